/*
 * Helpers that build the scenes for the widget tests and drive them frame by frame. Canvas, Camera
 * and Events each create a new root object, while Rect and Button hang a child under a given
 * parent. Reset the engine before building, since objects made earlier belong to the old scene.
 */
namespace Quorvel.Platform.Tests.Widgets;

/// <summary>Builders for widget scenes on the default 1280×720 screen.</summary>
internal static class Ui
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Advances by a fixed frame time, so results do not depend on the machine's speed. Scripted
    /// input counts these frames, starting with 1 after a reset.
    /// </summary>
    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Runner.Step(Frame);
    }

    public static Canvas Canvas(string name = "canvas", CanvasMode mode = CanvasMode.Overlay, Camera? camera = null, int sortOrder = 0, float referenceHeight = 0f) =>
        new SceneObject(name).AddComponent(new Canvas { Mode = mode, Camera = camera, SortOrder = sortOrder, ReferenceHeight = referenceHeight });

    public static Camera Camera(string name, Rect viewport, float depth = 0f)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Rect = viewport;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A child rect placed by its bottom-left corner and size, in canvas units from the parent's bottom left.</summary>
    public static RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // With anchors and pivot at zero, the anchored position is the offset between the two
        // bottom-left corners, and SizeDelta is the plain size.
        return o.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
    }

    /// <summary>
    /// Returns the widget and not the rect, so that calls can be chained or the widget kept.
    /// </summary>
    public static T Add<T>(this RectTransform rect, T widget) where T : Component => rect.SceneObject.AddComponent(widget);

    public static Button Button(string name, Component parent, float x, float y, float width = 100f, float height = 40f, List<string>? clicks = null)
    {
        RectTransform rect = Rect(name, parent, x, y, width, height);
        rect.Add(new Image());
        var button = rect.Add(new Button());
        if (clicks is not null) button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Down and up need different frames, and a caller has to step through upFrame to get the
    /// click.
    /// </summary>
    public static ScriptedInputSource Tap(float x, float y, int downFrame = 1, int upFrame = 2) =>
        new ScriptedInputSource().TouchAt(downFrame, 0, x, y).Lift(upFrame, 0);

    public static EventSystem Events() => new SceneObject("events").AddComponent<EventSystem>();
}
