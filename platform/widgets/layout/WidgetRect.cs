namespace Quorvel.Platform;

/// <summary>The rect every widget component stands on.</summary>
internal static class WidgetRect
{
    /// <summary>The object's rect, added when missing.</summary>
    public static RectTransform Of(Component widget) =>
        widget.GetComponent<RectTransform>() ?? widget.SceneObject.AddComponent<RectTransform>();
}
