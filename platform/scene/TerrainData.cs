using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A square height field in the terrain's local space: samples 0–1 on a grid spanning
/// <see cref="Size"/>.X by <see cref="Size"/>.Z from the local origin, a sample of 1 standing
/// <see cref="Size"/>.Y high. A new field is flat at height 0.
/// </summary>
public sealed class TerrainData
{
    private float[,] _heights = new float[2, 2];
    private float _lowest, _highest;
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set => _size = Vector3.Abs(value); }

    /// <summary>Samples per side (at least 2).</summary>
    public int Resolution => _heights.GetLength(0);

    /// <summary>Copies a square grid of samples indexed [z, x]; values are clamped to 0–1. Other grids are refused.</summary>
    public bool SetHeights(float[,] heights)
    {
        int n = heights?.GetLength(0) ?? 0;
        if (heights is null || n < 2 || heights.GetLength(1) != n)
        {
            Log.Error("TerrainData: heights must be a square grid of at least 2 by 2 samples; kept the previous ones");
            return false;
        }
        _heights = new float[n, n];
        _lowest = float.PositiveInfinity;
        _highest = float.NegativeInfinity;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float h = float.IsNaN(heights[z, x]) ? 0f : Math.Clamp(heights[z, x], 0f, 1f);
                _heights[z, x] = h;
                _lowest = MathF.Min(_lowest, h);
                _highest = MathF.Max(_highest, h);
            }
        return true;
    }

    /// <summary>Local position of the sample at grid indices (x, z).</summary>
    public Vector3 GetVertex(int x, int z)
    {
        int cells = Resolution - 1;
        return new Vector3(x * _size.X / cells, _heights[z, x] * _size.Y, z * _size.Z / cells);
    }

    /// <summary>Local box of the surface: the footprint and the range of heights it reaches.</summary>
    public Bounds Bounds
    {
        get
        {
            var b = new Bounds();
            b.SetMinMax(new Vector3(0f, _lowest * _size.Y, 0f), new Vector3(_size.X, _highest * _size.Y, _size.Z));
            return b;
        }
    }
}
