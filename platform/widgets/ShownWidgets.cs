namespace Quorvel.Platform;

/// <summary>What the widgets cover on screen, for drawing that must keep clear of them (the notices).</summary>
public static class ShownWidgets
{
    /// <summary>
    /// Fills <paramref name="rects"/> with the screen rects (pixels, origin bottom left) of the widgets
    /// drawn in the last layout, clipped as drawn, without backgrounds and without the widgets inside another.
    /// </summary>
    public static void Collect(List<Rect> rects) => WidgetPass.CollectShown(rects);
}
