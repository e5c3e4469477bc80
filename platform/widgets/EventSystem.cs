namespace Quorvel.Platform;

/// <summary>
/// Routes pointer input to widgets. Its ray cast lists every active widget whose screen rectangle holds
/// the point, topmost first: widgets later in the hierarchy are drawn over earlier ones.
/// </summary>
public sealed class EventSystem : Component
{
    private static EventSystem? _current;
    private readonly List<SceneObject> _objects = new();

    /// <summary>The most recently enabled event system of the running scene, or none.</summary>
    public static EventSystem? Current =>
        _current is { IsActiveAndEnabled: true } && _current.SceneObject.Scene == Engine.Scene ? _current : null;

    public void RaycastAll(PointerEventData pointer, List<RaycastResult> results)
    {
        results.Clear();
        SceneObject.Scene.GetActiveObjects(_objects);
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            RectTransform? widget = _objects[i].GetComponent<RectTransform>();
            if (widget is { Enabled: true, RaycastTarget: true } && widget.ScreenRect.Contains(pointer.Position))
                results.Add(new RaycastResult(_objects[i], pointer.Position));
        }
    }

    protected internal override void OnEnable() => _current = this;

    internal static void Reset() => _current = null;

    // Another enabled system of the scene takes over.
    protected internal override void OnDisable()
    {
        if (_current == this) _current = SceneObject.Scene.FindFirst<EventSystem>();
    }
}
