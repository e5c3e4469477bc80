/*
 * Tests rays and boxes against the terrain's grid, two triangles per cell. A ray is taken into
 * local space to clip it to the data's bounds and to choose cells with CellWalk, while the
 * triangles are moved to world space and tested against the original ray. A box goes the other
 * way: its corners are brought into local space to find the range of cells below it, and their
 * triangles are then tested in world space. Both paths build cells through GetCell and split them
 * along the same diagonal.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The height field of a <see cref="TerrainData"/> as a surface facing up in the object's space; rays hit
/// it from above only. Without its own data it uses the data of the object's <see cref="Terrain"/>.
/// </summary>
public sealed class TerrainCollider : Collider
{
    // Lets a ray along a flat field still find the box around it.
    private const float FlatBoxPadding = 1e-4f;

    public TerrainData? TerrainData { get; set; }

    /// <summary>
    /// Looked up on each read, so a query takes it once and works on that one object throughout.
    /// </summary>
    private TerrainData? Data => TerrainData ?? GetComponent<Terrain>()?.TerrainData;

    private protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        TerrainData? data = Data;
        // CellWalk divides by the cell size, so a field without width or depth is turned away
        // first.
        if (data is null || data.Size.X < 1e-6f || data.Size.Z < 1e-6f) return false;
        var local = new LocalRay(ray, Transform);
        Bounds box = data.Bounds;
        Vector3 pad = new(0f, FlatBoxPadding, 0f);
        // ClipBox rather than EnterBox, because a ray may start inside the bounds and still be
        // above the surface.
        if (!local.IsValid || !local.ClipBox(box.Min - pad, box.Max + pad, out float enter, out float exit, out _)) return false;

        // A negative enter means the ray starts inside the box, so the walk begins at its origin.
        // Local parameters equal world distances, which lets enter and exit be used unconverted.
        var cells = new CellWalk(local, data, MathF.Max(enter, 0f));
        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        bool mirrored = toWorld.GetDeterminant() < 0f;
        do
        {
            // Cells come in ray order, so the first one hit holds the nearest hit and the walk can
            // stop.
            if (RaycastCell(ray, data, cells.X, cells.Z, toWorld, mirrored, out distance, out normal)) return true;
        }
        while (cells.Advance(exit));
        return false;
    }

    internal override bool Overlaps(in BoxVolume box)
    {
        TerrainData? data = Data;
        if (data is null) return false;
        Span<Vector3> corners = stackalloc Vector3[8];
        box.GetCorners(corners);
        Matrix4x4 toLocal = Transform.WorldToLocalMatrix, toWorld = Transform.LocalToWorldMatrix;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var corner in corners)
        {
            Vector3 p = Vector3.Transform(corner, toLocal);
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        int cellCount = data.Resolution - 1;
        float cellX = data.Size.X / cellCount, cellZ = data.Size.Z / cellCount;
        if (cellX <= 0f || cellZ <= 0f) return false;
        // A box beside the grid is clamped onto border cells too; the exact triangle test then
        // decides.
        int x0 = ClampCell(min.X / cellX, cellCount), x1 = ClampCell(max.X / cellX, cellCount);
        int z0 = ClampCell(min.Y / cellZ, cellCount), z1 = ClampCell(max.Y / cellZ, cellCount);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                GetCell(data, x, z, toWorld, out Vector3 v00, out Vector3 v10, out Vector3 v01, out Vector3 v11);
                if (box.OverlapsTriangle(v00, v01, v10) || box.OverlapsTriangle(v10, v01, v11)) return true;
            }
        return false;
    }

    /// <summary>
    /// A point on the far edge floors to cellCount, one past the last cell: with 4 cells, index 4.0
    /// becomes 3.
    /// </summary>
    private static int ClampCell(float index, int cellCount) => Math.Clamp((int)MathF.Floor(index), 0, cellCount - 1);

    private static bool RaycastCell(Ray ray, TerrainData data, int x, int z, Matrix4x4 toWorld, bool mirrored,
        out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        GetCell(data, x, z, toWorld, out Vector3 v00, out Vector3 v10, out Vector3 v01, out Vector3 v11);
        // A mirroring scale reverses the winding. Swapping the two diagonal corners turns both
        // triangles back and keeps the same split, so the upper side stays the front.
        if (mirrored) (v10, v01) = (v01, v10);
        TryTriangle(ray, v00, v01, v10, ref distance, ref normal);
        TryTriangle(ray, v10, v01, v11, ref distance, ref normal);
        return distance < float.PositiveInfinity;
    }

    private static void TryTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, ref float distance, ref Vector3 normal)
    {
        // Keeps the nearer of the cell's two triangles; distance must start at infinity for the
        // first hit to count.
        if (!TriangleRaycast.FrontFace(ray, a, b, c, out float t) || t >= distance) return;
        distance = t;
        normal = TriangleRaycast.Normal(a, b, c);
    }

    private static void GetCell(TerrainData data, int x, int z, Matrix4x4 toWorld,
        out Vector3 v00, out Vector3 v10, out Vector3 v01, out Vector3 v11)
    {
        v00 = Vector3.Transform(data.GetVertex(x, z), toWorld);
        v10 = Vector3.Transform(data.GetVertex(x + 1, z), toWorld);
        v01 = Vector3.Transform(data.GetVertex(x, z + 1), toWorld);
        v11 = Vector3.Transform(data.GetVertex(x + 1, z + 1), toWorld);
    }

    /// <summary>Steps through the grid cells under the ray in the order the ray crosses them.</summary>
    private struct CellWalk
    {
        private readonly int _cellCount, _stepX, _stepZ;
        private readonly float _deltaX, _deltaZ;
        /// <summary>
        /// Ray parameters, not positions, at which the next X and Z cell boundaries are crossed.
        /// Advance changes them in place, so the walk has to stay in one variable.
        /// </summary>
        private float _nextX, _nextZ;

        public CellWalk(LocalRay ray, TerrainData data, float start)
        {
            _cellCount = data.Resolution - 1;
            float cellX = data.Size.X / _cellCount, cellZ = data.Size.Z / _cellCount;
            Vector3 p = ray.GetPoint(start);
            X = ClampCell(p.X / cellX, _cellCount);
            Z = ClampCell(p.Z / cellZ, _cellCount);
            Setup(ray.Direction.X, p.X, X, cellX, start, out _stepX, out _deltaX, out _nextX);
            Setup(ray.Direction.Z, p.Z, Z, cellZ, start, out _stepZ, out _deltaZ, out _nextZ);
        }

        public int X { get; private set; }
        public int Z { get; private set; }

        /// <summary>Moves to the next cell; false once the ray leaves the grid or passes <paramref name="end"/>.</summary>
        public bool Advance(float end)
        {
            // Crosses whichever boundary comes first. A vertical ray has infinity for both, which
            // exceeds a finite end, so it tests a single cell.
            if (_nextX < _nextZ)
            {
                if (_nextX > end) return false;
                X += _stepX;
                _nextX += _deltaX;
            }
            else
            {
                if (_nextZ > end) return false;
                Z += _stepZ;
                _nextZ += _deltaZ;
            }
            return X >= 0 && X < _cellCount && Z >= 0 && Z < _cellCount;
        }

        private static void Setup(float direction, float position, int cell, float cellSize, float start,
            out int step, out float delta, out float next)
        {
            if (MathF.Abs(direction) < 1e-12f)
            {
                step = 0;
                delta = next = float.PositiveInfinity;
                return;
            }
            step = direction > 0f ? 1 : -1;
            delta = cellSize / MathF.Abs(direction);
            // With cell size 2, position 3 in cell 1, direction 0.5 and start 4, the boundary is
            // 4, next is 4 + 1 / 0.5 = 6 and delta is 4.
            float boundary = (direction > 0f ? cell + 1 : cell) * cellSize;
            next = start + (boundary - position) / direction;
        }
    }
}
