/*
 * Checks which EventSystem counts as current and which widgets it reports under a pointer
 * position. Widget builds a scene object with a screen rectangle that takes raycasts, and the
 * tests then switch off, destroy or nest such objects. RaycastAll fills the shared _results list
 * anew on each call, and the constructor resets the engine between tests.
 */
namespace Quorvel.Platform.Tests.Physics;

public class WidgetRaycastTests
{
    private readonly List<RaycastResult> _results = new();

    public WidgetRaycastTests() => Engine.Reset();

    private static SceneObject Widget(string name, Rect rect, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent);
        o.AddComponent(new RectTransform { ScreenRect = rect, RaycastTarget = true });
        return o;
    }

    [Fact]
    public void TheCurrentEventSystemIsTheLastEnabledOneOfTheRunningScene()
    {
        Assert.Null(EventSystem.Current);
        var first = new SceneObject("first").AddComponent<EventSystem>();
        var second = new SceneObject("second").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.Current);
        // Disabling the later system hands the role back to the earlier one, so the choice is
        // worked out from the present state.
        second.Enabled = false;
        Assert.Same(first, EventSystem.Current);
        first.SceneObject.SetActive(false);
        Assert.Null(EventSystem.Current);
        // The first system is still inactive here, so the second takes over again as soon as it is
        // enabled.
        second.Enabled = true;
        Assert.Same(second, EventSystem.Current);
        Engine.Reset();
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void AllWidgetsUnderThePointAreReportedTopmostFirst()
    {
        var events = new SceneObject("events").AddComponent<EventSystem>();
        var panel = Widget("panel", new Rect(0, 0, 400, 300));
        var button = Widget("button", new Rect(50, 50, 100, 40), panel.Transform);
        Widget("elsewhere", new Rect(500, 0, 100, 100));
        // The next four rectangles all cover the pointer and must stay out of the result, each for
        // its own reason: inactive object, not a target, disabled component, destroyed object.
        Widget("hidden", new Rect(0, 0, 400, 300)).SetActive(false);
        Widget("not a target", new Rect(0, 0, 400, 300)).GetComponent<RectTransform>()!.RaycastTarget = false;
        Widget("disabled", new Rect(0, 0, 400, 300)).GetComponent<RectTransform>()!.Enabled = false;
        EngineObject.Destroy(Widget("destroyed", new Rect(0, 0, 400, 300)));
        new SceneObject("plain");

        events.RaycastAll(new PointerEventData { Position = new Vector2(60, 60) }, _results);
        // The button is a child of the panel and lies on top of it, so it comes first.
        Assert.Equal(new[] { button, panel }, _results.Select(r => r.SceneObject));
        Assert.Equal(new Vector2(60, 60), _results[0].ScreenPosition);

        // 299.5 is still inside the panel's height of 300 but well below the button, which ends at
        // 90.
        events.RaycastAll(new PointerEventData { Position = new Vector2(10, 299.5f) }, _results);
        Assert.Equal(new[] { panel }, _results.Select(r => r.SceneObject));
        // 450 falls in the gap between the panel, which ends at 400, and the widget starting at
        // 500. The earlier result must be gone from the list.
        events.RaycastAll(new PointerEventData { Position = new Vector2(450, 10) }, _results);
        Assert.Empty(_results);
    }
}
