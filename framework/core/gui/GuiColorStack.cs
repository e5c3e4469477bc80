namespace Quorvel.Core;

/// <summary>Saves and restores the immediate GUI colour around labels.</summary>
public static class GuiColorStack
{
    static GuiColorStack() => Engine.AddResetAction(SavedColors.Clear);

    public static Stack<Color> SavedColors { get; } = new();

    public static void PushGuiColor(Color color)
    {
        SavedColors.Push(Gui.Color);
        Gui.Color = color;
    }

    /// <summary>Restores the newest saved colour; an unmatched pop is ignored.</summary>
    public static void PopGuiColor()
    {
        if (SavedColors.Count > 0) Gui.Color = SavedColors.Pop();
    }
}
