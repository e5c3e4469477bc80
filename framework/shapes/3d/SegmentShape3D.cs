using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A world-space line segment (the line of a 3D line slider), kept as start, end, unit direction and length,
/// and hit through the capsule of its ray tolerance.
/// </summary>
public sealed class SegmentShape3D : Shape3D
{
    public Vector3 StartPoint { get; private set; }
    public Vector3 EndPoint { get; private set; } = Vector3.UnitX;

    /// <summary>Unit vector from start to end; zero for a segment of length 1e-5 or less.</summary>
    public Vector3 Direction { get; private set; } = Vector3.UnitX;

    public float Length { get; private set; } = 1f;

    public SegmentHitEps HitEps;

    public void SetEndPoint(Vector3 point)
    {
        EndPoint = point;
        Vector3 d = point - StartPoint;
        Length = d.Length();
        Direction = Length > Vec.NormalizeEpsilon ? d / Length : Vector3.Zero;
    }

    /// <summary>Moves the segment to the new start, keeping its direction and length.</summary>
    public void SetStartPoint(Vector3 point)
    {
        StartPoint = point;
        EndPoint = point + Direction * Length;
    }

    /// <summary>Re-aims the segment from its start; the direction need not be of unit length.</summary>
    public void SetDirectionAndLength(Vector3 direction, float length) => SetEndPoint(StartPoint + direction * length);

    public void SetRaycastEps(float value) => HitEps.RaycastEps = value;

    public override void RenderSolid() => ImmediateShapeDraw.DrawLine(StartPoint, EndPoint);

    public override void RenderWire() => ImmediateShapeDraw.DrawLine(StartPoint, EndPoint);

    public override bool Raycast(Ray ray, out float distance) => SegmentMath.Raycast(ray, out distance, StartPoint, EndPoint, HitEps);

    public override AxisAlignedBox GetAABB() => new((StartPoint + EndPoint) * 0.5f, Vector3.Abs(EndPoint - StartPoint));
}
