using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Frustum planes of a clip matrix and the planes-versus-box test.</summary>
public static class Frustum
{
    /// <summary>
    /// Inward planes of the clip volume of <paramref name="m"/> (row-vector form, NDC in [−1, 1]³), in the
    /// order left, right, bottom, top, near, far.
    /// </summary>
    public static void PlanesFromMatrix(Matrix4x4 m, Span<Plane> planes)
    {
        // clip = v·M, so clip.x is v dotted with M's first column.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(cw + cx);
        planes[1] = Make(cw - cx);
        planes[2] = Make(cw + cy);
        planes[3] = Make(cw - cy);
        planes[4] = Make(cw + cz);
        planes[5] = Make(cw - cz);
    }

    private static Plane Make(Vector4 p)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        float len = n.Length();
        if (len < 1e-12f) return default;
        return new Plane { Normal = n / len, Distance = p.W / len };
    }

    /// <summary>True unless the box lies wholly behind one of the planes.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds box)
    {
        Vector3 c = box.Center, e = box.Extents;
        foreach (var p in planes)
        {
            float r = e.X * MathF.Abs(p.Normal.X) + e.Y * MathF.Abs(p.Normal.Y) + e.Z * MathF.Abs(p.Normal.Z);
            if (p.GetDistanceToPoint(c) + r < 0f) return false;
        }
        return true;
    }
}
