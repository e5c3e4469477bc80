namespace Quorvel.Viewer;

public static partial class AppState
{
    public static PanelSwitcher? PanelSwitcher;
    public static BackgroundChange? BackgroundChange;
}
