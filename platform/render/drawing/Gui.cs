namespace Quorvel.Platform;

/// <summary>
/// Immediate GUI for the GUI pass. Rects are pixels with the origin at the top left, Y down.
/// Calls outside the GUI pass draw nothing.
/// </summary>
public static class Gui
{
    public const int DefaultFontSize = 16;

    /// <summary>Tint applied to everything the GUI draws next.</summary>
    public static Color Color { get; set; } = Color.White;

    public static int FontSize { get; set; } = DefaultFontSize;

    public static void Label(Rect position, string? text)
    {
        if (!Engine.Runner.InGuiPass || string.IsNullOrEmpty(text)) return;
        Draw.Backend.GuiLabel(position, text, Color, FontSize);
    }

    /// <summary>Stretches the texture over the rect, tinted by <see cref="Color"/>.</summary>
    public static void DrawTexture(Rect position, Texture2D? texture)
    {
        if (!Engine.Runner.InGuiPass || !EngineObject.IsAlive(texture)) return;
        Draw.Backend.GuiTexture(position, texture!, Color);
    }

    /// <summary>White at the default font size: what a fresh run starts with.</summary>
    internal static void Reset()
    {
        Color = Color.White;
        FontSize = DefaultFontSize;
    }
}
