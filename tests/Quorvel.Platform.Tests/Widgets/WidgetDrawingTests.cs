/*
 * Checks what widgets draw, in which order and with which clipping, by replacing the static draw
 * backend with one that records the calls. Each test builds a scene, steps a frame and reads the
 * records. Two coordinate systems meet here: image and label rects count from the top of the
 * 720-pixel screen, clip rects and ScreenRect from the bottom.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class WidgetDrawingTests : IDisposable
{
    private readonly RecordingDrawBackend _recorder = new();

    public WidgetDrawingTests()
    {
        Engine.Reset();
        Draw.Backend = _recorder;
    }

    /// <summary>
    /// The backend is static and would otherwise go on recording draws of later tests.
    /// </summary>
    public void Dispose() => Draw.Backend = NullDrawBackend.Instance;

    private static Image Picture(string name, Component parent, float x, float y, Color color) =>
        Ui.Rect(name, parent, x, y, 10, 10).Add(new Image { Color = color });

    [Fact]
    public void WidgetsDrawInHierarchyOrder_SkippingInactiveDisabledAndDestroyedOnes()
    {
        Canvas canvas = Ui.Canvas();
        RectTransform panel = Ui.Rect("panel", canvas, 0, 0, 500, 500);
        Picture("back", panel, 0, 0, Color.Red);
        Picture("inactive", panel, 0, 0, Color.Gray).SceneObject.SetActive(false);
        Picture("disabled", panel, 0, 0, Color.Gray).Enabled = false;
        Image front = Picture("front", panel, 20, 30, Color.Blue);
        Picture("child of front", front, 0, 0, Color.Green);
        Ui.Step();
        // Drops the first frame's records, so the assertions see one frame alone.
        _recorder.Clear();

        EngineObject.Destroy(Picture("destroyed this frame", panel, 0, 0, Color.Gray).SceneObject);
        Engine.Runner.Step(Ui.Frame);
        Assert.Equal([Color.Red, Color.Blue, Color.Green], _recorder.Of<GuiImageRecord>().Select(r => r.Color));
        // GUI rects count from the top left of the 720-pixel-high screen.
        Assert.Equal(new Rect(20, 680, 10, 10), _recorder.Of<GuiImageRecord>().ElementAt(1).Rect);
        // One begin and one end: the widgets of the frame are drawn as a single batch.
        Assert.Equal([true, false], _recorder.Of<WidgetsRecord>().Select(r => r.Begin));
    }

    [Fact]
    public void CanvasesDrawInTheirPasses_BackgroundBeforeTheCamerasHooksAndOverlaysInTheGuiPass()
    {
        Camera camera = Ui.Camera("half", new Rect(0.5f, 0, 0.5f, 1));
        Picture("overlay", Ui.Canvas("overlay"), 0, 0, Color.Red);
        Picture("camera", Ui.Canvas("camera", CanvasMode.Camera, camera), 0, 0, Color.Green);
        // Canvases are created in the reverse of the expected drawing order, so the order cannot
        // come from creation.
        Picture("backdrop", Ui.Canvas("backdrop", CanvasMode.CameraBackground, camera), 0, 0, Color.Blue);
        var marks = new SceneObject("marks").AddComponent(new Marker(_recorder));
        Ui.Step();

        // Reduces images and labels to names in one sequence. Other records become null, which
        // OfType then drops.
        var sequence = _recorder.Records.Select(r => r switch
        {
            GuiImageRecord i => i.Color == Color.Blue ? "backdrop" : i.Color == Color.Green ? "camera" : "overlay",
            GuiLabelRecord l => l.Text,
            _ => null,
        }).OfType<string>().ToArray();
        Assert.Equal(["backdrop", "render hook", "camera", "overlay", "gui hook"], sequence);
        // Camera canvases clip to their viewport.
        Assert.Contains(new WidgetClipRecord(new Rect(640, 0, 640, 720)), _recorder.Records);
        Assert.NotNull(marks);
    }

    /// <summary>
    /// Writes to the recorder directly, so the component hooks show up between the widgets' own
    /// draws.
    /// </summary>
    private sealed class Marker(RecordingDrawBackend recorder) : Component
    {
        protected override void OnRenderCamera(Camera camera) => recorder.GuiLabel(default, "render hook", Color.White, 1);
        protected override void OnGui() => recorder.GuiLabel(default, "gui hook", Color.White, 1);
    }

    [Fact]
    public void ALabelWrapsToItsWidth_AlignsItsLines_AndClipsToItsRect()
    {
        // Headless text is half the size wide per character: 10 pixels at size 20.
        Canvas canvas = Ui.Canvas();
        var label = Ui.Rect("label", canvas, 100, 100, 120, 50).Add(new Label { Text = "one two three four", FontSize = 20, Alignment = TextAnchor.UpperRight });
        var japanese = Ui.Rect("japanese", canvas, 300, 100, 60, 200).Add(new Label { Text = "キャラクター変更", FontSize = 20 });
        Ui.Step();

        // 120 pixels hold 12 characters, and "one two three" has 13, so the line breaks before
        // "three".
        Assert.Equal(["one two", "three four"], label.Lines);
        // These characters take the full 20 pixels, so three fit into 60, and the text breaks
        // without any spaces.
        Assert.Equal(["キャラ", "クター", "変更"], japanese.Lines);
        GuiLabelRecord[] lines = _recorder.Of<GuiLabelRecord>().Where(l => l.Text.StartsWith('o') || l.Text.StartsWith('t')).ToArray();
        // Aligned to the right edge at 220, 7 characters start at 220 - 70 = 150. The label's top
        // is at 720 - 150 = 570. Lines are 24 apart and the 20-pixel text sits in the middle of
        // its line, which gives 572 and then 596.
        Assert.Equal(new Rect(150, 572, 70, 20), lines[0].Rect);
        Assert.Equal(new Rect(120, 596, 100, 20), lines[1].Rect);
        Assert.Contains(new WidgetClipRecord(new Rect(100, 100, 120, 50)), _recorder.Records);
    }

    [Fact]
    public void ALabelInAListIsClippedToTheListAndItsOwnRect()
    {
        RectTransform viewport = Ui.Rect("list", Ui.Canvas(), 100, 100, 200, 100);
        var list = viewport.Add(new ScrollList { CellSize = new Vector2(0, 80) });
        list.Content = Ui.Rect("content", viewport, 0, 0, 0, 0);
        Ui.Rect("row 0", list.Content, 0, 0, 0, 0);
        RectTransform row = Ui.Rect("row 1", list.Content, 0, 0, 0, 0);
        row.Add(new Label { Text = "half hidden" });
        Ui.Step();
        Assert.Equal(new Rect(100, 40, 200, 80), row.ScreenRect);
        // Row 0 covers 120 to 200, so row 1 reaches from 40 to 120. The list starts at 100, which
        // leaves a strip of 20 for the label.
        Assert.Contains(new WidgetClipRecord(new Rect(100, 100, 200, 20)), _recorder.Records);
    }
}
