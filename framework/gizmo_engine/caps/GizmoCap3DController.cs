using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Shows, sizes and places one of a 3D cap's five shapes; the cap's look says which controller acts.</summary>
public abstract class GizmoCap3DController(GizmoCap3DShapeSet shapeSet)
{
    protected GizmoCap3DShapeSet ShapeSet { get; } = shapeSet;

    protected GizmoCap3D Cap => ShapeSet.Cap;

    /// <summary>The shape this controller shows.</summary>
    protected abstract GizmoCap3DType ShapeType { get; }

    /// <summary>Only this controller's shape is shown, and only while the cap is visible.</summary>
    public void ApplyShapeVisibility() =>
        HandleShapeSwitch.ShowOnly(ShapeSet.Handle, ShapeSet.ShapeIndices, (int)ShapeType, Cap.IsVisible);

    public abstract void UpdateShape(float zoomFactor);

    /// <summary>Turns the cap to point along the direction and stands it on the point.</summary>
    public abstract void AlignToAxis(Vector3 direction, Vector3 point, float zoomFactor);

    /// <summary>Puts the cap beyond the point, pointing back at it.</summary>
    public abstract void AlignToAxisFlipped(Vector3 direction, Vector3 point, float zoomFactor);

    public abstract float GetLengthAlongAxis(float zoomFactor);

    /// <summary>Turns the cap's axis along the direction and moves the cap to the point.</summary>
    protected void Place(int axisIndex, Vector3 axisDirection, Vector3 point)
    {
        Cap.AlignAxis(axisIndex, AxisSign.Positive, axisDirection);
        Cap.SetPosition(point);
    }
}
