/*
 * Copies the cap's pose and its zoom-scaled pyramid sizes into the shared pyramid shape, while the
 * two align methods only turn and move the cap through Place.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A pyramid standing on the cap position along the cap's up axis.</summary>
public sealed class PyramidCap3DController(GizmoCap3DShapeSet shapeSet) : GizmoCap3DController(shapeSet)
{
    protected override GizmoCap3DType ShapeType => GizmoCap3DType.Pyramid;

    public override void UpdateShape(float zoomFactor)
    {
        PyramidShape3D pyramid = ShapeSet.Pyramid;
        pyramid.BaseCenter = Cap.GetPosition();
        pyramid.Rotation = Cap.GetRotation();
        pyramid.SetWidth(Cap.GetScaledPyramidWidth(zoomFactor));
        pyramid.SetDepth(Cap.GetScaledPyramidDepth(zoomFactor));
        pyramid.SetHeight(Cap.GetScaledPyramidHeight(zoomFactor));
    }

    public override void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Place(1, direction, point);
    }

    public override void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor)
    {
        // The base goes one height beyond the point and the axis is reversed, so the apex lands on
        // the point: with a unit direction and a scaled height of 1.65, the base sits 1.65 away.
        Place(1, -direction, point + direction * GetLengthAlongAxis(zoomFactor));
    }

    public override float GetLengthAlongAxis(float zoomFactor) => Cap.GetScaledPyramidHeight(zoomFactor);
}
