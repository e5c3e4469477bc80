using System.Numerics;

namespace Quorvel.Platform;

/// <summary>GL-style projection matrices (right-handed eye space looking down −Z, NDC depth in [−1, 1]) in row-vector form.</summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * Vec.Deg2Rad);
        float range = near - far;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, -1,
            0, 0, 2f * far * near / range, 0);
    }

    /// <summary>Symmetric orthographic projection with the given half width and half height.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        OffCenterOrthographic(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);

    public static Matrix4x4 OffCenterOrthographic(float left, float right, float bottom, float top, float near, float far) =>
        new(
            2f / (right - left), 0, 0, 0,
            0, 2f / (top - bottom), 0, 0,
            0, 0, -2f / (far - near), 0,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);
}
