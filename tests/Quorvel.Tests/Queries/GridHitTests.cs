/*
 * Checks how a point on a grid becomes a cell and how a grid hit, alone or paired with an object
 * hit, reports what the ray met. A small private grid supplies plane, matrix and cells, so no
 * scene grid is needed. The ray tests follow one path: the plane gives a distance, the point at
 * that distance gives a cell, and cell and distance make the hit record.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Queries;

public class GridHitTests
{
    /// <summary>A grid lying at a height, optionally turned about X.</summary>
    private sealed class TestGrid(float height, float turnAboutX = 0f) : XZGrid
    {
        /// <summary>
        /// Rotation feeds both the plane and the matrix, so the two describe the same surface at
        /// every turn.
        /// </summary>
        private Quaternion Rotation => Quat.AngleAxis(turnAboutX, Vector3.UnitX);
        private Vector3 Normal => Vector3.Transform(Vector3.UnitY, Rotation);

        public Plane WorldPlane => new(Normal, Normal * height);
        public Matrix4x4 WorldMatrix => Mat.TRS(Normal * height, Rotation, Vector3.One);
        public XZGridCell CellFromWorldPoint(Vector3 point) => XZGridCell.FromPoint(point, 1f, 1f, this);
        public bool Raycast(Ray ray, out float distance) => WorldPlane.Raycast(ray, out distance);
    }

    /// <summary>
    /// Indices round down, not towards zero: x = -0.5 with size 1 gives cell -1, spanning -1 to 0.
    /// The last two rows expect a size of zero or NaN to act as 0.01 (0.305 lands in cell 30) and
    /// -0.2 to act as 0.2.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 2.5f, 1f, 1f, -1, 2, -1f, 2f, 0f, 3f)]
    [InlineData(3.9f, -0.1f, 2f, 0.5f, 1, -1, 2f, -0.5f, 4f, 0f)]
    [InlineData(0.305f, 0.3f, 0f, -0.2f, 30, 1, 0.3f, 0.2f, 0.31f, 0.4f)]
    [InlineData(0.305f, 0.3f, float.NaN, -0.2f, 30, 1, 0.3f, 0.2f, 0.31f, 0.4f)]
    public void ACellHoldsThePointBetweenItsCorners(float x, float z, float sizeX, float sizeZ,
        int xIndex, int zIndex, float minX, float minZ, float maxX, float maxZ)
    {
        var grid = new TestGrid(2f);
        XZGridCell cell = XZGridCell.FromPoint(new Vector3(x, 2f, z), sizeX, sizeZ, grid);
        Assert.Same(grid, cell.Grid);
        Assert.Equal((xIndex, zIndex), (cell.XIndex, cell.ZIndex));
        Approx.Equal(new Vector3(minX, 2f, minZ), cell.MinPoint);
        Approx.Equal(new Vector3(maxX, 2f, maxZ), cell.MaxPoint);
    }

    [Fact]
    public void AGridHitTakesItsPlaneAndNormalFromTheCellsGrid()
    {
        // Turning 90 degrees about X takes the normal from +Y to +Z, so the plane is z = 1 and a
        // ray from z = -3 meets it after 4 units.
        var grid = new TestGrid(1f, turnAboutX: 90f);
        var ray = new Ray(new Vector3(0.5f, 0.5f, -3f), Vector3.UnitZ);
        Assert.True(grid.Raycast(ray, out float distance));
        var hit = new GridRayHit(ray, grid.CellFromWorldPoint(ray.GetPoint(distance)), distance);

        Approx.Equal(4f, hit.HitDistance);
        Approx.Equal(new Vector3(0.5f, 0.5f, 1f), hit.HitPoint);
        // The normal is the grid's own and is not flipped to face the ray, which here travels the
        // same way.
        Approx.Equal(Vector3.UnitZ, hit.HitNormal);
        Assert.Equal(grid.WorldPlane, hit.HitPlane);
        Approx.Equal(0f, hit.HitPlane.GetDistanceToPoint(hit.HitPoint));
    }

    [Fact]
    public void ASceneHitTellsWhetherAnObjectWasHit()
    {
        Engine.Reset();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        var grid = new TestGrid(0f);
        var gridHit = new GridRayHit(ray, grid.CellFromWorldPoint(Vector3.Zero), 0f);
        var objectHit = new ObjectRayHit(ray, new SceneObject("o"), Vector3.UnitY, 1f);

        Assert.False(new SceneRayHit(null, gridHit).WasAnObjectHit);
        var both = new SceneRayHit(objectHit, gridHit);
        Assert.True(both.WasAnObjectHit);
        Assert.Same(objectHit, both.ObjectHit);
        Assert.Same(gridHit, both.GridHit);
        Assert.Null(new SceneRayHit(objectHit, null).GridHit);
    }
}
