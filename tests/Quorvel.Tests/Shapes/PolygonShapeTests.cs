/*
 * 2D polygons are checked for area and border hits, cached bounds, copying and the outline of a
 * sphere. Most tests use a 100 by 100 square, either open or with its first point repeated and the
 * closed flag set. Winding matters: a clockwise outline has an inside, a counter-clockwise one
 * does not. The thick border and the bounding rect are derived from the points, so the tests
 * change inputs after a query to check that later answers are up to date.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class PolygonShapeTests
{
    /// <summary>The square (0, 0)–(100, 100), clockwise on screen (y up), without a repeated last point.</summary>
    private static readonly Vector2[] Square = [new(0, 0), new(0, 100), new(100, 100), new(100, 0)];

    /// <summary>
    /// Five points: the closed form carries the first corner again as its last.
    /// </summary>
    private static readonly Vector2[] ClosedSquare = [.. Square, Square[0]];

    private static PolygonShape2D Polygon(IReadOnlyList<Vector2> points, bool isClosed = false)
    {
        var polygon = new PolygonShape2D();
        polygon.SetPoints(points, isClosed);
        return polygon;
    }

    /// <summary>
    /// Builds the closed square with a border 10 thick, hovered on the border; the negative
    /// thickness is given on purpose and must act as 10.
    /// </summary>
    private static PolygonShape2D ThickBorder(PolygonBorderDirection direction)
    {
        PolygonShape2D polygon = Polygon(ClosedSquare, true);
        polygon.HoverMode = Shape2DHoverMode.OnBorder;
        polygon.BorderSettings.BorderType = PolygonBorderType.Thick;
        polygon.BorderSettings.Direction = direction;
        polygon.BorderSettings.SetThickness(-10);
        return polygon;
    }

    /// <summary>
    /// Points on the outline count as inside, even a corner. AreaEps 1 takes in (101, 50), which is
    /// exactly 1 outside, but not (50, -2).
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 0f, true)]
    [InlineData(100f, 0f, 0f, true)]
    [InlineData(101f, 50f, 0f, false)]
    [InlineData(101f, 50f, 1f, true)]
    [InlineData(50f, -2f, 1f, false)]
    public void AClosedLoopAndTheSameOpenPointsAreOneArea(float x, float y, float areaEps, bool inside)
    {
        PolygonShape2D open = Polygon(Square), closed = Polygon(ClosedSquare, true);
        open.SetAreaEps(areaEps);
        closed.SetAreaEps(areaEps);
        Assert.Equal(inside, open.ContainsPoint(new Vector2(x, y)));
        Assert.Equal(inside, closed.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void TheInteriorLiesToTheRightOfTheClockwiseOutline()
    {
        // Reversing the points swaps the sides of each edge, so even the centre of the square is
        // no longer inside.
        PolygonShape2D counterClockwise = Polygon([.. Square.Reverse()]);
        Assert.False(counterClockwise.ContainsPoint(new Vector2(50, 50)));
    }

    /// <summary>
    /// (50, 1.5) is near the bottom edge, which the open point list never spells out: it joins the
    /// last point back to the first. The band includes its limit, so 2 away hits and 2.1 misses.
    /// </summary>
    [Theory]
    [InlineData(50f, 1.5f, true)]
    [InlineData(50f, 50f, false)]
    [InlineData(102f, 50f, true)]
    [InlineData(-2.1f, 50f, false)]
    public void ThinBorderHoverIsTheBandAlongEveryEdge(float x, float y, bool hit)
    {
        PolygonShape2D polygon = Polygon(Square);
        polygon.HoverMode = Shape2DHoverMode.OnBorder;
        polygon.SetWireEps(2);
        Assert.Equal(hit, polygon.ContainsPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// A closed list spends one point on the repeated first, so three closed points count for no
    /// more than two open ones.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void TooFewPointsAreNeverHitOnTheBorder(bool isClosed, int count)
    {
        PolygonShape2D polygon = Polygon(ClosedSquare[..count], isClosed);
        polygon.HoverMode = Shape2DHoverMode.OnBorder;
        polygon.SetWireEps(1000);
        // The point lies right on the first edge and the tolerance is huge, so only the check on
        // the number of points can reject it.
        Assert.False(polygon.ContainsPoint(new Vector2(0, 50)));
    }

    // The band is 10 pixels wide: outside the square for Outward, inside it for Inward.
    [Theory]
    [InlineData(PolygonBorderDirection.Outward, 50f, 105f, true)]
    [InlineData(PolygonBorderDirection.Outward, -5f, 50f, true)]
    [InlineData(PolygonBorderDirection.Outward, 50f, 95f, false)]
    [InlineData(PolygonBorderDirection.Inward, 50f, 95f, true)]
    [InlineData(PolygonBorderDirection.Inward, 5f, 50f, true)]
    [InlineData(PolygonBorderDirection.Inward, 50f, 105f, false)]
    [InlineData(PolygonBorderDirection.Inward, 50f, 50f, false)]
    public void AThickBorderIsPickableInEitherDirection(PolygonBorderDirection direction, float x, float y, bool hit) =>
        Assert.Equal(hit, ThickBorder(direction).ContainsPoint(new Vector2(x, y)));

    [Fact]
    public void TheThickBorderFollowsNewPointsThicknessAndDirection()
    {
        PolygonShape2D polygon = ThickBorder(PolygonBorderDirection.Outward);
        // This query makes the polygon work out its border before the points change; without it,
        // the asserts below could pass on a border built for the first time.
        Assert.True(polygon.ContainsPoint(new Vector2(50, 105)));

        polygon.SetPoints([new(200, 200), new(200, 300), new(300, 300), new(300, 200), new(200, 200)], true);
        Assert.False(polygon.ContainsPoint(new Vector2(50, 105)));
        // The new top edge is at y = 300, so the outward band covers 300 to 310.
        Assert.True(polygon.ContainsPoint(new Vector2(250, 305)));

        polygon.BorderSettings.Thickness = -20;
        Assert.Equal(20f, polygon.BorderSettings.Thickness);
        // At 20 thick the band reaches 320, so 315 now hits; the old border ended at 310.
        Assert.True(polygon.ContainsPoint(new Vector2(250, 315)));

        polygon.BorderSettings.Direction = PolygonBorderDirection.Inward;
        // Turned inward, the band covers 280 to 300 and leaves the outside free.
        Assert.True(polygon.ContainsPoint(new Vector2(250, 285)));
        Assert.False(polygon.ContainsPoint(new Vector2(250, 315)));
    }

    // Points no farther apart than 1e-5 have no area: without the guard every point of the screen is inside.
    [Theory]
    [InlineData(Shape2DHoverMode.InsideArea, PolygonBorderType.Thin)]
    [InlineData(Shape2DHoverMode.OnBorder, PolygonBorderType.Thin)]
    [InlineData(Shape2DHoverMode.OnBorder, PolygonBorderType.Thick)]
    public void APolygonWithoutAreaIsNeverHit(Shape2DHoverMode mode, PolygonBorderType border)
    {
        // The points are 0.000005 apart, far enough to be distinct floats but under the 1e-5
        // limit.
        PolygonShape2D polygon = Polygon([new(10, 10), new(10, 10.000005f), new(10.000005f, 10), new(10, 10)], true);
        polygon.HoverMode = mode;
        polygon.BorderSettings.BorderType = border;
        // With these tolerances (10, 10) would be within reach of a border, so the miss must come
        // from the missing area.
        polygon.SetWireEps(5);
        polygon.SetThickWireEps(5);
        Assert.False(polygon.ContainsPoint(new Vector2(10, 10)));
        Assert.False(polygon.ContainsPoint(new Vector2(500, -300)));
    }

    [Fact]
    public void AnEmptyPolygonHasAZeroRectAndExtremities()
    {
        var polygon = new PolygonShape2D();
        Assert.Equal(Rect.Zero, polygon.GetEncapsulatingRect());
        foreach (Shape2DExtremity extremity in Enum.GetValues<Shape2DExtremity>())
            Assert.Equal(Vector2.Zero, polygon.GetExtremityPoint(extremity));
        // The zero rect touches this point, yet having no points must still mean no hit.
        Assert.False(polygon.ContainsPoint(Vector2.Zero));
    }

    [Fact]
    public void ExtremitiesAreTheRectSideMiddles()
    {
        PolygonShape2D polygon = Polygon([new(0, 0), new(20, 40), new(60, 0)]);
        Assert.Equal(Rect.MinMax(0, 0, 60, 40), polygon.GetEncapsulatingRect());
        // The points are the middles of the rect's sides, not vertices: (0, 20) is not even on the
        // triangle.
        Assert.Equal(new Vector2(0, 20), polygon.GetExtremityPoint(Shape2DExtremity.Left));
        Assert.Equal(new Vector2(30, 40), polygon.GetExtremityPoint(Shape2DExtremity.Top));
        Assert.Equal(new Vector2(60, 20), polygon.GetExtremityPoint(Shape2DExtremity.Right));
        Assert.Equal(new Vector2(30, 0), polygon.GetExtremityPoint(Shape2DExtremity.Bottom));
        Assert.Equal(Vector2.Zero, polygon.GetExtremityPoint((Shape2DExtremity)9));

        polygon.SetPoints(Square, false);
        // Setting points only marks the rect stale; the next extremity query has to recompute it,
        // giving the square's top middle.
        Assert.True(polygon.BoundingRectStale);
        Assert.Equal(new Vector2(50, 100), polygon.GetExtremityPoint(Shape2DExtremity.Top));
    }

    [Fact]
    public void CopyTakesPointsAndClosedFlagOnly()
    {
        PolygonShape2D source = Polygon(ClosedSquare, true);
        var target = new PolygonShape2D { HoverMode = Shape2DHoverMode.OnBorder };
        target.BorderSettings.BorderType = PolygonBorderType.Thick;
        target.SetWireEps(3);

        target.CopyFrom(source);
        Assert.True(target.IsClosed);
        Assert.Equal(ClosedSquare, target.GetPoints());
        // Both derived results must be marked stale, or the target would answer with the shape it
        // had before the copy.
        Assert.True(target.ThickBorderStale && target.BoundingRectStale);
        Assert.Equal(Shape2DHoverMode.OnBorder, target.HoverMode);
        Assert.Equal(PolygonBorderType.Thick, target.BorderSettings.BorderType);
        Assert.Equal(3f, target.HitEps.WireEps);

        source.SetPoints(Square, false);
        // The target still has five points after the source drops to four, so the two do not share
        // a list.
        Assert.Equal(5, target.GetNumPoints());

        // Copying an empty polygon clears the points and the closed flag, but the border settings
        // stay.
        target.CopyFrom(new PolygonShape2D());
        Assert.Equal(0, target.GetNumPoints());
        Assert.False(target.IsClosed);
        Assert.Equal(PolygonBorderType.Thick, target.BorderSettings.BorderType);
    }

    [Fact]
    public void GetPointsIsACopy()
    {
        PolygonShape2D polygon = Polygon(Square);
        List<Vector2> copy = polygon.GetPoints();
        copy.Clear();
        Assert.Equal(4, polygon.GetNumPoints());
    }

    [Fact]
    public void ASphereOutlineIsAClosedClockwiseScreenCircle()
    {
        DrawingRig.Start();
        Camera camera = DrawingRig.Current;
        var polygon = new PolygonShape2D();
        // The camera must exist by now: the sphere is projected into screen pixels through it.
        polygon.SetFromSphereOutline(V(0, 0, 10), 1f, 50, camera);

        Assert.True(polygon.IsClosed);
        Assert.Equal(50, polygon.GetNumPoints());
        Vector2 screenCenter = camera.WorldToScreenPoint(V(0, 0, 10)).XY();
        Equal(screenCenter, polygon.GetEncapsulatingRect().Center, 0.5f);
        // This also proves the winding, since a counter-clockwise outline would not contain its
        // own centre.
        Assert.True(polygon.ContainsPoint(screenCenter));
        // One full width from the centre is about twice as far as the outline reaches.
        Assert.False(polygon.ContainsPoint(screenCenter + new Vector2(polygon.GetEncapsulatingRect().Width, 0)));
    }
}
