using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Shapes;

/// <summary>A fresh engine drawing into a recording backend, with a perspective camera at the origin looking along +Z.</summary>
internal static class DrawingRig
{
    public static Camera Current { get; private set; } = null!;

    public static RecordingDrawBackend Start()
    {
        Current = Geometry.TestCamera.Create();
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        Draw.BeginCamera(Current);
        return backend;
    }

    /// <summary>The screen-space primitives drawn so far, their viewport positions turned back into pixels.</summary>
    public static List<(DrawMode Mode, Vector2[] Pixels)> ScreenPrimitives(this RecordingDrawBackend backend) =>
        backend.Of<PrimitiveRecord>()
            .Select(p => (p.Mode, p.Positions.Select(v => Current.ViewportToScreenPoint(v).XY()).ToArray()))
            .ToList();
}
