using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A screen-space line segment (the line of a 2D line slider), kept as start, end, unit direction and length
/// so that an owner can move its start and keep its direction and length, or re-aim it from the start.
/// </summary>
public sealed class SegmentShape2D : Shape2D
{
    public Vector2 StartPoint { get; private set; }
    public Vector2 EndPoint { get; private set; } = Vector2.UnitX;

    /// <summary>Unit vector from start to end; zero for a segment of length 1e-5 or less.</summary>
    public Vector2 Direction { get; private set; } = Vector2.UnitX;

    public float Length { get; private set; } = 1f;

    public SegmentHitEps HitEps;

    public void SetEndPoint(Vector2 point)
    {
        EndPoint = point;
        Vector2 d = point - StartPoint;
        Length = d.Length();
        Direction = Length > Vec.NormalizeEpsilon ? d / Length : Vector2.Zero;
    }

    /// <summary>Moves the segment to the new start, keeping its direction and length.</summary>
    public void SetStartPoint(Vector2 point)
    {
        StartPoint = point;
        EndPoint = point + Direction * Length;
    }

    /// <summary>Re-aims the segment from its start; the direction need not be of unit length.</summary>
    public void SetDirectionAndLength(Vector2 direction, float length) => SetEndPoint(StartPoint + direction * length);

    public void SetPointEps(float value) => HitEps.PointEps = value;

    public override void RenderArea(Camera camera) => ImmediateShapeDraw.DrawScreenLine(StartPoint, EndPoint, camera);

    public override void RenderBorder(Camera camera) => ImmediateShapeDraw.DrawScreenLine(StartPoint, EndPoint, camera);

    public override bool ContainsPoint(Vector2 point) => SegmentMath.IsPointOnSegment2D(point, StartPoint, EndPoint, HitEps);

    public override Rect GetEncapsulatingRect() => RectUtil.GetPointsRect(StartPoint, EndPoint);
}
