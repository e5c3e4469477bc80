using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A circular sector in world space: the start point swept about the plane's normal by a signed angle,
/// showing the angle of a rotation drag. The radius keeps its sign. The outline points and their box are
/// rebuilt lazily after any change.
/// </summary>
public sealed class ArcShape3D : Shape3D
{
    private readonly List<Vector3> _borderPoints = new();
    private readonly Vector3[] _radii = new Vector3[4];
    private AxisAlignedBox _cachedBounds;

    public readonly ArcWireSettings3D WireSettings = new();

    public Vector3 StartPoint { get; private set; }

    /// <summary>The start turned by <see cref="Degrees"/> about the plane normal; always derived.</summary>
    public Vector3 EndPoint { get; private set; }

    public Vector3 Origin { get; private set; }

    /// <summary>The arc's plane; its normal is the sweep axis.</summary>
    public Plane Plane { get; private set; }

    /// <summary>As given to <see cref="SetRadius"/>, sign included.</summary>
    public float Radius { get; private set; }

    /// <summary>Signed sweep, kept modulo 360 with its sign.</summary>
    public float Degrees { get; private set; }

    /// <summary>When set, the arc is drawn and hit the shorter way round between start and end.</summary>
    public bool ForceShortestArc { get; private set; }

    public int NumBorderPoints { get; } = 100;

    public bool BorderPointsStale { get; private set; } = true;

    public ArcHitEps HitEps;

    public ShapeRaycastMode RaycastMode = ShapeRaycastMode.Solid;

    public IReadOnlyList<Vector3> BorderPoints
    {
        get
        {
            Refresh();
            return _borderPoints;
        }
    }

    public void SetDegrees(float degrees)
    {
        Degrees = ShapeAngle.Wrap(degrees);
        Changed();
    }

    public void SetForceShortestArc(bool force)
    {
        ForceShortestArc = force;
        Changed();
    }

    /// <summary>Puts the start at the signed distance <paramref name="radius"/> from the origin, along its present direction.</summary>
    public void SetRadius(float radius)
    {
        Radius = radius;
        StartPoint = Origin + Vec.Normalize(StartPoint - Origin) * radius;
        Changed();
    }

    /// <summary>Places the arc: origin and start are projected onto the plane, then the start is put at the radius.</summary>
    public void SetArc(Plane plane, Vector3 origin, Vector3 startPoint, float radius)
    {
        Plane = plane;
        Origin = PlaneUtil.ProjectPointOnPlane(plane, origin);
        StartPoint = PlaneUtil.ProjectPointOnPlane(plane, startPoint);
        SetRadius(radius);
    }

    public void SetAreaEps(float eps) => HitEps.AreaEps = eps;

    public void SetExtrudeEps(float eps) => HitEps.ExtrudeEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public override void RenderSolid()
    {
        Refresh();
        ImmediateShapeDraw.DrawTriangleFan(Origin, _borderPoints);
    }

    public override void RenderWire()
    {
        Refresh();
        ArcWireFlags flags = WireSettings.WireFlags;
        if ((flags & ArcWireFlags.ArcBorder) != 0) ImmediateShapeDraw.DrawLineStrip(_borderPoints);
        if ((flags & ArcWireFlags.ExtremitiesBorder) == 0) return;
        _radii[0] = Origin;
        _radii[1] = StartPoint;
        _radii[2] = Origin;
        _radii[3] = EndPoint;
        ImmediateShapeDraw.DrawLineStrip(_radii);
    }

    public override bool Raycast(Ray ray, out float distance)
    {
        if (RaycastMode == ShapeRaycastMode.Wire) return RaycastWire(ray, out distance);
        return ForceShortestArc
            ? ArcMath.Raycast(ray, out distance, Origin, StartPoint, Plane.Normal, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps)
            : ArcMath.RaycastFullAngle(ray, out distance, Origin, StartPoint, Plane.Normal, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps);
    }

    public override bool RaycastWire(Ray ray, out float distance) => ForceShortestArc
        ? ArcMath.RaycastShortestArc(ray, out distance, Origin, StartPoint, Plane.Normal, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps)
        : ArcMath.RaycastLongArc(ray, out distance, Origin, StartPoint, Plane.Normal, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps);

    public override AxisAlignedBox GetAABB()
    {
        Refresh();
        return _cachedBounds;
    }

    private void Changed()
    {
        EndPoint = Origin + Quat.AngleAxis(Degrees, Plane.Normal).Rotate(StartPoint - Origin);
        BorderPointsStale = true;
    }

    private void Refresh()
    {
        if (!BorderPointsStale) return;
        // Refilled in place: a rotation drag changes the arc every frame.
        ShapePointGenerator.MakeArcPoints3D(Origin, StartPoint, Plane, Degrees, ForceShortestArc, NumBorderPoints, _borderPoints);
        _cachedBounds = new AxisAlignedBox(Origin, Vector3.Zero);
        foreach (Vector3 point in _borderPoints) _cachedBounds.EncapsulatePoint(point);
        BorderPointsStale = false;
    }
}
