using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A screen direction that follows one signed axis of a transform once bound, else a fixed one.</summary>
public sealed class TransformAxisRef2D
{
    public Vector2 FixedDirection { get; set; } = Vector2.UnitX;

    public AxisDescriptor Axis { get; private set; } = new(0, AxisSign.Positive);

    public GizmoTransform? Transform { get; private set; }

    /// <summary>Follows axis <paramref name="index"/> (0..1) of the transform; none or another index is ignored.</summary>
    public void Bind(GizmoTransform? transform, int index, AxisSign sign)
    {
        if (transform is null || (uint)index > 1) return;
        Axis = new AxisDescriptor(index, sign);
        Transform = transform;
    }

    public Vector2 Direction => Transform is null ? FixedDirection : Transform.GetAxis2D(Axis);
}
