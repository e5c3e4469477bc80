using System.Numerics;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>Our matrices are row-vector (System.Numerics); rlgl reads the transpose.</summary>
internal static class GlMatrix
{
    public static Matrix4x4 ToGl(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
