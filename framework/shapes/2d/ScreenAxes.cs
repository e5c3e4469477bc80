using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>The right and up axes of a 2D shape turned about the screen normal, and the extreme points they span.</summary>
internal static class ScreenAxes
{
    public static Vector2 Right(float degrees)
    {
        QuadMath.GetRotatedAxes2D(degrees, out Vector2 right, out _);
        return right;
    }

    public static Vector2 Up(float degrees)
    {
        QuadMath.GetRotatedAxes2D(degrees, out _, out Vector2 up);
        return up;
    }

    /// <summary>Left and right lie along <paramref name="halfRight"/>, top and bottom along <paramref name="halfUp"/>; an unknown extremity gives (0, 0).</summary>
    public static Vector2 Extremity(Vector2 center, Vector2 halfRight, Vector2 halfUp, Shape2DExtremity extremity) => extremity switch
    {
        Shape2DExtremity.Left => center - halfRight,
        Shape2DExtremity.Top => center + halfUp,
        Shape2DExtremity.Right => center + halfRight,
        Shape2DExtremity.Bottom => center - halfUp,
        _ => Vector2.Zero,
    };
}
