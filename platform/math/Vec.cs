using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Vector helpers in the engine's conventions (zero-safe normalise, degree factors).</summary>
public static class Vec
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;
    public const float NormalizeEpsilon = 1e-5f;

    /// <summary>Unit vector, or zero when the length is 1e-5 or less (never NaN).</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalize(Vector2 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector2.Zero;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>No component is NaN or infinite.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
