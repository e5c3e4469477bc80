namespace Quorvel.Platform;

/// <summary>
/// The root of a widget tree: its rect is the window (overlay) or its camera's viewport, and its
/// scale, applied to every offset, size and font size below it, is that rect's height over
/// <see cref="ReferenceHeight"/> (1 while that is 0). Canvases draw, and take the pointer, by
/// <see cref="SortOrder"/> (higher over lower; overlays over camera canvases), then hierarchy order.
/// A canvas below another canvas counts as a plain rect of that one.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    /// <summary>The camera of a camera or background canvas; without a live one the canvas is not shown.</summary>
    public Camera? Camera { get; set; }

    public int SortOrder { get; set; }

    public float ReferenceHeight { get; set; }

    /// <summary>Pixels, origin bottom left.</summary>
    public Rect RootRect => Mode == CanvasMode.Overlay || !IsAlive(Camera)
        ? new Rect(0, 0, Screen.Width, Screen.Height)
        : Camera!.PixelRect;

    public float Scale => ReferenceHeight > 0f ? RootRect.Height / ReferenceHeight : 1f;

    internal bool IsShown => Mode == CanvasMode.Overlay || Camera is { IsActiveAndEnabled: true };

    /// <summary>Draws the background canvases of <paramref name="camera"/>: a frame renderer calls it between its clear and the scene.</summary>
    public static void DrawBackgrounds(Camera camera) => WidgetPass.Draw(CanvasMode.CameraBackground, camera);

    protected internal override void OnCreate() => WidgetRect.Of(this);

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = (Canvas)CopyFields();
        copy.Map(Camera, camera => c.Camera = camera);
        return c;
    }
}
