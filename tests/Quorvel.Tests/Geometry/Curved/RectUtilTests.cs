/*
 * Checks the rectangle helpers against small hand-computed values: placing, flipping, bounding
 * points and covering a texture. Only the flip test relies on shared state, the screen size, so it
 * resets the engine, sets 800 by 600 and restores the default size in a finally block, even when
 * an assertion fails.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

public class RectUtilTests
{
    [Fact]
    public void CentreSizeAndBelowPlaceTheRect()
    {
        Rect r = RectUtil.RectFromCenterSize(new Vector2(10, 10), new Vector2(4, 2));
        Assert.Equal(new Rect(8, 9, 4, 2), r);
        // The moved rect's top edge meets r's bottom edge: 9 - 2 = 7, with y growing upward.
        Assert.Equal(new Rect(8, 7, 4, 2), RectUtil.RectBelow(new Rect(0, 0, 4, 2), r));
    }

    [Fact]
    public void FlipMirrorsAboutTheScreenHeightAndUndoesItself()
    {
        Engine.Reset();
        Screen.SetSize(800, 600);
        try
        {
            Rect r = RectUtil.RectFromCenterSize(new Vector2(50, 100), new Vector2(20, 10));
            Rect flipped = RectUtil.FlipRectY(r);
            // Rows run from 0 to 599, so the centre moves to 600 - 1 - 100 = 499.
            Assert.Equal(499f, flipped.Center.Y);
            Assert.Equal(r.Size, flipped.Size);
            Assert.Equal(r, RectUtil.FlipRectY(flipped));
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    public static TheoryData<Vector2[], Rect> PointSets => new()
    {
        { new[] { new Vector2(1, 5), new Vector2(3, 2) }, new Rect(1, 2, 2, 3) },
        { new[] { new Vector2(4, -7) }, new Rect(4, -7, 0, 0) },
        { Array.Empty<Vector2>(), Rect.Zero },
    };

    [Theory, MemberData(nameof(PointSets))]
    public void PointsRectIsTheirTightBoundsAndZeroWhenEmpty(Vector2[] points, Rect expected) =>
        Assert.Equal(expected, RectUtil.GetPointsRect(points));

    [Fact]
    public void TextureRectCoversTheTexture() =>
        Assert.Equal(new Rect(0, 0, 16, 8), RectUtil.GetTextureRect(new Texture2D(16, 8)));
}
