namespace Quorvel.Platform;

/// <summary>Immediate GUI state used during the GUI pass. Rects are top-left origin, Y down.</summary>
public static class Gui
{
    /// <summary>Tint applied to everything the GUI draws next.</summary>
    public static Color Color { get; set; } = Color.White;
}
