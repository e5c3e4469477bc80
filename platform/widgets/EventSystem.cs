using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Routes touch 0 to widgets, in its own step right after the frame's input snapshot. A press on
/// the topmost widget that takes the pointer presses the control at or above it; releasing over
/// that control clicks it; a slider follows its drag; a drag past <see cref="DragThreshold"/> that
/// began in a list scrolls the list instead; a cancelled touch does nothing. Its ray cast lists the
/// widgets that take the pointer, topmost first: overlays over camera canvases, higher sort orders
/// over lower, later in the hierarchy over earlier; background canvases never take it.
/// </summary>
public sealed class EventSystem : Component
{
    private static EventSystem? _current;
    private Selectable? _pressed;
    private ScrollList? _dragList;
    private Vector2 _pressPosition;
    private bool _scrolling;

    /// <summary>The most recently enabled event system of the running scene, or none.</summary>
    public static EventSystem? Current =>
        _current is { IsActiveAndEnabled: true } && _current.SceneObject.Scene == Engine.Scene ? _current : null;

    /// <summary>Pixels a touch moves in a list before it scrolls rather than presses.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Touch 0 is over a widget that takes the pointer (the 3D side should leave it alone).</summary>
    public bool IsPointerOverWidget { get; private set; }

    /// <summary>From a press on a widget to its release or cancel: the touch belongs to the widgets.</summary>
    public bool IsPointerCaptured { get; private set; }

    public void RaycastAll(PointerEventData pointer, List<RaycastResult> results)
    {
        WidgetPass.RefreshIfChanged(SceneObject.Scene);
        WidgetPass.HitAll(pointer.Position, results);
    }

    /// <summary>The frame runner's pointer step.</summary>
    internal static void ProcessCurrent()
    {
        if (Current is { } current) current.ProcessPointer(Engine.Input);
    }

    private void ProcessPointer(InputState input)
    {
        if (input.MouseWheel != 0f && FindAbove<ScrollList>(WidgetPass.TopHit(input.MousePosition)) is { } wheelList)
            wheelList.ScrollBy(-input.MouseWheel * wheelList.WheelStep * ScaleOf(wheelList));

        if (input.TouchCount == 0)
        {
            IsPointerOverWidget = false;
            if (IsPointerCaptured) Release();
            return;
        }
        Touch touch = input.GetTouch(0);
        RectTransform? hit = WidgetPass.TopHit(touch.Position);
        IsPointerOverWidget = hit is not null;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(hit, touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Drag(touch, hit);
                break;
            case TouchPhase.Ended:
                if (_pressed is { CanAct: true } pressed && !pressed.IsDestroyed && FindAbove<Selectable>(hit) == pressed) pressed.Click();
                Release();
                break;
            default:
                Release();
                break;
        }
    }

    private void Press(RectTransform? hit, Vector2 position)
    {
        Release();
        IsPointerCaptured = hit is not null;
        _pressPosition = position;
        _dragList = FindAbove<ScrollList>(hit);
        if (FindAbove<Selectable>(hit) is not { CanAct: true } control) return;
        _pressed = control;
        control.IsPressed = true;
        control.PointerDown(position);
    }

    private void Drag(Touch touch, RectTransform? hit)
    {
        if (_pressed is { } pressed && (!pressed.CanAct || pressed.IsDestroyed)) SetPressed(null);
        if (_pressed is { OwnsDrags: true } owner)
        {
            owner.PointerDrag(touch.Position);
            return;
        }
        if (_pressed is not null) _pressed.IsPressed = FindAbove<Selectable>(hit) == _pressed;
        if (_dragList is null || !_dragList.IsActiveAndEnabled) return;
        if (!_scrolling && Vector2.Distance(touch.Position, _pressPosition) <= DragThreshold) return;
        // The drag belongs to the list from here: the pressed control will not click.
        _scrolling = true;
        SetPressed(null);
        _dragList.ScrollBy(touch.DeltaPosition.Y);
    }

    private void Release()
    {
        SetPressed(null);
        _dragList = null;
        _scrolling = false;
        IsPointerCaptured = false;
    }

    private void SetPressed(Selectable? control)
    {
        if (_pressed is { } old && IsAlive(old)) old.IsPressed = false;
        _pressed = control;
    }

    /// <summary>The nearest live component of the type on the widget or its ancestors.</summary>
    private static T? FindAbove<T>(RectTransform? widget) where T : Component
    {
        for (Transform? t = widget?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { IsActiveAndEnabled: true } found) return found;
        return null;
    }

    private static float ScaleOf(Component widget)
    {
        for (Transform? t = widget.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas.Scale;
        return 1f;
    }

    protected internal override void OnEnable() => _current = this;

    internal static void Reset() => _current = null;

    // Another enabled system of the scene takes over.
    protected internal override void OnDisable()
    {
        if (_current == this) _current = SceneObject.Scene.FindFirst<EventSystem>();
        Release();
    }

    protected internal override Component? Clone(TemplateCopy copy) => new EventSystem { DragThreshold = DragThreshold };
}
