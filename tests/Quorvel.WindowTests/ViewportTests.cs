/*
 * Renders small scenes in a real window and compares the captured pixels with positions worked out
 * from the scene. The first test asks each camera where its box should land and hands the answer
 * to CheckBox, which probes around and inside the projected outline. The second draws a
 * two-coloured marker and a label through the GUI and checks the captured image as well as the PNG
 * written for it. Image and texture rows count from the bottom, while GUI rects count from the
 * top, hence the 240 - y conversions.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>Two cameras side by side; pixels are checked where the engine's own projection puts them.</summary>
[Collection(WindowCollection.Name)]
public class ViewportTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color LeftBackground = new(0.1f, 0.1f, 0.4f);
    private static readonly Color RightBackground = new(0.1f, 0.4f, 0.1f);
    private static readonly Color MarkerTop = new(1f, 1f, 0f);
    private static readonly Color MarkerBottom = new(1f, 0f, 1f);

    /// <summary>
    /// Lighting shades the red boxes, so no exact colour can be expected. Both backgrounds have a
    /// red of only 0.1 and fail the first condition.
    /// </summary>
    private static bool Reddish(Color c) => c.R > 0.25f && c.G < 0.1f && c.B < 0.1f;

    [Fact]
    public void Perspective_and_orthographic_viewports_draw_off_centre_boxes_where_the_engine_projects_them()
    {
        // Filled in by the scene callback and read once RenderFrames has returned, so the checks
        // use the very objects that were drawn.
        Camera perspective = null!, orthographic = null!;
        MeshRenderer near = null!, far = null!;
        ScreenImage image = WindowHost.RenderFrames("viewports", Width, Height, () =>
        {
            perspective = TestScene.AddCamera("perspective", new Rect(0, 0, 0.5f, 1), LeftBackground);
            // This camera and its box stand about 100 units along x, away from the perspective
            // pair. The box at 98.6 is 1.4 left of this camera's axis, and the other box is right
            // of its own.
            orthographic = TestScene.AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), RightBackground, new Vector3(100, 0, 0), orthographic: true);
            orthographic.OrthographicSize = 3f;
            TestScene.AddLight(new Vector3(0.2f, -0.4f, 1f));
            near = TestScene.AddBox("perspective box", new Vector3(1.2f, 0.7f, 6f), Color.Red, Quat.AngleAxis(25f, Vector3.UnitY));
            far = TestScene.AddBox("orthographic box", new Vector3(98.6f, -1f, 6f), Color.Red, Quat.AngleAxis(-30f, Vector3.UnitY), new Vector3(1f, 1.5f, 1f));
        });

        CheckBox(image, perspective, near, LeftBackground);
        CheckBox(image, orthographic, far, RightBackground);
        // CheckBox takes its positions from the projection, so a projection and a drawing mirrored
        // alike would still agree. This pins the direction: the left view spans 0 to 320, with its
        // centre at 160.
        Assert.True(perspective.WorldToScreenPoint(near.Transform.Position).X > Width / 4f, "the box right of the axis shows right of the left view's centre");
    }

    [Fact]
    public void The_written_png_keeps_the_top_left_marker_at_its_top_left()
    {
        ScreenImage image = WindowHost.RenderFrames("marker", 320, 240, () =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), LeftBackground);
            Texture2D marker = TwoRowTexture();
            GuiHook.Add(() =>
            {
                Gui.DrawTexture(new Rect(0, 0, 24, 24), marker);
                Gui.Color = Color.White;
                Gui.Label(new Rect(40, 100, 200, 30), "Quorvel");
            });
        });

        // The marker covers the top 24 rows, 12 for each colour. Row 236 is 4 below the top edge
        // and so in the yellow half; row 220 is 20 below it, in the magenta half.
        PixelAssert.Is(MarkerTop, image, 4, 240 - 4, "top half of the marker on screen");
        PixelAssert.Is(MarkerBottom, image, 4, 240 - 20, "bottom half of the marker on screen");
        // The label's rect spans 100 to 130 from the top, which is rows 110 to 140 from the
        // bottom.
        Assert.True(CountNear(image, Color.White, 40, 240 - 130, 200, 30) > 20, "the label's text shows in its rect");
        // No white may appear in the 110 rows under the label, as it would if the text were placed
        // upside down or spilled out.
        Assert.Equal(0, CountNear(image, Color.White, 0, 0, 320, 240 - 130));
        Texture2D png = Texture2D.FromFile(WindowHost.PngPath("marker"))!;
        // Decoded textures keep the bottom row first, so the file's top row is the last one here.
        Assert.True(PixelAssert.Near(MarkerTop, PixelOf(png, 4, png.Height - 4)), "the PNG's top-left is the marker's top");
        Assert.True(PixelAssert.Near(LeftBackground, PixelOf(png, 4, 4)), "the PNG's bottom-left is background");
    }

    private static void CheckBox(ScreenImage image, Camera camera, MeshRenderer box, Color background)
    {
        Vector3 centre = camera.WorldToScreenPoint(box.Transform.Position);
        PixelAssert.Dominated(image, centre.X, centre.Y, Reddish, $"{camera.Name}: box centre");

        // Starting from the opposite extremes lets the first projected corner set both bounds. The
        // eight corners of the unit box, turned and scaled by its transform, then give the
        // outline's bounding rectangle in pixels.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (float x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        foreach (float y in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        foreach (float z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            Vector3 s = camera.WorldToScreenPoint(box.Transform.TransformPoint(new Vector3(x, y, z)));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        // Three pixels leave room for rounding at the edges. A point beyond the rectangle on both
        // axes is background whatever the outline's shape.
        const float gap = 3f;
        PixelAssert.Is(background, image, min.X - gap, min.Y - gap, $"{camera.Name}: outside the bottom-left corner");
        PixelAssert.Is(background, image, max.X + gap, min.Y - gap, $"{camera.Name}: outside the bottom-right corner");
        PixelAssert.Is(background, image, min.X - gap, max.Y + gap, $"{camera.Name}: outside the top-left corner");
        PixelAssert.Is(background, image, max.X + gap, max.Y + gap, $"{camera.Name}: outside the top-right corner");
        // Just inside the outline's extreme columns there is box again.
        PixelAssert.Dominated(image, min.X + gap, centre.Y, Reddish, $"{camera.Name}: inside the left edge");
        // The probes at the centre's row rely on the boxes being turned about Y only: their
        // outermost edges stay upright and cross that row. A box tilted otherwise might have no
        // pixel there.
        PixelAssert.Dominated(image, max.X - gap, centre.Y, Reddish, $"{camera.Name}: inside the right edge");
    }

    /// <summary>Pixels of about <paramref name="color"/> in a rect given from the bottom left.</summary>
    private static int CountNear(ScreenImage image, Color color, int x0, int y0, int width, int height)
    {
        int count = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
                if (PixelAssert.Near(color, image.GetPixel(x, y), 0.1f)) count++;
        return count;
    }

    /// <summary>Two rows: the bottom row (stored first) magenta, the top row yellow.</summary>
    private static Texture2D TwoRowTexture() =>
        new(1, 2, [255, 0, 255, 255, 255, 255, 0, 255]) { Filter = FilterMode.Point };

    private static Color PixelOf(Texture2D t, int x, int y)
    {
        // Four bytes per pixel, rows stored one after another: in a texture 320 wide, pixel (4,
        // 236) starts at (236 * 320 + 4) * 4 = 302096. Alpha is not read.
        int i = (y * t.Width + x) * 4;
        return new Color(t.Pixels[i] / 255f, t.Pixels[i + 1] / 255f, t.Pixels[i + 2] / 255f);
    }
}
