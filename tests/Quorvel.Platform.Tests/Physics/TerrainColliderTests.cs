/*
 * Checks raycasts against TerrainCollider and the height data behind it. Samples run from 0 to 1
 * and are multiplied by Size.Y, and the grid is spread over Size.X by Size.Z with the object's
 * position as its corner. Ray tests use a flat field, a linear ramp or untouched data; the other
 * tests work on TerrainData alone, without a scene object.
 */
namespace Quorvel.Platform.Tests.Physics;

using static PhysicsFixtures;

public class TerrainColliderTests
{
    public TerrainColliderTests() => Engine.Reset();

    /// <summary>A 9 by 9 sample field over 8 by 8 units, 2 units high, rising linearly along X.</summary>
    private static TerrainCollider Ramp(Vector3 corner)
    {
        var heights = new float[9, 9];
        // The first index is Z and the second X. Samples rise from 0 to 1 across 8 units and are
        // scaled by a height of 2, which gives the surface y = x / 4.
        for (int z = 0; z < 9; z++)
            for (int x = 0; x < 9; x++)
                heights[z, x] = x / 8f;
        var data = new TerrainData { Size = new Vector3(8f, 2f, 8f) };
        // SetHeights reports a refusal through its result, so the assert stops a test from running
        // on a field that was not set.
        Assert.True(data.SetHeights(heights));
        return Add("ramp", corner, new TerrainCollider { TerrainData = data });
    }

    [Fact]
    public void ARayFromAboveHitsTheFlatFieldFacingUp()
    {
        TerrainCollider c = FlatTerrain(new Vector3(-5, 1, -5));
        Assert.True(c.Raycast(new Ray(new Vector3(2, 6, 3), -Vector3.UnitY), out RaycastHit hit, float.PositiveInfinity));
        // The corner sits at height 1, so the surface is at y = 1 and a ray from y = 6 travels 5.
        Approx.Equal(5f, hit.Distance);
        Approx.Equal(new Vector3(2, 1, 3), hit.Point);
        Approx.Equal(Vector3.UnitY, hit.Normal);
        // The ground is hit from above only; a ray coming up through it passes.
        Assert.False(c.Raycast(new Ray(new Vector3(2, -3, 3), Vector3.UnitY), out _, float.PositiveInfinity), "seen from below");
        Assert.False(c.Raycast(new Ray(new Vector3(6, 6, 3), -Vector3.UnitY), out _, float.PositiveInfinity), "beside the field");
    }

    /// <summary>
    /// In the first row the ray meets y = x / 4 after 4.5 times its given direction, at (1.5,
    /// 0.375, 6.25). The second descends from beyond the high end and the third falls steeply while
    /// crossing most of the field in Z.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1.5f, 4f, 1f, -0.25f, 0.5f)]
    [InlineData(12f, 5f, 4f, -1f, -0.5f, -0.2f)]
    [InlineData(4.3f, 9f, 0.5f, 0.1f, -1f, 0.9f)]
    public void ASlantedRayAcrossManyCellsMeetsTheRampOnItsSurface(float ox, float oy, float oz, float dx, float dy, float dz)
    {
        TerrainCollider c = Ramp(new Vector3(0, 0, 0));
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.True(c.Raycast(ray, out RaycastHit hit, float.PositiveInfinity));
        // The surface is y = x / 4; the hit must lie on it, inside the footprint.
        Approx.Equal(hit.Point.X / 4f, hit.Point.Y, 1e-3f);
        Assert.InRange(hit.Point.Z, 0f, 8f);
        // The surface y = x / 4 has the slope normal (-1/4, 1, 0), which is (-1, 4, 0) before
        // normalising.
        Approx.Equal(Vec.Normalize(new Vector3(-1f, 4f, 0f)), hit.Normal);
        // The directions given are not unit length, so this checks that the distance is measured
        // along the normalised ray.
        Approx.Equal(ray.GetPoint(hit.Distance), hit.Point);
    }

    [Fact]
    public void ItUsesTheTerrainOfItsObjectWithoutDataOfItsOwn()
    {
        var o = new SceneObject("terrain");
        var data = new TerrainData { Size = new Vector3(4, 1, 4) };
        // The collider gets no data of its own and has to find it through the Terrain on the same
        // object. No heights were set, so the ground is flat at 0 and the ray travels 1.
        o.AddComponent(new Terrain { TerrainData = data });
        var c = o.AddComponent(new TerrainCollider());
        Assert.True(c.Raycast(new Ray(new Vector3(1, 1, 1), -Vector3.UnitY), out RaycastHit hit, float.PositiveInfinity));
        Approx.Equal(1f, hit.Distance);
    }

    [Fact]
    public void HeightsThatAreNotASquareGridAreRefused()
    {
        var data = new TerrainData { Size = new Vector3(4, 2, 4) };
        Assert.True(data.SetHeights(new float[,] { { 0f, 2f }, { float.NaN, -1f } }));
        // A 2 by 3 grid is not square, and a single sample spans no cell.
        Assert.False(data.SetHeights(new float[2, 3]));
        Assert.False(data.SetHeights(new float[1, 1]));
        // A refused call leaves the earlier 2 by 2 grid in place.
        Assert.Equal(2, data.Resolution);
        // Samples were clamped to 0–1 and NaN read as 0.
        Approx.Equal(new Vector3(4, 2, 4), data.Bounds.Max);
        Approx.Equal(Vector3.Zero, data.Bounds.Min);
    }

    [Fact]
    public void TheBoxSpansTheHeightsSetLast()
    {
        var data = new TerrainData { Size = new Vector3(4, 2, 4) };
        Approx.Equal(Vector3.Zero, data.Bounds.Min);
        // Before any heights are set the box is flat, whatever Size.Y says.
        Approx.Equal(new Vector3(4, 0, 4), data.Bounds.Max);
        data.SetHeights(new float[,] { { 0.5f, 0.75f }, { 0.5f, 0.5f } });
        // With a height of 2, samples 0.5 and 0.75 give 1 and 1.5.
        Approx.Equal(new Vector3(0, 1, 0), data.Bounds.Min);
        Approx.Equal(new Vector3(4, 1.5f, 4), data.Bounds.Max);
        // The new grid has another resolution and a lower peak. The box must shrink to 0.5 and 1,
        // not grow to cover both grids.
        data.SetHeights(new float[,] { { 0.25f, 0.5f, 0.25f }, { 0.25f, 0.25f, 0.25f }, { 0.25f, 0.25f, 0.25f } });
        Approx.Equal(new Vector3(0, 0.5f, 0), data.Bounds.Min);
        Approx.Equal(new Vector3(4, 1, 4), data.Bounds.Max);
        // Changing the size alone must move the box too: the peak sample 0.5 times 4 is 2.
        data.Size = new Vector3(4, 4, 4);
        Approx.Equal(new Vector3(4, 2, 4), data.Bounds.Max);
    }
}
