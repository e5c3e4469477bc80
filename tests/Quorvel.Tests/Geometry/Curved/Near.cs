/*
 * Holds the tolerant assertions for floats, vectors and point lists; the list check compares pairs
 * in order through the vector overload.
 */
namespace Quorvel.Tests.Geometry.Curved;

/// <summary>Tolerant equality for float geometry results.</summary>
internal static class Near
{
    public const float Eps = 1e-4f;

    /// <summary>
    /// Asserting that the difference is within eps, rather than failing when it is larger, also
    /// makes NaN fail, because comparisons with NaN are false.
    /// </summary>
    public static void Equal(float expected, float actual, float eps = Eps) =>
        Assert.True(MathF.Abs(expected - actual) <= eps, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float eps = Eps) =>
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float eps = Eps) =>
        Assert.True(Vector3.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Counts are compared first, so a missing or extra point fails clearly instead of as an index
    /// error or unnoticed.
    /// </summary>
    public static void Points(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual, float eps = Eps)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Equal(expected[i], actual[i], eps);
    }
}
