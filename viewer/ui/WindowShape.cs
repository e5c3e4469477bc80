namespace Quorvel.Viewer;

/// <summary>Whether the window is portrait or square, where the viewer's panels stack instead of standing side by side.</summary>
public static class WindowShape
{
    public static bool IsPortrait => Screen.Height >= Screen.Width;
}
