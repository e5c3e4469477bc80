namespace Quorvel.Platform;

/// <summary>Marks an object as a widget and gives it its rectangle on screen (pixels, origin bottom left).</summary>
public sealed class RectTransform : Component
{
    public Rect ScreenRect { get; set; }

    /// <summary>Whether the event system's ray cast reports this widget.</summary>
    public bool RaycastTarget { get; set; } = true;
}
