/*
 * Fails the running test when two float-based values lie further apart than a limit, and puts both
 * values in the message. Vectors are compared by the length of their difference rather than per
 * component. Quaternions are compared either as four plain numbers or as the rotations they stand
 * for, which treat a flipped sign differently.
 */
namespace Quorvel.Platform.Tests;

/// <summary>Tolerant comparisons for float results.</summary>
internal static class Approx
{
    /// <summary>
    /// An absolute limit, so callers with values in the hundreds pass a larger one. SameRotation
    /// uses it as slack on the dot product, where 1e-4 lets through rotations about 1.6 degrees
    /// apart.
    /// </summary>
    public const float Tolerance = 1e-4f;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Component by component, for rotations that must land exactly (up to the transform's renormalising).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = 1e-6f) =>
        Assert.True(Vector4.Distance(ToVector(expected), ToVector(actual)) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation, either sign of the quaternion.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - Tolerance, $"expected {expected}, got {actual}");

    /// <summary>Rotations no more than <paramref name="degrees"/> apart.</summary>
    public static void SameRotationWithin(Quaternion expected, Quaternion actual, float degrees) =>
        Assert.True(Quat.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Makes the comparison sign-sensitive: a unit q and -q are the same rotation but lie 2 apart
    /// here.
    /// </summary>
    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
