using System.Runtime.InteropServices;
using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A screen-space polygon given by its points, running clockwise: the on-screen outline of a sphere, the
/// polygons of 2D plane sliders and their thin or thick borders. Its rectangle and its thick border band are
/// cached and rebuilt lazily when the points or the band's thickness or direction change.
/// </summary>
public sealed class PolygonShape2D : Shape2D
{
    private static readonly List<Vector3> SphereOutlineScratch = new(100);

    private readonly List<Vector2> _points = new(100);
    private readonly List<Vector2> _thickBorderPoints = new(100);
    private readonly List<Vector2> _thickBorderQuads = new();
    private Rect _boundingRect;
    private bool _hasArea;
    private float _thickBorderBuiltThickness;
    private PolygonBorderDirection _thickBorderBuiltDirection;

    /// <summary>Whether the last point repeats the first; otherwise the tests join the last point back to the first.</summary>
    public bool IsClosed { get; private set; }

    public IReadOnlyList<Vector2> Points => _points;

    public bool BoundingRectStale { get; private set; } = true;

    public bool ThickBorderStale { get; private set; } = true;

    public PolygonHitEps HitEps;

    public Shape2DHoverMode HoverMode = Shape2DHoverMode.InsideArea;

    public readonly PolygonThickBorderSettings BorderSettings = new();

    /// <summary>The outline moved sideways by the border thickness, paired point by point with <see cref="Points"/>.</summary>
    public IReadOnlyList<Vector2> ThickBorderPoints
    {
        get
        {
            RefreshThickBorder();
            return _thickBorderPoints;
        }
    }

    public void SetPoints(IReadOnlyList<Vector2> points, bool isClosed)
    {
        if (!ReferenceEquals(points, _points))
        {
            _points.Clear();
            _points.AddRange(points);
        }
        IsClosed = isClosed;
        BoundingRectStale = true;
        // The band follows the outline it was grown from; an old band around new points would be drawn and
        // hit where the polygon no longer is.
        ThickBorderStale = true;
    }

    /// <summary>The outline of a sphere as the camera sees it, closed.</summary>
    public void SetFromSphereOutline(Vector3 center, float radius, int numPoints, Camera camera)
    {
        // Sphere caps follow their sphere every frame, so the outline goes through a shared scratch list.
        ShapePointGenerator.MakeViewCirclePoints(camera, center, radius, numPoints, SphereOutlineScratch);
        Vector3Util.WorldToScreenPoints(camera, SphereOutlineScratch, _points);
        SetPoints(_points, true);
    }

    /// <summary>Takes the other polygon's points and closed flag; tolerances, hover mode and border settings stay.</summary>
    public void CopyFrom(PolygonShape2D other) => SetPoints(other._points, other.IsClosed);

    /// <summary>A new list with a copy of the points.</summary>
    public List<Vector2> GetPoints() => new(_points);

    public int GetNumPoints() => _points.Count;

    public void SetAreaEps(float eps) => HitEps.AreaEps = eps;

    public void SetWireEps(float eps) => HitEps.WireEps = eps;

    public void SetThickWireEps(float eps) => HitEps.ThickWireEps = eps;

    public Vector2 GetExtremityPoint(Shape2DExtremity extremity)
    {
        Rect rect = GetEncapsulatingRect();
        return ScreenAxes.Extremity(rect.Center, new Vector2(rect.Width * 0.5f, 0f), new Vector2(0f, rect.Height * 0.5f), extremity);
    }

    public override Rect GetEncapsulatingRect()
    {
        RefreshBounds();
        return _boundingRect;
    }

    public override void RenderArea(Camera camera) =>
        ImmediateShapeDraw.DrawScreenTriangleFan(GetEncapsulatingRect().Center, _points, camera);

    public override void RenderBorder(Camera camera)
    {
        if (BorderSettings.BorderType == PolygonBorderType.Thin)
        {
            ImmediateShapeDraw.DrawScreenLineStrip(_points, camera);
            return;
        }
        RefreshThickBorder();
        if (BorderSettings.FillMode == PolygonBorderFillMode.Filled)
        {
            ImmediateShapeDraw.DrawScreenQuads(_thickBorderQuads, camera);
            return;
        }
        ImmediateShapeDraw.DrawScreenLineStrip(_points, camera);
        ImmediateShapeDraw.DrawScreenLineStrip(_thickBorderPoints, camera);
    }

    /// <summary>A polygon without area (every edge 1e-5 or shorter) is never hit.</summary>
    public override bool ContainsPoint(Vector2 point)
    {
        RefreshBounds();
        if (!_hasArea) return false;
        PolygonHitEps e = HitEps;
        if (HoverMode == Shape2DHoverMode.InsideArea)
            return PolygonMath.ContainsPoint2D(point, _points, IsClosed, e.AreaEps, e.ExtrudeEps, e.WireEps, e.ThickWireEps);
        if (BorderSettings.BorderType == PolygonBorderType.Thin)
            return PolygonMath.IsPointOnBorder2D(point, _points, IsClosed, e.AreaEps, e.ExtrudeEps, e.WireEps, e.ThickWireEps);
        RefreshThickBorder();
        // Each band is tested as a clockwise quad: from the outline to the band for an outward band, from the
        // band to the outline for an inward one.
        bool outward = BorderSettings.Direction == PolygonBorderDirection.Outward;
        return PolygonMath.IsPointInThickBorder2D(point, outward ? _points : _thickBorderPoints, outward ? _thickBorderPoints : _points,
            IsClosed, e.AreaEps, e.ExtrudeEps, e.WireEps, e.ThickWireEps);
    }

    private void RefreshBounds()
    {
        if (!BoundingRectStale) return;
        _boundingRect = RectUtil.GetPointsRect(CollectionsMarshal.AsSpan(_points));
        _hasArea = HasEdgeLongerThanEpsilon();
        BoundingRectStale = false;
    }

    private bool HasEdgeLongerThanEpsilon()
    {
        const float minLengthSquared = Vec.NormalizeEpsilon * Vec.NormalizeEpsilon;
        int n = _points.Count;
        for (int i = 0; i < n - 1; i++)
            if (Vector2.DistanceSquared(_points[i], _points[i + 1]) > minLengthSquared) return true;
        return !IsClosed && n > 1 && Vector2.DistanceSquared(_points[n - 1], _points[0]) > minLengthSquared;
    }

    private void RefreshThickBorder()
    {
        PolygonThickBorderSettings s = BorderSettings;
        if (!ThickBorderStale && _thickBorderBuiltThickness == s.Thickness && _thickBorderBuiltDirection == s.Direction) return;
        ShapePointGenerator.MakeOffsetPolyline2D(_points, s.Direction, s.Thickness, IsClosed, _thickBorderPoints);
        ShapePointGenerator.MakeQuadStrip2D(_points, _thickBorderPoints, s.Direction, IsClosed, _thickBorderQuads);
        _thickBorderBuiltThickness = s.Thickness;
        _thickBorderBuiltDirection = s.Direction;
        ThickBorderStale = false;
    }
}
