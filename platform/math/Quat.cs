using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Rotation helpers in the engine's frame (left-handed, Y up, Z forward). Angles are degrees,
/// except the angle-axis decomposition, which answers radians as its callers expect.
/// </summary>
public static class Quat
{
    /// <summary>Rotation of <paramref name="degrees"/> about the normalised axis; a zero axis gives identity.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 n = Vec.Normalize(axis);
        if (n == Vector3.Zero) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(n, degrees * Vec.Deg2Rad);
    }

    /// <summary>Decomposes into an angle in radians within [0, π·2) and a unit axis ((1,0,0) for identity).</summary>
    public static void ToAngleAxis(Quaternion q, out float radians, out Vector3 axis)
    {
        q = SafeUnit(q);
        if (q.W < 0) q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        float w = Math.Clamp(q.W, -1f, 1f);
        radians = 2f * MathF.Acos(w);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - w * w));
        axis = s > 1e-6f ? new Vector3(q.X, q.Y, q.Z) / s : new Vector3(1, 0, 0);
        axis = Vec.Normalize(axis);
        if (axis == Vector3.Zero) axis = new Vector3(1, 0, 0);
    }

    /// <summary>z = forward, x = up × z, y = z × x. A zero forward gives identity; a degenerate up falls back to a perpendicular.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 z = Vec.Normalize(forward);
        if (z == Vector3.Zero) return Quaternion.Identity;
        Vector3 x = Vec.Normalize(Vector3.Cross(up, z));
        if (x == Vector3.Zero)
        {
            Vector3 hint = MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            x = Vec.Normalize(Vector3.Cross(hint, z));
        }
        Vector3 y = Vector3.Cross(z, x);
        // Rows of a System.Numerics matrix are the images of the basis vectors.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Shortest rotation turning <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 f = Vec.Normalize(from), t = Vec.Normalize(to);
        if (f == Vector3.Zero || t == Vector3.Zero) return Quaternion.Identity;
        float c = Math.Clamp(Vector3.Dot(f, t), -1f, 1f);
        if (c > 1f - 1e-6f) return Quaternion.Identity;
        if (c < -1f + 1e-6f)
        {
            Vector3 axis = Vec.Normalize(Vector3.Cross(Vector3.UnitX, f));
            if (axis == Vector3.Zero) axis = Vec.Normalize(Vector3.Cross(Vector3.UnitY, f));
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vec.Normalize(Vector3.Cross(f, t)), MathF.Acos(c));
    }

    /// <summary>Rotation applied about z, then x, then y (degrees).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles (z, then x, then y) each wrapped into [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = SafeUnit(q);
        // Rotation matrix R = Ry * Rx * Rz; read its entries in column-vector form.
        Vector3 fwd = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        Vector3 right = Vector3.Transform(Vector3.UnitX, q);
        float sx = Math.Clamp(-fwd.Y, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(fwd.X, fwd.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Gimbal lock: fold the whole turn into y.
            z = 0f;
            y = MathF.Atan2(-right.Z, right.X);
        }
        return new Vector3(Wrap360(x * Vec.Rad2Deg), Wrap360(y * Vec.Rad2Deg), Wrap360(z * Vec.Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }

    /// <summary>Spherical interpolation with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(SafeUnit(a), SafeUnit(b))), 1f);
        return d > 1f - 1e-6f ? 0f : 2f * MathF.Acos(d) * Vec.Rad2Deg;
    }

    /// <summary>Unit quaternion, or identity for a zero or non-finite one (no rotation is better than NaN).</summary>
    public static Quaternion SafeUnit(Quaternion q) => IsUsable(q) ? Quaternion.Multiply(q, 1f / q.Length()) : Quaternion.Identity;

    /// <summary>Long enough and finite: a rotation that can be normalised.</summary>
    public static bool IsUsable(Quaternion q)
    {
        float len = q.Length();
        return len >= 1e-5f && float.IsFinite(len);
    }
}
