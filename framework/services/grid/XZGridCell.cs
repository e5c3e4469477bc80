using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>One cell of a grid: its indices along the grid's local X and Z and its world corners.</summary>
public sealed class XZGridCell
{
    public const int CenterAndCornerCount = 5;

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
        Span<Vector3> points = stackalloc Vector3[CenterAndCornerCount];
        WriteCenterAndCorners(MinPoint, MaxPoint, points);
        return [.. points];
    }

    /// <summary>As <see cref="GetCenterAndCorners()"/>, for the cell with these world corners, into the caller's five points.</summary>
    public static void WriteCenterAndCorners(Vector3 minPoint, Vector3 maxPoint, Span<Vector3> points)
    {
        Vector3 extent = maxPoint - minPoint;
        points[0] = (minPoint + maxPoint) * 0.5f;
        points[1] = minPoint;
        points[2] = minPoint + Vector3.UnitZ * extent.Z;
        points[3] = maxPoint;
        points[4] = minPoint + Vector3.UnitX * extent.X;
    }

    /// <summary>
    /// The cell of <paramref name="grid"/> holding the point, for cells of the given size (raised to the
    /// scene grid's smallest cell size, so that a zero size cannot divide by zero; a size that is not
    /// a number gives the smallest cell).
    /// </summary>
    public static XZGridCell FromPoint(Vector3 point, float cellSizeX, float cellSizeZ, XZGrid grid)
    {
        FindCell(point, cellSizeX, cellSizeZ, grid.WorldMatrix, out int x, out int z, out Vector3 min, out Vector3 max);
        return new XZGridCell(grid, x, z, min, max);
    }

    /// <summary>
    /// The indices and world corners of the cell holding the point, as <see cref="FromPoint"/> finds them,
    /// without making a cell; <paramref name="gridToWorld"/> is the grid's <see cref="XZGrid.WorldMatrix"/>.
    /// </summary>
    public static void FindCell(Vector3 point, float cellSizeX, float cellSizeZ, Matrix4x4 gridToWorld,
        out int xIndex, out int zIndex, out Vector3 minPoint, out Vector3 maxPoint)
    {
        cellSizeX = UsableCellSize(cellSizeX);
        cellSizeZ = UsableCellSize(cellSizeZ);
        Vector3 local = Vector3.Transform(point, Mat.Inverse(gridToWorld));
        xIndex = (int)MathF.Floor(local.X / cellSizeX);
        zIndex = (int)MathF.Floor(local.Z / cellSizeZ);
        var min = new Vector3(xIndex * cellSizeX, 0f, zIndex * cellSizeZ);
        Vector3 max = min + new Vector3(cellSizeX, 0f, cellSizeZ);
        minPoint = Vector3.Transform(min, gridToWorld);
        maxPoint = Vector3.Transform(max, gridToWorld);
    }

    private static float UsableCellSize(float size)
    {
        size = MathF.Abs(size);
        return size >= XZGridSettings.MinCellSize ? size : XZGridSettings.MinCellSize;
    }
}
