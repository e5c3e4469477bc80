using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A triangular prism whose corner origin sits on the cap position and which runs along the cap's forward axis.</summary>
public sealed class TriangPrismCap3DController(GizmoCap3DShapeSet shapeSet) : GizmoCap3DController(shapeSet)
{
    protected override GizmoCap3DType ShapeType => GizmoCap3DType.TriangPrism;

    public override void UpdateShape(float zoomFactor)
    {
        TriangPrismShape3D prism = ShapeSet.TrPrism;
        // The prism derives its centre from its rotation and sizes, so those come first.
        prism.Rotation = Cap.GetRotation();
        prism.SetWidth(Cap.GetScaledTrPrismWidth(zoomFactor));
        prism.SetHeight(Cap.GetScaledTrPrismHeight(zoomFactor));
        prism.SetDepth(Cap.GetScaledTrPrismDepth(zoomFactor));
        prism.PlaceAt(Cap.GetPosition());
    }

    // Reset first, so the prism's roll about the direction does not depend on where it pointed before.
    public override void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Cap.SetRotation(Quaternion.Identity);
        Place(2, direction, point);
    }

    public override void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor)
    {
        Cap.SetRotation(Quaternion.Identity);
        Place(2, -direction, point + direction * GetLengthAlongAxis(zoomFactor));
    }

    public override float GetLengthAlongAxis(float zoomFactor) => Cap.GetScaledTrPrismDepth(zoomFactor);
}
