/*
 * Tests two steps of placing a notice: collecting the screen rects that shown widgets cover, and
 * finding a free place for a box among such rects. The first test feeds hand-written rects to
 * NoticePlacement, the second builds a real scene and reads ShownWidgets after a frame of layout.
 * Rects count from the bottom left, with y growing upward.
 */
namespace Quorvel.Platform.Tests.Widgets;

/// <summary>The notices' placement: the lowest, then leftmost, free place, a gap from every taken rect; the widgets shown, as the layout saw them.</summary>
public sealed class NoticePlacementTests : IDisposable
{
    private static readonly Rect Window = new(0f, 0f, 400f, 300f);
    private static readonly Vector2 Box = new(100f, 40f);

    public NoticePlacementTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// A null rect means no place is found. With a gap of 8 on both sides, a box 100 wide needs 116
    /// between two rects: the space from 150 to 220 fails, so the box goes above at 60 + 8 = 68,
    /// while 150 to 270 fits it at 158. The gap also holds at the window's edge: above a bar 250
    /// high the box would end at 298, past 300 - 8 = 292.
    /// </summary>
    public static TheoryData<string, Rect[], Rect?> Cases => new()
    {
        { "nothing taken: the bottom left corner", [], new Rect(8f, 8f, 100f, 40f) },
        { "a bar along the bottom: just above it", [new Rect(0f, 0f, 400f, 50f)], new Rect(8f, 58f, 100f, 40f) },
        { "a column at the left: just right of it, on the bottom", [new Rect(0f, 0f, 150f, 300f)], new Rect(158f, 8f, 100f, 40f) },
        { "a gap too narrow is passed over", [new Rect(0f, 0f, 150f, 60f), new Rect(220f, 0f, 180f, 60f)], new Rect(8f, 68f, 100f, 40f) },
        { "a gap wide enough is taken", [new Rect(0f, 0f, 150f, 60f), new Rect(270f, 0f, 130f, 60f)], new Rect(158f, 8f, 100f, 40f) },
        { "a panel over the middle: below it", [new Rect(50f, 100f, 300f, 200f)], new Rect(8f, 8f, 100f, 40f) },
        { "no room anywhere", [new Rect(0f, 0f, 400f, 250f)], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABoxGoesToTheLowestThenLeftmostPlaceThatKeepsItsGap(string situation, Rect[] taken, Rect? expected)
    {
        bool found = NoticePlacement.TryPlace(Window, taken, Box, 8f, out Rect placed);
        Assert.True(found == expected.HasValue, situation);
        if (expected is { } e) Assert.True(e == placed, $"{situation}: {placed}");
    }

    [Fact]
    public void TheShownWidgetsAreTheDrawnOnesClippedByTheirListWithoutTheirContentsOrBackgrounds()
    {
        Canvas overlay = Ui.Canvas();
        RectTransform panel = Ui.Rect("panel", overlay, 100f, 100f, 300f, 200f).Add(new Image()).GetComponent<RectTransform>()!;
        Ui.Rect("inside", panel, 10f, 10f, 50f, 50f).Add(new Image());
        Ui.Rect("bare", overlay, 500f, 500f, 50f, 50f);
        Ui.Rect("hidden", overlay, 700f, 100f, 50f, 50f).Add(new Image()).SceneObject.SetActive(false);
        RectTransform list = Ui.Rect("list", overlay, 600f, 300f, 100f, 100f);
        list.Add(new ScrollList { Layout = ScrollListLayout.List, CellSize = new Vector2(0f, 80f), Spacing = Vector2.Zero });
        RectTransform content = Ui.Rect("content", list, 0f, 0f, 100f, 100f);
        list.GetComponent<ScrollList>()!.Content = content;
        // Rows get their size from the list's layout. From the top at 400, row 1 covers 320 to 400
        // and row 2 covers 240 to 320, of which the list shows 300 to 320.
        Ui.Rect("row 1", content, 0f, 0f, 0f, 0f).Add(new Image());
        Ui.Rect("row 2", content, 0f, 0f, 0f, 0f).Add(new Image());
        Canvas background = Ui.Canvas("background", CanvasMode.CameraBackground, Ui.Camera("camera", new Rect(0f, 0f, 1f, 1f)));
        Ui.Rect("photo", background, 0f, 0f, 1280f, 720f).Add(new RawImage());
        // The layout has to run once before collecting, or the rows would still be empty rects.
        Ui.Step();

        var shown = new List<Rect>();
        ShownWidgets.Collect(shown);
        Assert.Equal([new Rect(100f, 100f, 300f, 200f), new Rect(600f, 320f, 100f, 80f), new Rect(600f, 300f, 100f, 20f)], shown);
    }
}
