namespace Quorvel;

/// <summary>Below this |direction·normal| a ray grazes a planar shape and the edge-on test is tried.</summary>
public static class PlaneRayTolerance
{
    public const float Value = 0.09f;

    public static float GetValue() => Value;
}
