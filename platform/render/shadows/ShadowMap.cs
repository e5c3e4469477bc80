using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The frame's shadow map as the light sees it: view and orthographic projection (the same
/// conventions as a camera's), the size of one texel in world units, and how much shadows darken.
/// </summary>
public readonly record struct ShadowMap(Matrix4x4 View, Matrix4x4 Projection, float TexelSize, float Strength)
{
    /// <summary>Texels along each side of the map.</summary>
    public const int Resolution = 1024;

    public Matrix4x4 ViewProjection => View * Projection;
}
