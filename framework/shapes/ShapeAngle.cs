namespace Quorvel.Shapes;

/// <summary>How shapes store angles given in degrees.</summary>
internal static class ShapeAngle
{
    /// <summary>The remainder modulo 360 with the sign of the argument: −30 stays −30, 390 becomes 30.</summary>
    public static float Wrap(float degrees) => degrees % 360f;
}
