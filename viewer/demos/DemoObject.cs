using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A named, lit object of a demo scene: its shape, where it stands, its colour and size.</summary>
public sealed record DemoObject(string Name, DemoShape Shape, Vector3 Position, Color Color)
{
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Angles { get; init; }
}
