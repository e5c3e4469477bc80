using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// 4x4 matrix helpers. System.Numerics matrices are row-vector: translation sits in M41..M43 and
/// the engine's "column i" of a transform is row i here.
/// </summary>
public static class Mat
{
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quat.SafeUnit(rotation)) * Matrix4x4.CreateTranslation(position);

    /// <summary>Inverse, or the zero matrix when singular (never NaN).</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        if (!Matrix4x4.Invert(m, out var inv) || float.IsNaN(inv.M11) || float.IsInfinity(inv.M11)) return default;
        return inv;
    }

    public static Matrix4x4 Transpose(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 MultiplyPoint(this Matrix4x4 m, Vector3 p) => Vector3.Transform(p, m);

    /// <summary>Point transform with the perspective divide.</summary>
    public static Vector3 MultiplyPointProjective(this Matrix4x4 m, Vector3 p)
    {
        Vector4 r = Vector4.Transform(new Vector4(p, 1f), m);
        return MathF.Abs(r.W) < 1e-12f ? new Vector3(r.X, r.Y, r.Z) : new Vector3(r.X, r.Y, r.Z) / r.W;
    }

    public static Vector3 MultiplyVector(this Matrix4x4 m, Vector3 v) => Vector3.TransformNormal(v, m);

    /// <summary>The engine's column i (0..3) of a transform: row i of the System.Numerics matrix.</summary>
    public static Vector4 GetColumn(this Matrix4x4 m, int i) => i switch
    {
        0 => new Vector4(m.M11, m.M12, m.M13, m.M14),
        1 => new Vector4(m.M21, m.M22, m.M23, m.M24),
        2 => new Vector4(m.M31, m.M32, m.M33, m.M34),
        3 => new Vector4(m.M41, m.M42, m.M43, m.M44),
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    public static Vector3 GetPosition(this Matrix4x4 m) => new(m.M41, m.M42, m.M43);
}
