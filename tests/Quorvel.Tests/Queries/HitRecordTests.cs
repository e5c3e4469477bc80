/*
 * Covers the ways an object hit record is built: from a 3D or 2D physics hit, from a mesh hit, or
 * from a normal and distance along the ray. Each test builds records directly and compares point,
 * normal, plane and distance with the input. The batch conversion from physics hits and the sort
 * by distance are checked on lists that are changed in place.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Queries;

public class HitRecordTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts from a reset engine.
    /// </summary>
    public HitRecordTests() => Engine.Reset();

    private static readonly Ray AlongX = new(new Vector3(0, 1, 0), Vector3.UnitX);

    private static T Attach<T>(string name, T component) where T : Component => new SceneObject(name).AddComponent(component);

    [Fact]
    public void APhysicsHitIsCopiedWithItsPlane()
    {
        var collider = Attach("box", new BoxCollider());
        var hit = new ObjectRayHit(AlongX, new RaycastHit(new Vector3(2, 1, 0), -Vector3.UnitX, 2f, collider));
        Assert.Same(collider.SceneObject, hit.HitObject);
        Assert.Equal(new Vector3(2, 1, 0), hit.HitPoint);
        Assert.Equal(2f, hit.HitDistance);
        Assert.Equal(-Vector3.UnitX, hit.HitNormal);
        Assert.Equal(-Vector3.UnitX, hit.HitPlane.Normal);
        // The plane must pass through the hit point, not merely share its normal.
        Assert.Equal(0f, hit.HitPlane.GetDistanceToPoint(hit.HitPoint), 5);
        Assert.Null(hit.MeshHit);
    }

    [Fact]
    public void A2DHitIsLiftedIntoTheXYPlane()
    {
        var collider = Attach("sprite", new BoxCollider2D());
        // The ray along X at height 1 does not pass through (3, 4), so point and distance must
        // come from the physics hit and not be worked out from the ray.
        var hit = new ObjectRayHit(AlongX, new RaycastHit2D(new Vector2(3, 4), new Vector2(0, 1), 7f, collider));
        Assert.Same(collider.SceneObject, hit.HitObject);
        Assert.Equal(new Vector3(3, 4, 0), hit.HitPoint);
        Assert.Equal(new Vector3(0, 1, 0), hit.HitNormal);
        Assert.Equal(new Vector3(0, 1, 0), hit.HitPlane.Normal);
        Assert.Equal(0f, hit.HitPlane.GetDistanceToPoint(new Vector3(3, 4, 0)), 5);
        Assert.Equal(7f, hit.HitDistance);
    }

    [Fact]
    public void AMeshHitIsKeptAndItsNormalMadeUnitOrZero()
    {
        var o = new SceneObject("mesh");
        // The normal has length 4 and must be scaled to (0, 0, -1), while the point follows from
        // the ray: (0, 1, 0) plus 3 along X.
        var meshHit = new MeshRayHit(AlongX, 12, 3f, new Vector3(0, 0, -4));
        var hit = new ObjectRayHit(AlongX, o, meshHit);
        Assert.Same(meshHit, hit.MeshHit);
        Assert.Equal(12, meshHit.TriangleIndex);
        Assert.Equal(new Vector3(3, 1, 0), hit.HitPoint);
        Assert.Equal(new Vector3(0, 0, -1), hit.HitNormal);
        Assert.Equal(3f, hit.HitDistance);

        Assert.Equal(Vector3.Zero, new MeshRayHit(AlongX, 0, 1f, Vector3.Zero).HitNormal);
        // A length of 1e-6 counts as no direction, so the result is zero rather than a unit vector
        // blown up from rounding noise.
        Assert.Equal(Vector3.Zero, new MeshRayHit(AlongX, 0, 1f, new Vector3(1e-6f, 0, 0)).HitNormal);
    }

    [Fact]
    public void AComputedHitLiesOnTheRayAtItsDistance()
    {
        var o = new SceneObject("light");
        var hit = new ObjectRayHit(AlongX, o, Vector3.UnitY, 2.5f);
        Assert.Equal(new Vector3(2.5f, 1, 0), hit.HitPoint);
        Assert.Equal(Vector3.UnitY, hit.HitNormal);
        Assert.Equal(1f, hit.HitPlane.Normal.Y);
    }

    [Fact]
    public void PhysicsHitsBecomeRecords2DFirstInTheirOrder()
    {
        var box2D = Attach("a", new BoxCollider2D());
        var other2D = Attach("b", new BoxCollider2D());
        var box = Attach("c", new BoxCollider());
        // The stale record proves that the conversion empties the list before filling it.
        var hits = new List<ObjectRayHit> { new(AlongX, new SceneObject("stale"), Vector3.UnitY, 1f) };

        // The distances run 9, 8, 1, so the expected a, b, c shows that conversion keeps the input
        // order and leaves sorting to a separate call.
        ObjectRayHit.CreateHitsFromPhysics(AlongX,
            [new RaycastHit2D(Vector2.Zero, Vector2.UnitY, 9f, box2D), new RaycastHit2D(Vector2.One, Vector2.UnitY, 8f, other2D)],
            [new RaycastHit(Vector3.One, Vector3.UnitY, 1f, box)],
            hits);
        Assert.Equal(new[] { "a", "b", "c" }, hits.Select(h => h.HitObject.Name));

        // A null array counts as no hits of that kind, and the results of the previous call must
        // be gone.
        ObjectRayHit.CreateHitsFromPhysics(AlongX, null, [new RaycastHit(Vector3.One, Vector3.UnitY, 1f, box)], hits);
        Assert.Equal(new[] { "c" }, hits.Select(h => h.HitObject.Name));
        ObjectRayHit.CreateHitsFromPhysics(AlongX, null, null, hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void HitsSortNearestFirst()
    {
        var o = new SceneObject("o");
        var hits = new[] { 5f, 1f, 3f, 0f, 2f }.Select(d => new ObjectRayHit(AlongX, o, Vector3.UnitY, d)).ToList();
        ObjectRayHit.SortByHitDistance(hits);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 5f }, hits.Select(h => h.HitDistance));
    }
}
