using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Looks for a colour near a point of a picture: thin lines land a pixel or two off their projection.</summary>
public static class ScreenArea
{
    public static bool Any(ScreenImage image, Vector2 center, int radius, Func<Color, bool> hue)
    {
        for (int y = (int)center.Y - radius; y <= (int)center.Y + radius; y++)
            for (int x = (int)center.X - radius; x <= (int)center.X + radius; x++)
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && hue(image.GetPixel(x, y))) return true;
        return false;
    }
}
