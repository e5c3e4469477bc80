/*
 * Plays scripted touches and mouse moves against real widgets and checks which control gets them.
 * A script ties each event to a frame number, and Ui.Step plays that many frames, so the number of
 * steps between assertions decides which events have happened. Buttons built with the shared click
 * list append their name when clicked, which makes both the target and the order of clicks
 * visible.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class PointerTests
{
    /// <summary>
    /// Starts empty in each test, since xUnit makes a new instance of the class for each one.
    /// </summary>
    private readonly List<string> _clicks = new();

    /// <summary>
    /// The reset comes first because it installs the input and starts a new scene. An event system
    /// or canvas built before it would be lost.
    /// </summary>
    private Canvas Scene(ScriptedInputSource input)
    {
        Engine.Reset(input);
        Ui.Events();
        return Ui.Canvas();
    }

    /// <summary>Touch script, then which buttons clicked: "ok" covers (100, 100)–(200, 140).</summary>
    public static TheoryData<string, Func<ScriptedInputSource>, bool> Presses => new()
    {
        { "press and release over it", () => Ui.Tap(150, 120), true },
        { "released after moving off", () => new ScriptedInputSource().TouchAt(1, 0, 150, 120).TouchAt(2, 0, 400, 400).Lift(3, 0), false },
        { "moved off and back", () => new ScriptedInputSource().TouchAt(1, 0, 150, 120).TouchAt(2, 0, 400, 400).TouchAt(3, 0, 160, 125).Lift(4, 0), true },
        { "cancelled", () => new ScriptedInputSource().TouchAt(1, 0, 150, 120).Cancel(2, 0), false },
        { "pressed beside it, released over it", () => new ScriptedInputSource().TouchAt(1, 0, 50, 50).TouchAt(2, 0, 150, 120).Lift(3, 0), false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AClickNeedsAPressAndAReleaseOverTheSameControl(string what, Func<ScriptedInputSource> script, bool clicks)
    {
        Canvas canvas = Scene(script());
        Ui.Button("ok", canvas, 100, 100, clicks: _clicks);
        // Five frames run past the last scripted event, which falls in frame 4 at the latest.
        Ui.Step(5);
        Assert.True(clicks == (_clicks.Count == 1), what);
    }

    [Fact]
    public void ADisabledControlTakesThePointerButDoesNotClick()
    {
        Canvas canvas = Scene(Ui.Tap(150, 120));
        Ui.Button("under", canvas, 100, 100, clicks: _clicks);
        // Added later at the same place, the disabled button lies on top. It must swallow the
        // press, so that the enabled button under it does not click either.
        Ui.Button("disabled", canvas, 100, 100, clicks: _clicks).Interactable = false;
        Ui.Step();
        Assert.True(EventSystem.Current!.IsPointerOverWidget);
        Assert.True(EventSystem.Current.IsPointerCaptured);
        // The second frame plays the lift, which ends the capture.
        Ui.Step();
        Assert.Empty(_clicks);
        Assert.False(EventSystem.Current.IsPointerCaptured);
    }

    [Fact]
    public void TheTopmostControlTakesThePress_ByCanvasKindSortOrderAndHierarchy()
    {
        var input = new ScriptedInputSource();
        // Four taps at one point: down in frames 1, 3, 5 and 7, up in frames 2, 4, 6 and 8. Each
        // Step(2) below plays exactly one of them, and between taps the control that was just hit
        // is taken away to expose the next.
        for (int i = 0; i < 4; i++) input.TouchAt(1 + 2 * i, 0, 150, 120).Lift(2 + 2 * i, 0);
        Engine.Reset(input);
        Ui.Events();
        Camera camera = Ui.Camera("camera", new Rect(0, 0, 1, 1));
        Canvas high = Ui.Canvas("high", sortOrder: 5);
        Canvas low = Ui.Canvas("low", sortOrder: 1);
        // Its sort order of 9 beats both overlays' 5 and 1, yet its button is reached last: the
        // kind of canvas counts before the sort order.
        Canvas onCamera = Ui.Canvas("on camera", CanvasMode.Camera, camera, sortOrder: 9);
        Button cameraButton = Ui.Button("camera button", onCamera, 100, 100, clicks: _clicks);
        Ui.Button("low button", low, 100, 100, clicks: _clicks);
        Button first = Ui.Button("high first", high, 100, 100, clicks: _clicks);
        Button second = Ui.Button("high second", high, 100, 100, clicks: _clicks);
        Ui.Step(2);
        second.SceneObject.SetActive(false);
        Ui.Step(2);
        EngineObject.Destroy(first.SceneObject);
        high.Enabled = false;
        Ui.Step(2);
        low.SceneObject.SetActive(false);
        Ui.Step(2);
        Assert.Equal(["high second", "high first", "low button", "camera button"], _clicks);
        Assert.NotNull(cameraButton);
    }

    [Fact]
    public void LabelsBareRectsAndBackgroundCanvasesDoNotBlockThePointer()
    {
        var input = new ScriptedInputSource().TouchAt(1, 0, 150, 120).Lift(2, 0).TouchAt(3, 0, 150, 120).Lift(4, 0);
        Engine.Reset(input);
        Ui.Events();
        Camera camera = Ui.Camera("camera", new Rect(0, 0, 1, 1));
        Canvas backdrop = Ui.Canvas("backdrop", CanvasMode.CameraBackground, camera);
        RectTransform photo = Ui.Rect("photo", backdrop, 0, 0, 0, 0);
        photo.Stretch();
        photo.Add(new RawImage());
        Canvas canvas = Ui.Canvas();
        RectTransform panel = Ui.Rect("panel", canvas, 0, 0, 0, 0);
        panel.Stretch();
        // Plays frame 1 alone, so the finger is down while just the photo and the bare panel lie
        // under it.
        Ui.Step();
        Assert.False(EventSystem.Current!.IsPointerOverWidget);
        Assert.False(EventSystem.Current.IsPointerCaptured);
        var hits = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(new PointerEventData { Position = new Vector2(150, 120) }, hits);
        Assert.Empty(hits);

        Ui.Button("button", panel, 100, 100, clicks: _clicks);
        // The caption covers the button exactly and comes later in the hierarchy, so a label that
        // took pointers would stop the click.
        Ui.Rect("caption", panel, 100, 100, 100, 40).Add(new Label { Text = "over the button" });
        // Frames 2 to 4. The lift in frame 2 belongs to a press that hit nothing and must not
        // click the new button, so the one click comes from the second tap.
        Ui.Step(3);
        Assert.Equal(["button"], _clicks);
    }

    [Fact]
    public void AListClipsItsChildren_AndADragInItScrollsInsteadOfClicking()
    {
        // Rows of 40 from the list's top at 300; the list shows 200–300, so row 3 (160–200) is clipped.
        var input = new ScriptedInputSource()
            .TouchAt(1, 0, 150, 180).Lift(2, 0)
            .TouchAt(3, 0, 150, 280).TouchAt(4, 0, 150, 300).TouchAt(5, 0, 150, 320).Lift(6, 0)
            .TouchAt(7, 0, 150, 290).Lift(8, 0);
        Canvas canvas = Scene(input);
        ScrollList list = ListOf(canvas, 5);
        // The tap at y = 180 lies where row 3 would be, but outside the list's visible area.
        Ui.Step(2);
        Assert.Empty(_clicks);

        Ui.Step(4);
        Assert.Empty(_clicks);
        // The finger moved up from 280 to 320, and the content follows it by the same 40. The drag
        // starts and could have clicked on row 0, which still has to stay silent.
        Assert.Equal(40f, list.ScrollPosition);
        Ui.Step(2);
        // Scrolled by 40, row 1 has moved from 220–260 to 260–300, so the tap at 290 now finds it.
        Assert.Equal(["row 1"], _clicks);
    }

    [Fact]
    public void TheWheelScrollsTheListUnderTheMouse_WithinItsContent()
    {
        var input = new ScriptedInputSource().MoveMouse(1, 150, 250).Scroll(2, -1f).Scroll(3, -10f).Scroll(4, 1f);
        Canvas canvas = Scene(input);
        ScrollList list = ListOf(canvas, 5);
        Ui.Step(2);
        // One wheel step down moves the content by 40.
        Assert.Equal(40f, list.ScrollPosition);
        Ui.Step();
        // Ten more steps would reach 440, but five rows of 40 in a view of 100 leave 200 - 100 =
        // 100 to scroll.
        Assert.Equal(100f, list.ScrollPosition);
        Ui.Step();
        Assert.Equal(60f, list.ScrollPosition);
    }

    [Fact]
    public void ASliderFollowsItsDragAndAReleaseDoesNotClickAnything()
    {
        var input = new ScriptedInputSource().TouchAt(1, 0, 300, 110).TouchAt(2, 0, 350, 110).TouchAt(3, 0, 900, 400).Lift(4, 0);
        Canvas canvas = Scene(input);
        RectTransform rect = Ui.Rect("slider", canvas, 100, 100, 400, 20);
        var slider = rect.Add(new Slider { MinValue = 0, MaxValue = 2 });
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        Ui.Step(4);
        // The track runs from 100 to 500 and stands for 0 to 2: x = 300 is half way, giving 1, and
        // x = 350 gives 250 / 400 * 2 = 1.25. At 900 the finger is far off the track, yet the drag
        // goes on and clamps to 2. The lift reports no further value.
        Assert.Equal([1f, 1.25f, 2f], values);
    }

    [Fact]
    public void HandlersThatDestroyOrBuildWidgets_ReachNeitherTheDestroyedNorTheNewInTheSameFrame()
    {
        var input = new ScriptedInputSource().TouchAt(1, 0, 150, 120).Lift(2, 0).TouchAt(3, 0, 150, 120).Lift(4, 0);
        Canvas canvas = Scene(input);
        RectTransform content = Ui.Rect("list", canvas, 0, 0, 0, 0);
        content.Stretch();
        Button tile = Ui.Button("tile", content, 100, 100, clicks: _clicks);
        // Runs during the release in frame 2. The new button takes the old one's place under the
        // pointer, but must wait for the tap in frames 3 and 4 to be clicked.
        tile.Clicked.AddListener(() =>
        {
            foreach (var child in content.Transform.Children) EngineObject.Destroy(child.SceneObject);
            Ui.Button("rebuilt", content, 100, 100, clicks: _clicks);
        });
        Ui.Step(4);
        Assert.Equal(["tile", "rebuilt"], _clicks);
    }

    /// <summary>
    /// The view spans x 100 to 300 and y 200 to 300. Rows are named from 0 at the top, and the
    /// layout replaces the button's own position and size. Call it after Scene, whose reset would
    /// discard the list.
    /// </summary>
    private ScrollList ListOf(Canvas canvas, int rows)
    {
        RectTransform viewport = Ui.Rect("list", canvas, 100, 200, 200, 100);
        var list = viewport.Add(new ScrollList { CellSize = new Vector2(0, 40) });
        list.Content = Ui.Rect("content", viewport, 0, 0, 0, 0);
        for (int i = 0; i < rows; i++) Ui.Button($"row {i}", list.Content, 0, 0, clicks: _clicks);
        return list;
    }
}
