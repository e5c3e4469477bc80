/*
 * Fits the cone to the cap's transform with its base centre on the cap position, so the base meets
 * the point in one placement and the tip in the other.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A cone standing on the cap position along the cap's up axis.</summary>
public sealed class ConeCap3DController(GizmoCap3DShapeSet shapeSet) : GizmoCap3DController(shapeSet)
{
    protected override GizmoCap3DType ShapeType => GizmoCap3DType.Cone;

    public override void UpdateShape(float zoomFactor)
    {
        ConeShape3D cone = ShapeSet.Cone;
        cone.BaseCenter = Cap.GetPosition();
        cone.Rotation = Cap.GetRotation();
        cone.SetBaseRadius(Cap.GetScaledConeRadius(zoomFactor));
        cone.SetHeight(Cap.GetScaledConeHeight(zoomFactor));
    }

    public override void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Place(1, direction, point);
    }

    public override void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor)
    {
        // The tip points back, so the base moves out by the full height: at height 5 it lies 5
        // beyond the point and the tip touches it. A direction that is not of unit length would
        // stretch this offset.
        Place(1, -direction, point + direction * GetLengthAlongAxis(zoomFactor));
    }

    public override float GetLengthAlongAxis(float zoomFactor) => Cap.GetScaledConeHeight(zoomFactor);
}
