using System.Numerics;

namespace Quorvel.Platform;

/// <summary>An oriented box in world space, as the overlap tests see it.</summary>
internal readonly struct BoxVolume
{
    public readonly Vector3 Center;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 AxisX, AxisY, AxisZ;

    public BoxVolume(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Quaternion r = Quat.SafeUnit(rotation);
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        AxisX = Vector3.Transform(Vector3.UnitX, r);
        AxisY = Vector3.Transform(Vector3.UnitY, r);
        AxisZ = Vector3.Transform(Vector3.UnitZ, r);
    }

    /// <summary>The box of a local centre and size placed by a transform (its lossy scale stretches the size).</summary>
    public static BoxVolume FromLocal(Transform transform, Vector3 localCenter, Vector3 localSize) =>
        new(transform.TransformPoint(localCenter), localSize * transform.LossyScale * 0.5f, transform.Rotation);

    public void GetAxes(Span<Vector3> axes)
    {
        axes[0] = AxisX;
        axes[1] = AxisY;
        axes[2] = AxisZ;
    }

    public void GetCorners(Span<Vector3> corners)
    {
        Vector3 x = AxisX * HalfExtents.X, y = AxisY * HalfExtents.Y, z = AxisZ * HalfExtents.Z;
        for (int i = 0; i < 8; i++)
            corners[i] = Center + ((i & 1) != 0 ? x : -x) + ((i & 2) != 0 ? y : -y) + ((i & 4) != 0 ? z : -z);
    }

    /// <summary>The point of the box nearest to <paramref name="p"/> (p itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 d = p - Center;
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -HalfExtents.X, HalfExtents.X)
            + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -HalfExtents.Y, HalfExtents.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -HalfExtents.Z, HalfExtents.Z);
    }

    /// <summary>True when the triangle touches the box.</summary>
    public bool OverlapsTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<Vector3> axes = stackalloc Vector3[3];
        GetCorners(corners);
        GetAxes(axes);
        ReadOnlySpan<Vector3> triangle = [a, b, c];
        ReadOnlySpan<Vector3> normal = [Vector3.Cross(b - a, c - a)];
        ReadOnlySpan<Vector3> edges = [b - a, c - b, a - c];
        return SeparatingAxis.Overlap(corners, axes, axes, triangle, normal, edges);
    }
}
