using Quorvel.Shapes;

namespace Quorvel.Services;

public sealed partial class QvScene
{
    private static readonly Predicate<RaycastResult> IsNotWidget = result => result.SceneObject.GetComponent<RectTransform>() is null;

    private readonly PointerEventData _pointerEventData = new();
    private readonly List<RaycastResult> _widgetHitBuffer = new();

    /// <summary>Adds a container whose hovered entities count for <see cref="IsAnySceneEntityHovered"/>; once only.</summary>
    public void RegisterHoverableSceneEntityContainer(HoverableSceneEntityContainer container)
    {
        if (container is not null && !_hoverableContainers.Contains(container)) _hoverableContainers.Add(container);
    }

    /// <summary>A new list of the widgets under the device's pointer, topmost first; empty without a pointer or an event system.</summary>
    public List<RaycastResult> GetHoveredUIElements()
    {
        CollectHoveredUIElements();
        return new List<RaycastResult>(_widgetHitBuffer);
    }

    /// <summary>
    /// A widget is under the pointer, or holds it from a press until its release (a slider dragged off
    /// its track keeps the 3D side off). Asked every frame, so it reuses its buffers.
    /// </summary>
    public bool IsAnyUIElementHovered()
    {
        if (EventSystem.Current is { IsPointerCaptured: true }) return true;
        CollectHoveredUIElements();
        return _widgetHitBuffer.Count != 0;
    }

    /// <summary>A registered container's hovered entity, or else a hovered widget.</summary>
    public bool IsAnySceneEntityHovered()
    {
        foreach (HoverableSceneEntityContainer container in _hoverableContainers)
            if (container.HasHoveredSceneEntity) return true;
        return IsAnyUIElementHovered();
    }

    private void CollectHoveredUIElements()
    {
        _widgetHitBuffer.Clear();
        EventSystem? eventSystem = EventSystem.Current;
        IInputDevice? device = QvInputDevice.Get?.Device;
        // Without a pointer (no touch) the device's position is stale, so nothing counts as hovered.
        if (eventSystem is null || device is null || !device.HasPointer()) return;
        Vector3 position = device.GetPosition();
        _pointerEventData.Position = new Vector2(position.X, position.Y);
        eventSystem.RaycastAll(_pointerEventData, _widgetHitBuffer);
        _widgetHitBuffer.RemoveAll(IsNotWidget);
    }
}
