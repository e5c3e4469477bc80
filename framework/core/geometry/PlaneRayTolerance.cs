namespace Quorvel.Core;

/// <summary>Below this |direction·normal| a ray grazes a planar shape and the edge-on test is tried.</summary>
public static class PlaneRayTolerance
{
    public const float Value = 0.09f;

    public static float GetValue() => Value;

    /// <summary>Whether a ray along <paramref name="direction"/> meets a plane of unit <paramref name="normal"/> too steeply to graze it.</summary>
    public static bool IsSteep(Vector3 direction, Vector3 normal) => Vector3Util.AbsDot(direction, normal) >= Value;
}
