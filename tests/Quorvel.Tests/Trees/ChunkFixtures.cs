using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Trees;

/// <summary>Meshes and cameras for the vertex-chunk tests.</summary>
internal static class ChunkFixtures
{
    public static Mesh MeshOf(params Vector3[] vertices) => new() { Vertices = vertices };

    /// <summary>A camera at the origin looking along +Z: a point behind it at −p projects exactly where p does.</summary>
    public static Camera PerspectiveAtOrigin()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        return camera;
    }

    /// <summary>An orthographic camera 10 units back, so screen positions do not depend on depth.</summary>
    public static Camera OrthographicFromBehind()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = true;
        return camera;
    }

    public static Vector2 Screen(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY();
}
