/*
 * Lets a test see what one render call draws. The constructor puts a recording backend in place of
 * the current one, runs the callback for the camera and puts the old backend back; the properties
 * then filter the records by kind.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles;

/// <summary>Records what a handle part draws for a camera: the meshes, the line primitives and the colours the materials end with.</summary>
internal sealed class DrawCapture
{
    private readonly RecordingDrawBackend _backend = new();

    public DrawCapture(Action<Camera> render, Camera camera)
    {
        IDrawBackend previous = Draw.Backend;
        Draw.Backend = _backend;
        try
        {
            Draw.BeginCamera(camera);
            render(camera);
        }
        finally
        {
            // Draw.Backend is static, so it must be restored even when the callback throws.
            Draw.Backend = previous;
        }
    }

    public List<Mesh?> Meshes => _backend.Of<MeshDrawRecord>().Select(r => (Mesh?)r.Mesh).ToList();

    public List<MeshDrawRecord> MeshDraws => _backend.Of<MeshDrawRecord>().ToList();

    public List<PrimitiveRecord> Primitives => _backend.Of<PrimitiveRecord>().ToList();

    public static Color LitColor => LitShapeMaterial.Get.GetMaterial()!.GetColor(GizmoShaderProperties.Color);

    public static Color SolidColor => SolidColorMaterial.Get.GetMaterial()!.GetColor(GizmoShaderProperties.Color);
}
