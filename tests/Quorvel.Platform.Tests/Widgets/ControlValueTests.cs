/*
 * Tests how sliders, toggles and buttons hold their state, report it to listeners and show it on
 * screen. The value tests work on bare controls and need no frame. The display tests build a
 * canvas, and slider parts and button tints are checked after Ui.Step has run a frame. The
 * constructor resets the engine before each test, and the button test resets it again to supply
 * scripted touches.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class ControlValueTests
{
    public ControlValueTests() => Engine.Reset();

    [Fact]
    public void SettersNotify_OnlyOnAChange_AndSilentSetsNever()
    {
        // The maximum is raised first, because the default of 1 would clamp the values set below.
        var slider = new Slider { MaxValue = 10f };
        var toggle = new Toggle();
        var seen = new List<string>();
        slider.ValueChanged.AddListener(v => seen.Add($"slider {v}"));
        toggle.ValueChanged.AddListener(v => seen.Add($"toggle {v}"));

        slider.Value = 3f;
        slider.Value = 3f;
        slider.SetWithoutNotify(7f);
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);

        // Six sets give two calls: repeating a value is no change, and SetWithoutNotify stores 7
        // and false without a call.
        Assert.Equal(["slider 3", "toggle True"], seen);
        Assert.Equal(7f, slider.Value);
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// With bounds 2 and -2 the span is still -2 to 2: 5 becomes 2, -5 becomes -2 and 0.5 stays. A
    /// plain clamp from minimum to maximum would not handle the swapped pair.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 5f, 1f)]
    [InlineData(0f, 1f, -5f, 0f)]
    [InlineData(2f, -2f, 5f, 2f)]
    [InlineData(2f, -2f, -5f, -2f)]
    [InlineData(2f, -2f, 0.5f, 0.5f)]
    public void AValueIsKeptWithinTheSpanOfTheBounds_WhicheverIsLarger(float min, float max, float set, float expected)
    {
        var slider = new Slider { MinValue = min, MaxValue = max };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void NaNIsLoggedAndChangesNothing()
    {
        var slider = new Slider { Value = 0.25f };
        int calls = 0;
        slider.ValueChanged.AddListener(_ => calls++);
        using LogCapture log = Log.Capture();
        // NaN compares false with every number, so clamping alone would not stop it. Each of the
        // three sets logs one error, and both value and bound stay as they were.
        slider.Value = float.NaN;
        slider.SetWithoutNotify(float.NaN);
        slider.MaxValue = float.NaN;
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(1f, slider.MaxValue);
        Assert.Equal(0, calls);
        Assert.Equal(3, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void NarrowingTheBoundsPullsTheValueIn_AndSaysSo()
    {
        // Initializers run in the order written, so MaxValue must come before Value or 8 would be
        // clamped to the default maximum. The listener is added afterwards and sees only the
        // narrowing.
        var slider = new Slider { MaxValue = 10f, Value = 8f };
        var seen = new List<float>();
        slider.ValueChanged.AddListener(seen.Add);
        slider.MaxValue = 5f;
        Assert.Equal([5f], seen);
    }

    [Fact]
    public void TheSliderPlacesItsFillAndHandleAtTheValue_AndTheToggleShowsItsCheckmark()
    {
        Canvas canvas = Ui.Canvas();
        RectTransform track = Ui.Rect("track", canvas, 100, 100, 400, 20);
        RectTransform fill = Ui.Rect("fill", track, 0, 0, 0, 0);
        RectTransform handle = Ui.Rect("handle", track, 0, 0, 10, 0);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        // The value 1 of 4 is a quarter of the 400-wide track, so the fill is 100 wide. The
        // handle's centre lies at 100 + 100 = 200, and with a width of 10 it starts at 195.
        track.Add(new Slider { FillRect = fill, HandleRect = handle, MaxValue = 4f, Value = 1f });
        Ui.Step();
        Assert.Equal(new Rect(100, 100, 100, 20), fill.ScreenRect);
        Assert.Equal(new Rect(195, 100, 10, 20), handle.ScreenRect);

        var check = Ui.Rect("check", canvas, 0, 0, 10, 10).Add(new Image());
        var toggle = Ui.Rect("toggle", canvas, 0, 0, 10, 10).Add(new Toggle { Checkmark = check });
        // Adding a toggle that is off hides the checkmark without a change of value.
        Assert.False(check.Enabled);
        toggle.IsOn = true;
        Assert.True(check.Enabled);
    }

    [Fact]
    public void AButtonTintsItsImageByState()
    {
        // The touch at (150, 120) falls on the button in the first step and lifts in the second.
        Engine.Reset(new ScriptedInputSource().TouchAt(1, 0, 150, 120).Lift(2, 0));
        Ui.Events();
        var recorder = new RecordingDrawBackend();
        Draw.Backend = recorder;
        Button button = Ui.Button("button", Ui.Canvas(), 100, 100);
        button.GetComponent<Image>()!.Color = new Color(1f, 0.5f, 0.5f);
        Ui.Step();
        Assert.True(button.IsPressed);
        // The tint multiplies the image's own colour: 1 × 0.78 = 0.78 and 0.5 × 0.78 = 0.39. The
        // recorder keeps earlier frames, so Last picks the newest image.
        Assert.Equal(new Color(0.78f, 0.39f, 0.39f), recorder.Of<GuiImageRecord>().Last().Color);
        Ui.Step();
        Assert.Equal(new Color(1f, 0.5f, 0.5f), recorder.Of<GuiImageRecord>().Last().Color);
        button.Interactable = false;
        Ui.Step();
        // A disabled button gets the same darkening and half the opacity.
        Assert.Equal(new Color(0.78f, 0.39f, 0.39f, 0.5f), recorder.Of<GuiImageRecord>().Last().Color);
        // The backend is static, so the recorder is taken out again for later tests.
        Draw.Backend = NullDrawBackend.Instance;
    }
}
