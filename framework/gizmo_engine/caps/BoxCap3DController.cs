/*
 * Fits the box to the cap's transform and scaled size, and turns its width axis along the given
 * direction when the cap is placed.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A box centred on the cap position; placed along an axis it touches the point with its near face.</summary>
public sealed class BoxCap3DController(GizmoCap3DShapeSet shapeSet) : GizmoCap3DController(shapeSet)
{
    protected override GizmoCap3DType ShapeType => GizmoCap3DType.Box;

    public override void UpdateShape(float zoomFactor)
    {
        BoxShape3D box = ShapeSet.Box;
        box.Center = Cap.GetPosition();
        box.SetRotation(Cap.GetRotation());
        box.SetSize(Cap.GetScaledBoxSize(zoomFactor));
    }

    public override void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Place(0, direction, point + direction * (ShapeSet.Box.Size.X * 0.5f));
    }

    public override void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor)
    {
        // The position is the box's centre, so with a unit direction a scaled width of 8 puts it 4
        // beyond the point.
        Place(0, -direction, point + direction * (GetLengthAlongAxis(zoomFactor) * 0.5f));
    }

    /// <summary>
    /// The width counts because both placements align axis 0, the box's X.
    /// </summary>
    public override float GetLengthAlongAxis(float zoomFactor) => Cap.GetScaledBoxWidth(zoomFactor);
}
