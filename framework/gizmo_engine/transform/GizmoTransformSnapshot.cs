using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A gizmo transform's placement at capture time: local values against the parent it had then, or world
/// values when it had none. Applying it writes them back without re-parenting.
/// </summary>
public sealed class GizmoTransformSnapshot : ITransformSnapshot
{
    public GizmoTransform? Transform { get; private set; }

    public GizmoTransform? Parent { get; private set; }

    public Vector3 Position3D { get; private set; }

    public Quaternion Rotation3D { get; private set; } = Quaternion.Identity;

    public Vector2 Position2D { get; private set; }

    /// <summary>Degrees.</summary>
    public float Rotation2D { get; private set; }

    /// <summary>Captures the transform's parent and placement; none does nothing.</summary>
    public void Snapshot(GizmoTransform? transform)
    {
        if (transform is null) return;
        Transform = transform;
        Parent = transform.Parent;
        bool local = Parent is not null;
        Position3D = local ? transform.LocalPosition3D : transform.Position3D;
        Rotation3D = local ? transform.LocalRotation3D : transform.Rotation3D;
        Position2D = local ? transform.LocalPosition2D : transform.Position2D;
        Rotation2D = local ? transform.LocalRotation2D : transform.Rotation2D;
    }

    public void Apply()
    {
        GizmoTransform? t = Transform;
        if (t is null) return;
        if (Parent is not null)
        {
            t.SetLocalPosition3D(Position3D);
            t.SetLocalRotation3D(Rotation3D);
            t.SetLocalPosition2D(Position2D);
            // The 2D rotation setters test no busy flag, so a handler of a 2D change must not reach them.
            if (!t.IsBusy2D && t.LocalRotation2D != Rotation2D) t.SetLocalRotation2D(Rotation2D);
        }
        else
        {
            t.SetPosition3D(Position3D);
            t.SetRotation3D(Rotation3D);
            t.SetPosition2D(Position2D);
            if (!t.IsBusy2D && t.Rotation2D != Rotation2D) t.SetRotation2D(Rotation2D);
        }
    }
}
