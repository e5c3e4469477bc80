/*
 * Guards against garbage created per frame: once warm, stepping a scene of widgets and raycasting
 * into it must not allocate. The scene holds a slider under a held finger and a scrolling list of
 * captioned buttons, and Mover changes both in each frame so that the layout has to be redone.
 * Objects the measured code needs are made beforehand and reused.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class WidgetAllocationTests
{
    [Fact]
    public void LayoutHoverPointerStepsAndWidgetDrawingAllocateNothingOnceWarm()
    {
        // A finger held on the slider (scripted moves would allocate in the script itself).
        Engine.Reset(new ScriptedInputSource().TouchAt(1, 0, 120, 110));
        // Earlier tests may leave a recording backend, which keeps every draw.
        Draw.Backend = NullDrawBackend.Instance;
        EventSystem events = Ui.Events();
        Canvas canvas = Ui.Canvas(referenceHeight: 720f);
        RectTransform track = Ui.Rect("slider", canvas, 100, 100, 300, 20);
        RectTransform fill = Ui.Rect("fill", track, 0, 0, 0, 0);
        fill.Add(new Image());
        track.Add(new Image());
        var slider = track.Add(new Slider { FillRect = fill });
        // Gives each value change someone to notify, so that the event call is measured too.
        slider.ValueChanged.AddListener(static _ => { });
        RectTransform viewport = Ui.Rect("list", canvas, 500, 100, 200, 200);
        var list = viewport.Add(new ScrollList());
        list.Content = Ui.Rect("content", viewport, 0, 0, 0, 0);
        for (int i = 0; i < 8; i++)
        {
            Button row = Ui.Button($"row {i}", list.Content, 0, 0);
            Ui.Rect("caption", row, 0, 0, 100, 40).Add(new Label { Text = $"row {i} with a caption that wraps", Alignment = TextAnchor.MiddleCenter });
        }
        new SceneObject("mover").AddComponent(new Mover(slider, list));
        var hits = new List<RaycastResult>();
        var pointer = new PointerEventData { Position = new Vector2(120, 110) };
        Ui.Step(10);
        // Lets the reused hit list grow to its working size before measuring.
        events.RaycastAll(pointer, hits);

        // A hundred frames cover the slider's cycle of 50 twice and the list's cycle of 20 five
        // times.
        Allocations.AssertNoneOnceWarm(() =>
        {
            Ui.Step();
            events.RaycastAll(pointer, hits);
        }, measuredRuns: 100);

        // Shows that the measurement was not empty: the finger still held the slider and the
        // raycast found something.
        Assert.True(events.IsPointerCaptured);
        Assert.NotEmpty(hits);
    }

    /// <summary>Changes the slider and scrolls the list every frame, so layout has work to do.</summary>
    private sealed class Mover(Slider slider, ScrollList list) : Component
    {
        private int _frame;

        protected override void OnUpdate()
        {
            _frame++;
            // The remainder is taken first, so frame 75 gives 25 / 50 = 0.5, and the value climbs
            // from 0 to 0.98 before starting again.
            slider.Value = _frame % 50 / 50f;
            list.ScrollPosition = _frame % 20;
        }
    }
}
