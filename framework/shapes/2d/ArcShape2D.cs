using System.Runtime.InteropServices;
using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A circular sector in screen space: the start point on the circle around the origin swept by a signed angle
/// to the end point, showing the angle of a rotation drag. The radius keeps its sign: a negative radius puts
/// the start behind the origin. The outline points and their rectangle are rebuilt lazily after any change.
/// </summary>
public sealed class ArcShape2D : Shape2D
{
    private readonly List<Vector2> _borderPoints = new();
    private readonly Vector2[] _radii = new Vector2[4];
    private Rect _boundingRect;

    public readonly ArcWireSettings2D WireSettings = new();

    /// <summary>When set, the arc is drawn and hit the shorter way round between start and end.</summary>
    public bool ForceShortestArc { get; private set; }

    /// <summary>As given to <see cref="SetRadius"/>, sign included.</summary>
    public float Radius { get; private set; }

    public Vector2 Origin { get; private set; }
    public Vector2 StartPoint { get; private set; }

    /// <summary>The start turned by <see cref="Degrees"/> about the origin; always derived.</summary>
    public Vector2 EndPoint { get; private set; }

    /// <summary>Signed sweep, kept modulo 360 with its sign.</summary>
    public float Degrees { get; private set; }

    public int NumBorderPoints { get; } = 100;

    public bool BorderPointsStale { get; private set; } = true;

    public ArcHitEps HitEps;

    public IReadOnlyList<Vector2> BorderPoints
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

    /// <summary>
    /// Moves the origin and the start with it. Re-placing the start along its direction times the radius
    /// would turn an arc of negative radius round on every call.
    /// </summary>
    public void SetOrigin(Vector2 origin)
    {
        StartPoint = origin + (StartPoint - Origin);
        Origin = origin;
        Changed();
    }

    /// <summary>The start's direction from the origin comes from the point, its distance from the radius.</summary>
    public void SetStartPointAndRadius(Vector2 point, float radius)
    {
        StartPoint = point;
        SetRadius(radius);
    }

    public void SetAreaEps(float eps) => HitEps.AreaEps = eps;

    public override void RenderArea(Camera camera)
    {
        Refresh();
        ImmediateShapeDraw.DrawScreenTriangleFan(Origin, _borderPoints, camera);
    }

    public override void RenderBorder(Camera camera)
    {
        Refresh();
        ArcWireFlags flags = WireSettings.WireFlags;
        if ((flags & ArcWireFlags.ArcBorder) != 0) ImmediateShapeDraw.DrawScreenLineStrip(_borderPoints, camera);
        if ((flags & ArcWireFlags.ExtremitiesBorder) == 0) return;
        _radii[0] = Origin;
        _radii[1] = StartPoint;
        _radii[2] = Origin;
        _radii[3] = EndPoint;
        ImmediateShapeDraw.DrawScreenLineStrip(_radii, camera);
    }

    /// <summary>The filled sector; only the area tolerance applies on screen.</summary>
    public override bool ContainsPoint(Vector2 point) => ForceShortestArc
        ? ArcMath.ContainsPoint2D(point, Origin, StartPoint, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps)
        : ArcMath.ContainsPointFullAngle2D(point, Origin, StartPoint, Degrees, HitEps.AreaEps, HitEps.ExtrudeEps, HitEps.WireEps);

    public override Rect GetEncapsulatingRect()
    {
        Refresh();
        return _boundingRect;
    }

    private void Changed()
    {
        EndPoint = Origin + Quat.AngleAxis(Degrees, Vector3.UnitZ).Rotate(Vector2Util.ToVector3(StartPoint - Origin, 0f)).XY();
        BorderPointsStale = true;
    }

    private void Refresh()
    {
        if (!BorderPointsStale) return;
        // Refilled in place: a rotation drag changes the arc every frame.
        ShapePointGenerator.MakeArcPoints2D(Origin, StartPoint, Degrees, ForceShortestArc, NumBorderPoints, _borderPoints);
        _boundingRect = RectUtil.GetPointsRect(CollectionsMarshal.AsSpan(_borderPoints));
        BorderPointsStale = false;
    }
}
