namespace Quorvel.Core;

/// <summary>Axes of a transform matrix in the engine's column sense.</summary>
public static class MatrixUtil
{
    /// <summary>The normalised x, y, z of column <paramref name="column"/> (0, 1 or 2); its w is ignored.</summary>
    public static Vector3 GetAxisDirection(Matrix4x4 matrix, int column)
    {
        Vector4 c = matrix.GetColumn(column);
        return Vec.Normalize(new Vector3(c.X, c.Y, c.Z));
    }

    public static Vector3[] GetNormalizedAxes(Matrix4x4 matrix) =>
        [GetAxisDirection(matrix, 0), GetAxisDirection(matrix, 1), GetAxisDirection(matrix, 2)];
}
