/*
 * Assertions with a tolerance for vectors, numbers and rotations. The limit is inclusive, so a
 * tolerance of 0 demands no difference at all, and a NaN in the values given to Equal fails
 * because no comparison with NaN is true.
 */
namespace Quorvel.Tests.FocusCamera;

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Component by component, for rotations that must land exactly (up to the transform's renormalising).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = 1e-6f) =>
        Assert.True(Vector4.Distance(ToVector(expected), ToVector(actual)) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Keeps the signs, so q and -q count as 2 apart although they describe the same rotation.
    /// </summary>
    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Judges by the angle between the rotations, in degrees, and not by their components.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f) =>
        Assert.True(Quat.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual}");
}
