/*
 * A 2D arrow is a triangle given by its base centre, half base width, height and rotation. The
 * tests check its corners and rect, how the setters normalise values, and which points hit it.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class ArrowShapeTests
{
    [Fact]
    public void TheDefaultArrowIs30WideAnd15High()
    {
        var arrow = new ArrowShape2D { BaseCenter = new Vector2(100, 50) };
        Assert.Equal(Rect.MinMax(85, 50, 115, 65), arrow.GetEncapsulatingRect());
        arrow.GetCorners(out Vector2 left, out Vector2 tip, out Vector2 right);
        Assert.Equal(new Vector2(85, 50), left);
        Assert.Equal(new Vector2(100, 65), tip);
        Assert.Equal(new Vector2(115, 50), right);
    }

    /// <summary>
    /// The unturned tip is 15 above the base centre, so 90 degrees counter-clockwise puts it 15 to
    /// the left; 450 degrees gives the same.
    /// </summary>
    [Theory]
    [InlineData(90f, -15f, 0f)]
    [InlineData(450f, -15f, 0f)]
    [InlineData(-90f, 15f, 0f)]
    [InlineData(180f, 0f, -15f)]
    public void TurningMovesTheTipAboutTheBase(float degrees, float tx, float ty)
    {
        var arrow = new ArrowShape2D { BaseCenter = new Vector2(10, 10) };
        arrow.SetRotationDegrees(degrees);
        arrow.GetCorners(out _, out Vector2 tip, out _);
        Equal(new Vector2(10 + tx, 10 + ty), tip);
    }

    [Fact]
    public void SizesAndRotationAreNormalised()
    {
        var arrow = new ArrowShape2D();
        arrow.SetHeight(-20);
        arrow.SetHalfBaseWidth(-8);
        // A full turn is removed and the sign kept, so -390 is stored as -30.
        arrow.SetRotationDegrees(-390);
        Assert.Equal(20f, arrow.Height);
        Assert.Equal(8f, arrow.HalfBaseWidth);
        Assert.Equal(-30f, arrow.RotationDegrees, 4);
    }

    /// <summary>
    /// The tip itself counts as a hit. At y = 8 the triangle is only 7 wide on either side, so x =
    /// 10 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, 15f, true)]
    [InlineData(10f, 8f, false)]
    [InlineData(0f, -0.1f, false)]
    public void ThePointTestIsTheExactTriangle(float x, float y, bool hit) =>
        Assert.Equal(hit, new ArrowShape2D().ContainsPoint(new Vector2(x, y)));

    // A flat triangle would otherwise be hovered across the whole screen.
    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(15f, 0f)]
    public void AnArrowWithoutAreaIsNeverHit(float height, float halfBase)
    {
        var arrow = new ArrowShape2D();
        arrow.SetHeight(height);
        arrow.SetHalfBaseWidth(halfBase);
        // The first point lies on the collapsed triangle, the second far from it; both must miss.
        Assert.False(arrow.ContainsPoint(Vector2.Zero));
        Assert.False(arrow.ContainsPoint(new Vector2(400, -250)));
    }
}
