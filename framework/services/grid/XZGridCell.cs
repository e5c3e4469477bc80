namespace Quorvel;

/// <summary>One cell of a grid: its indices along the grid's local X and Z and its world corners.</summary>
public sealed class XZGridCell
{
    public XZGridCell(XZGrid grid, int xIndex, int zIndex, Vector3 minPoint, Vector3 maxPoint)
    {
        Grid = grid;
        XIndex = xIndex;
        ZIndex = zIndex;
        MinPoint = minPoint;
        MaxPoint = maxPoint;
    }

    public XZGrid Grid { get; }

    public int XIndex { get; }

    public int ZIndex { get; }

    /// <summary>World position of the cell's minimum corner.</summary>
    public Vector3 MinPoint { get; }

    /// <summary>World position of the cell's maximum corner.</summary>
    public Vector3 MaxPoint { get; }

    /// <summary>
    /// The cell's centre, then its minimum corner, the corner along world Z, the maximum corner and the
    /// corner along world X: the side corners are offsets along the world axes, so they are the true
    /// corners only on an unrotated grid.
    /// </summary>
    public List<Vector3> GetCenterAndCorners()
    {
        Vector3 extent = MaxPoint - MinPoint;
        return
        [
            (MinPoint + MaxPoint) * 0.5f,
            MinPoint,
            MinPoint + Vector3.UnitZ * extent.Z,
            MaxPoint,
            MinPoint + Vector3.UnitX * extent.X,
        ];
    }

    /// <summary>
    /// The cell of <paramref name="grid"/> holding the point, for cells of the given size (raised to the
    /// scene grid's smallest cell size, so that a zero size cannot divide by zero; a size that is not
    /// a number gives the smallest cell).
    /// </summary>
    public static XZGridCell FromPoint(Vector3 point, float cellSizeX, float cellSizeZ, XZGrid grid)
    {
        cellSizeX = UsableCellSize(cellSizeX);
        cellSizeZ = UsableCellSize(cellSizeZ);
        Matrix4x4 toWorld = grid.WorldMatrix;
        Vector3 local = Vector3.Transform(point, Mat.Inverse(toWorld));
        int x = (int)MathF.Floor(local.X / cellSizeX);
        int z = (int)MathF.Floor(local.Z / cellSizeZ);
        var min = new Vector3(x * cellSizeX, 0f, z * cellSizeZ);
        Vector3 max = min + new Vector3(cellSizeX, 0f, cellSizeZ);
        return new XZGridCell(grid, x, z, Vector3.Transform(min, toWorld), Vector3.Transform(max, toWorld));
    }

    private static float UsableCellSize(float size)
    {
        size = MathF.Abs(size);
        return size >= XZGridSettings.MinCellSize ? size : XZGridSettings.MinCellSize;
    }
}
