/*
 * Tests how rectangles get their place on screen, from anchors, pivot, position and size, through
 * nested parents and canvas scale, to the aspect and safe-area fitters. The first test calls
 * RectTransform.Place directly; the other layout tests build a canvas, change something and run
 * Ui.Step, since ScreenRect is brought up to date by a step and not by the setter. The expected
 * numbers rest on a 1280×720 screen with y growing upwards, which the reset in the constructor
 * provides.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class LayoutTests
{
    public LayoutTests() => Engine.Reset();

    /// <summary>anchor min, anchor max, pivot, anchored position, size delta → rect inside a 400×200 parent at (100, 50).</summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        { "centred fixed size", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 40), new Rect(250, 130, 100, 40) },
        { "bottom-left pivot offset", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 30), new Rect(110, 70, 50, 30) },
        { "top-right corner, pivot at its top right", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(60, 20), new Rect(435, 225, 60, 20) },
        { "stretch", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new Rect(100, 50, 400, 200) },
        { "stretch with inset", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -10), new Rect(110, 55, 380, 190) },
        { "left half, shifted", Vector2.Zero, new(0.5f, 1f), Vector2.Zero, new(8, 0), Vector2.Zero, new Rect(108, 50, 200, 200) },
        { "bottom strip", Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0, 30), new Rect(100, 50, 400, 30) },
    };

    /// <summary>
    /// In the top-right case the anchors meet at (500, 250), the position moves that point to (495,
    /// 245), and the pivot puts the rect's top right corner there, so it starts at (435, 225). With
    /// stretched anchors the size is added to the parent's: 400 - 20 = 380, and the centred pivot
    /// leaves 10 on each side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectInItsParent(string what, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var rect = new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = size };
        Assert.True(expected == rect.Place(new Rect(100, 50, 400, 200), 1f), $"{what}: {rect.Place(new Rect(100, 50, 400, 200), 1f)}");
    }

    [Fact]
    public void NestedRectsFollowTheirParentsAndTheCanvasScale()
    {
        // A reference height of 360 on a 720-high screen gives scale 2, which applies to sizes and
        // offsets alike. The panel lands at (20, 40), and the child's offset of 5 adds 10 to each.
        Canvas canvas = Ui.Canvas(referenceHeight: 360f);
        RectTransform panel = Ui.Rect("panel", canvas, 10, 20, 200, 100);
        RectTransform child = Ui.Rect("child", panel, 5, 5, 50, 10);
        Ui.Step();
        Assert.Equal(2f, canvas.Scale);
        Assert.Equal(new Rect(0, 0, 1280, 720), canvas.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(new Rect(20, 40, 400, 200), panel.ScreenRect);
        Assert.Equal(new Rect(30, 50, 100, 20), child.ScreenRect);

        // Only the parent changes, yet the child has to move with it.
        panel.AnchoredPosition = new Vector2(0, 0);
        Ui.Step();
        Assert.Equal(new Rect(10, 10, 100, 20), child.ScreenRect);
    }

    [Fact]
    public void ACameraCanvasLaysOutInItsCamerasViewport()
    {
        // The viewport is the right half of the screen, so the canvas starts at x = 640. Its
        // height of 720 equals the reference height, which gives scale 1.
        Camera camera = Ui.Camera("right half", new Rect(0.5f, 0, 0.5f, 1));
        Canvas canvas = Ui.Canvas(mode: CanvasMode.Camera, camera: camera, referenceHeight: 720f);
        RectTransform full = Ui.Rect("full", canvas, 0, 0, 0, 0);
        full.Stretch();
        Ui.Step();
        Assert.Equal(new Rect(640, 0, 640, 720), full.ScreenRect);

        // Now the viewport is the upper half. The scale follows its height and not the screen's:
        // 360 / 720 = 0.5.
        camera.Rect = new Rect(0, 0.5f, 1, 0.5f);
        Ui.Step();
        Assert.Equal(new Rect(0, 360, 1280, 360), full.ScreenRect);
        Assert.Equal(0.5f, canvas.Scale);
    }

    [Fact]
    public void ARectSetByHandStaysUntilItsLayoutChanges_AndOutsideACanvasAlways()
    {
        Canvas canvas = Ui.Canvas();
        RectTransform inside = Ui.Rect("inside", canvas, 0, 0, 10, 10);
        // This object has no canvas above it, so no layout ever replaces the rect it was given.
        var outside = new SceneObject("outside").AddComponent(new RectTransform { ScreenRect = new Rect(1, 2, 3, 4) });
        Ui.Step();
        // Layout writes a rect only when its inputs have changed, so a value set by hand survives
        // further steps.
        inside.ScreenRect = new Rect(500, 500, 1, 1);
        Ui.Step(2);
        Assert.Equal(new Rect(500, 500, 1, 1), inside.ScreenRect);
        Assert.Equal(new Rect(1, 2, 3, 4), outside.ScreenRect);

        // Changing the size makes the layout run again, which discards the rect set by hand and
        // returns to the position (0, 0).
        inside.SizeDelta = new Vector2(20, 20);
        Ui.Step();
        Assert.Equal(new Rect(0, 0, 20, 20), inside.ScreenRect);
    }

    /// <summary>mode, aspect → the fitter's rect in a 400×200 panel at (100, 100).</summary>
    public static TheoryData<AspectMode, float, Rect> Fits => new()
    {
        { AspectMode.EnvelopeParent, 4f / 3f, new Rect(100, 50, 400, 300) },
        { AspectMode.EnvelopeParent, 4f, new Rect(-100, 100, 800, 200) },
        { AspectMode.FitInParent, 4f / 3f, new Rect(166.66667f, 100, 266.66666f, 200) },
        { AspectMode.FitInParent, 4f, new Rect(100, 150, 400, 100) },
    };

    /// <summary>
    /// The panel's own aspect is 2. To envelope it at 4/3, the width stays 400 and the height grows
    /// to 300, centred at y = 100 - 50. At 4 the height stays 200 and the width becomes 800,
    /// starting at 100 - 200 = -100. Fitting turns this round: at 4/3 the height stays 200 and the
    /// width shrinks to 266.67.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void AnAspectFitterEnvelopesOrFitsItsParent(AspectMode mode, float aspect, Rect expected)
    {
        RectTransform panel = Ui.Rect("panel", Ui.Canvas(), 100, 100, 400, 200);
        RectTransform photo = Ui.Rect("photo", panel, 0, 0, 10, 10);
        var fitter = photo.Add(new AspectFitter { Mode = mode, AspectRatio = aspect });
        Ui.Step();
        Rect r = photo.ScreenRect;
        // A small tolerance is needed because thirds have no exact float value.
        Assert.True(MathF.Abs(r.X - expected.X) < 1e-3f && MathF.Abs(r.Y - expected.Y) < 1e-3f
            && MathF.Abs(r.Width - expected.Width) < 1e-3f && MathF.Abs(r.Height - expected.Height) < 1e-3f, $"{r}");

        // Without the fitter the rect falls back to its own position and size, so the fitter must
        // not overwrite them.
        fitter.Enabled = false;
        Ui.Step();
        Assert.Equal(new Rect(100, 100, 10, 10), photo.ScreenRect);
    }

    /// <summary>
    /// NaN has its own row because a test for "zero or less" is false for it and would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AnAspectRatioNotAboveZeroIsLoggedAndIgnored(float ratio)
    {
        var fitter = new AspectFitter { AspectRatio = 2f };
        using LogCapture log = Log.Capture();
        fitter.AspectRatio = ratio;
        Assert.Equal(2f, fitter.AspectRatio);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ASafeAreaFitterFollowsTheSafeArea()
    {
        RectTransform panel = Ui.Rect("panel", Ui.Canvas(), 0, 0, 0, 0);
        panel.Stretch();
        panel.Add(new SafeAreaFitter());
        Ui.Step();
        Assert.Equal(new Rect(0, 0, 1280, 720), panel.ScreenRect);

        // The area leaves 40 free at the bottom and 720 - 40 - 640 = 40 at the top. The panel
        // itself is not touched, so the fitter has to notice the change during the next step.
        Screen.SetSafeArea(new Rect(0, 40, 1280, 640));
        Ui.Step();
        Assert.Equal(new Rect(0, 40, 1280, 640), panel.ScreenRect);
    }
}
