/*
 * Pins down the conventions of the math helpers: Euler order, left-handed axes, degrees in and
 * radians out, the order inside a TRS matrix, and what degenerate input yields. Most tests send a
 * unit axis through a rotation or matrix and compare it with a result worked out by hand. The
 * tests hold no shared state and need no engine reset.
 */
namespace Quorvel.Platform.Tests;

public class ValueMathTests
{
    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        // X leaves +X alone and Y then turns it to -Z. With Y applied first, X would carry that -Z
        // on to +Y, so the result tells the two orders apart.
        Approx.Equal(new Vector3(0, 0, -1), Quat.Euler(90, 90, 0).Rotate(Vector3.UnitX));
        // z first: +X turns to +Y about Z, then 90° about X carries +Y to +Z.
        Approx.Equal(new Vector3(0, 0, 1), Quat.Euler(90, 0, 90).Rotate(Vector3.UnitX));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 200, 370)]
    [InlineData(0, 0, 0)]
    [InlineData(80, -30, 15)]
    public void EulerReadsBackWrappedInto0To360(float x, float y, float z)
    {
        Vector3 e = Quat.ToEuler(Quat.Euler(x, y, z));
        // The upper bound keeps 360 itself out: a full turn has to read back as 0.
        foreach (float a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 359.9999f);
        // Different angle triples can name one rotation, so the rotations are compared and not the
        // numbers.
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(e)) < 0.01f);
    }

    [Fact]
    public void LookRotationFollowsTheLeftHandedFrame()
    {
        Quaternion q = Quat.LookRotation(Vector3.UnitX, Vector3.UnitY);
        // In a left-handed frame, looking along +X with +Y up puts the right-hand side at -Z.
        Approx.Equal(new Vector3(0, 0, -1), q.Rotate(Vector3.UnitX));
        Approx.Equal(Vector3.UnitX, q.Rotate(Vector3.UnitZ));
        // A zero forward names no direction, so the answer is the identity.
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero, Vector3.UnitY));
        // Forward parallel to up still gives a valid rotation.
        Quaternion up = Quat.LookRotation(Vector3.UnitY, Vector3.UnitY);
        Approx.Equal(Vector3.UnitY, up.Rotate(Vector3.UnitZ));
        Assert.False(float.IsNaN(up.X));
    }

    [Fact]
    public void AngleAxisNormalisesAndZeroAxisIsIdentity()
    {
        // The axis has length 5; used without normalising, it would not give a clean quarter turn.
        Approx.Equal(Vector3.UnitY, Quat.AngleAxis(90, new Vector3(0, 0, 5)).Rotate(Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, Quat.AngleAxis(90, Vector3.Zero));
    }

    [Fact]
    public void AngleAxisDecompositionAnswersRadians()
    {
        // Angles go in as degrees but come out as radians, so 90 returns as π/2. The negative axis
        // must come back with its sign, paired with a positive angle.
        Quat.ToAngleAxis(Quat.AngleAxis(90, -Vector3.UnitZ), out float radians, out Vector3 axis);
        Approx.Equal(MathF.PI / 2, radians);
        Approx.Equal(-Vector3.UnitZ, axis);
    }

    [Fact]
    public void FromToRotationTurnsOneDirectionIntoAnother()
    {
        Approx.Equal(Vector3.UnitY, Quat.FromToRotation(Vector3.UnitX, Vector3.UnitY).Rotate(Vector3.UnitX));
        // Opposite directions have a zero cross product, so it gives no axis; a perpendicular one
        // must be chosen for the half turn.
        Approx.Equal(-Vector3.UnitX, Quat.FromToRotation(Vector3.UnitX, -Vector3.UnitX).Rotate(Vector3.UnitX));
    }

    [Fact]
    public void SlerpClampsItsParameter()
    {
        Quaternion b = Quat.AngleAxis(90, Vector3.UnitY);
        // A parameter of 3 counts as 1 and -1 counts as 0; without the clamp, 3 would run on to
        // 270 degrees.
        Assert.True(Quat.Angle(b, Quat.Slerp(Quaternion.Identity, b, 3f)) < 1e-3f);
        Assert.True(Quat.Angle(Quaternion.Identity, Quat.Slerp(Quaternion.Identity, b, -1f)) < 1e-3f);
    }

    [Fact]
    public void InverseOfASingularMatrixIsZero()
    {
        // A Y scale of 0 flattens space, so the determinant is 0 and no inverse exists; the
        // all-zero matrix marks that case.
        Matrix4x4 singular = Mat.TRS(Vector3.One, Quaternion.Identity, new Vector3(1, 0, 1));
        Assert.Equal(default, Mat.Inverse(singular));
        Matrix4x4 m = Mat.TRS(new Vector3(1, 2, 3), Quat.Euler(10, 20, 30), new Vector3(2, 3, 4));
        Approx.Equal(new Vector3(5, 6, 7), Mat.Inverse(m).MultiplyPoint(m.MultiplyPoint(new Vector3(5, 6, 7))));
    }

    [Fact]
    public void TrsAppliesScaleThenRotationThenTranslation()
    {
        Matrix4x4 m = Mat.TRS(new Vector3(10, 0, 0), Quat.AngleAxis(90, Vector3.UnitZ), new Vector3(2, 1, 1));
        // +X is scaled to (2,0,0), turned to (0,2,0) and moved to (10,2,0). A vector skips the
        // move, and column 0 holds the same image of the X axis.
        Approx.Equal(new Vector3(10, 2, 0), m.MultiplyPoint(Vector3.UnitX));
        Approx.Equal(new Vector3(0, 2, 0), m.MultiplyVector(Vector3.UnitX));
        Approx.Equal(new Vector3(0, 2, 0), new Vector3(m.GetColumn(0).X, m.GetColumn(0).Y, m.GetColumn(0).Z));
    }

    /// <summary>
    /// The second case is not zero but too short to normalise reliably, so it must give zero too,
    /// not a unit vector.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e-6f, 0f, 0f)]
    public void NormalisingATinyVectorGivesZero(float x, float y, float z)
    {
        Assert.Equal(Vector3.Zero, Vec.Normalize(new Vector3(x, y, z)));
        Assert.Equal(Vector2.Zero, Vec.Normalize(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f, 1f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 1f)]
    public void ADegenerateRotationBecomesTheIdentity(float x, float y, float z, float w) =>
        Assert.Equal(Quaternion.Identity, Quat.SafeUnit(new Quaternion(x, y, z, w)));

    [Fact]
    public void RayKeepsAUnitDirection()
    {
        // The direction is given with length 10; because it is stored as a unit vector,
        // GetPoint(3) lies 3 units away and not 30.
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 10));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Approx.Equal(new Vector3(0, 0, 3), ray.GetPoint(3));
    }

    [Fact]
    public void KeyedSortPutsTheLargestKeyFirstAndKeepsEqualKeysInTheirOrder()
    {
        var items = new List<string> { "a", "b", "c", "d", "e" };
        var keys = new List<float> { 1f, 3f, 1f, 2f, 3f };
        // Both lists are reordered in place and in step. b and e share key 3 and a and c share key
        // 1, and each pair keeps its earlier order.
        KeyedSort.Descending(items, keys);
        Assert.Equal(["b", "e", "d", "a", "c"], items);
        Assert.Equal([3f, 3f, 2f, 1f, 1f], keys);
    }
}
