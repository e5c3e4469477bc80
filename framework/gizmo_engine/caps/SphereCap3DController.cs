/*
 * Feeds the cap's pose and zoom-scaled radius to the shared sphere shape, whose centre is the cap
 * position, so aligning has to shift the cap along the direction.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A sphere centred on the cap position; placed along an axis it touches the point with its surface.</summary>
public sealed class SphereCap3DController(GizmoCap3DShapeSet shapeSet) : GizmoCap3DController(shapeSet)
{
    protected override GizmoCap3DType ShapeType => GizmoCap3DType.Sphere;

    public override void UpdateShape(float zoomFactor)
    {
        SphereShape3D sphere = ShapeSet.Sphere;
        sphere.Center = Cap.GetPosition();
        sphere.Rotation = Cap.GetRotation();
        sphere.SetRadius(Cap.GetScaledSphereRadius(zoomFactor));
    }

    public override void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Place(0, direction, point + direction * ShapeSet.Sphere.Radius);
    }

    public override void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor)
    {
        // The shift equals the radius only for a unit direction: at 0.45 the centre sits 0.45
        // beyond the point.
        Place(0, -direction, point + direction * Cap.GetScaledSphereRadius(zoomFactor));
    }

    /// <summary>
    /// The diameter, as the cap position is mid-sphere: a scaled radius of 0.45 gives 0.9.
    /// </summary>
    public override float GetLengthAlongAxis(float zoomFactor) => 2f * Cap.GetScaledSphereRadius(zoomFactor);
}
