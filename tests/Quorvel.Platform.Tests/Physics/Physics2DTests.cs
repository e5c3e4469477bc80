/*
 * Checks the Engine.Physics queries that work on BoxCollider2D: 3D rays crossing the plane a box
 * lies in, and rectangles overlapping it in XY. A query writes into a list the caller passes and
 * returns the count, so a test checks the count before it reads entries. The two lists are fields
 * reused by the queries of a test, and the constructor resets the engine beforehand.
 */
namespace Quorvel.Platform.Tests.Physics;

using static PhysicsFixtures;

public class Physics2DTests
{
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<Collider2D> _overlaps = new();

    public Physics2DTests() => Engine.Reset();

    [Fact]
    public void ARayCrossingTheBoxPlaneReportsTheXYPointAndTheNearestEdgeNormal()
    {
        var box = Add("box", new Vector3(3, 4, 2), new BoxCollider2D { Size = new Vector2(2, 2) });
        var ray = new Ray(new Vector3(3.2f, 4.8f, -1f), Vector3.UnitZ);
        Assert.Equal(1, Engine.Physics.GetRayIntersectionAll(ray, float.PositiveInfinity, _hits));
        Approx.Equal(new Vector2(3.2f, 4.8f), _hits[0].Point);
        // The point is 0.2 below the top edge at y = 5 and 0.8 from the right edge at x = 4, so
        // the top edge supplies the normal.
        Approx.Equal(Vector2.UnitY, _hits[0].Normal);
        // The box lies in the plane z = 2 and the ray starts at z = -1.
        Approx.Equal(3f, _hits[0].Distance);
        Assert.Same(box, _hits[0].Collider);

        // The plane is 3 away, so a limit of 2.9 falls short. The next two rays point away from
        // the plane and run parallel to it.
        Assert.Equal(0, Engine.Physics.GetRayIntersectionAll(ray, 2.9f, _hits));
        Assert.Equal(0, Engine.Physics.GetRayIntersectionAll(new Ray(ray.Origin, -Vector3.UnitZ), float.PositiveInfinity, _hits));
        Assert.Equal(0, Engine.Physics.GetRayIntersectionAll(new Ray(ray.Origin, Vector3.UnitX), float.PositiveInfinity, _hits));
    }

    /// <summary>
    /// 0.6 lies outside the unturned square but inside the diamond, while (0.45, 0.45) is the
    /// reverse: inside the square, but its sum of 0.9 exceeds 0.707. A test against the unturned
    /// box would get both wrong.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0.75f, 0f, false)]
    [InlineData(0.45f, 0.45f, false)]
    public void ATurnedBoxIsTestedByItsTurnedOutline(float x, float y, bool hit)
    {
        // A unit square turned 45 degrees is the diamond |x| + |y| <= 0.707.
        var box = Add("box", Vector3.Zero, new BoxCollider2D());
        box.Transform.Rotation = Quat.AngleAxis(45f, Vector3.UnitZ);
        int count = Engine.Physics.GetRayIntersectionAll(new Ray(new Vector3(x, y, -5), Vector3.UnitZ), float.PositiveInfinity, _hits);
        Assert.Equal(hit ? 1 : 0, count);
    }

    [Fact]
    public void MaskedInactiveAndDisabledBoxesAreSkipped()
    {
        Add("inactive", Vector3.Zero, new BoxCollider2D()).SceneObject.SetActive(false);
        Add("disabled", Vector3.Zero, new BoxCollider2D()).Enabled = false;
        var layered = Add("layered", Vector3.Zero, new BoxCollider2D());
        layered.SceneObject.Layer = 4;
        var ray = new Ray(new Vector3(0, 0, -1), Vector3.UnitZ);
        Assert.Equal(1, Engine.Physics.GetRayIntersectionAll(ray, float.PositiveInfinity, _hits));
        // Layer 4 is bit 4 of the mask, so a mask holding bit 3 alone leaves the box out.
        Assert.Equal(0, Engine.Physics.GetRayIntersectionAll(ray, float.PositiveInfinity, _hits, layerMask: 1 << 3));
        Assert.Equal(0, Engine.Physics.OverlapArea(new Vector2(-1), new Vector2(1), _overlaps, layerMask: 1 << 3));
    }

    /// <summary>
    /// In rows two and three the corners come in falling order. Their nearest points, (0.6, 0.6)
    /// and (0.55, 0.55), lie within the diamond's bounding square but outside the diamond. In the
    /// last row a tall strip cuts off the right tip with no corner of either shape inside the
    /// other, so testing corners alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 2f, 2f, true)]
    [InlineData(2f, 2f, 0.6f, 0.6f, false)]
    [InlineData(0.8f, 0.8f, 0.55f, 0.55f, false)]
    [InlineData(0.6f, -3f, 0.7f, 3f, true)]
    public void OverlapAreaTakesEitherCornerOrder(float ax, float ay, float bx, float by, bool overlaps)
    {
        // The diamond reaches 0.707 along the axes but only 0.354 along the diagonals.
        var box = Add("box", Vector3.Zero, new BoxCollider2D());
        box.Transform.Rotation = Quat.AngleAxis(45f, Vector3.UnitZ);
        Assert.Equal(overlaps ? 1 : 0, Engine.Physics.OverlapArea(new Vector2(ax, ay), new Vector2(bx, by), _overlaps));
    }
}
