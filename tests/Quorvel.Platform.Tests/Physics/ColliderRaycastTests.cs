/*
 * Checks Collider.Raycast on one collider at a time: box, sphere and mesh cube, under rotation,
 * scale, mirroring and disabling. Theories name the shape by a string, UnitShape builds it in the
 * scene through the shared Add fixture, and a ray with a known answer is fired at it. The shapes
 * can share expected values because along a central axis each has its surface 0.5 from its centre.
 * The constructor resets the engine, so colliders from one test do not reach the next.
 */
namespace Quorvel.Platform.Tests.Physics;

using static PhysicsFixtures;

public class ColliderRaycastTests
{
    public ColliderRaycastTests() => Engine.Reset();

    public static TheoryData<string> UnitShapes => new() { "box", "sphere", "mesh" };

    /// <summary>A shape of size 1 around the point; the sphere has diameter 1.</summary>
    private static Collider UnitShape(string kind, Vector3 at) => kind switch
    {
        "box" => Add(kind, at, new BoxCollider()),
        "sphere" => Add(kind, at, new SphereCollider()),
        _ => Add(kind, at, new MeshCollider { SharedMesh = CubeMesh.UnitCube() }),
    };

    [Theory]
    [MemberData(nameof(UnitShapes))]
    public void ARayHitsTheNearSurfaceWithItsOutwardNormal(string kind)
    {
        Collider c = UnitShape(kind, new Vector3(0, 0, 5));
        Assert.True(c.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out RaycastHit hit, float.PositiveInfinity));
        // The centre is 5 away and the shape reaches 0.5 towards the ray, so the distance is 4.5.
        Approx.Equal(4.5f, hit.Distance);
        Approx.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Approx.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(c, hit.Collider);
    }

    [Theory]
    [MemberData(nameof(UnitShapes))]
    public void RaysThatStartInsidePointAwayOrFallShortMiss(string kind)
    {
        Collider c = UnitShape(kind, new Vector3(0, 0, 5));
        // The ray starts at the centre, so the far side is met from within, which does not count
        // as a hit.
        Assert.False(c.Raycast(new Ray(new Vector3(0, 0, 5), Vector3.UnitZ), out RaycastHit hit, float.PositiveInfinity));
        // A miss must also clear the out value, so callers never read a stale hit.
        Assert.Equal(default, hit);
        Assert.False(c.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _, float.PositiveInfinity));
        // The near surface is at 4.5, just past the limit of 4.4.
        Assert.False(c.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 4.4f));
        // An offset of 0.6 passes beside a shape that reaches 0.5 sideways.
        Assert.False(c.Raycast(new Ray(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out _, float.PositiveInfinity));
    }

    [Theory]
    [MemberData(nameof(UnitShapes))]
    public void RotationAndScaleOfTheObjectPlaceTheShape(string kind)
    {
        Collider c = UnitShape(kind, new Vector3(0, 0, 5));
        // Stretched along local X, then turned so that local X lies along world Z: the shape reaches 1 unit towards the ray.
        c.Transform.LocalScale = kind == "sphere" ? new Vector3(2, 2, 2) : new Vector3(2, 1, 1);
        c.Transform.Rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        Assert.True(c.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out RaycastHit hit, float.PositiveInfinity));
        // The reach is now 1, so 5 - 1 = 4. For box and mesh, leaving out the turn would give 4.5;
        // the sphere is scaled evenly, so its turn changes nothing.
        Approx.Equal(4f, hit.Distance);
        Approx.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void AMirroringScaleKeepsOutwardNormals(string kind)
    {
        Collider c = UnitShape(kind, new Vector3(3, 0, 0));
        // A negative scale reverses the winding of triangles. Unless that is allowed for, a mesh
        // would swap its front and back faces and the near side would be missed.
        c.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.True(c.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out RaycastHit hit, float.PositiveInfinity));
        Approx.Equal(2.5f, hit.Distance);
        Approx.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void AMeshColliderIsASurfaceHitOnlyOnFrontFaces()
    {
        var c = Add("mesh", Vector3.Zero, new MeshCollider { SharedMesh = CubeMesh.UnitCube() });
        // From inside, every face is seen from behind.
        Assert.False(c.Raycast(new Ray(new Vector3(0.2f, 0.1f, 0f), Vector3.UnitY), out _, float.PositiveInfinity));
        // Raycasts must go on working once the mesh data is no longer readable, so the collider
        // cannot depend on reading it back through the mesh.
        c.SharedMesh!.UploadMeshData(markNoLongerReadable: true);
        Assert.True(c.Raycast(new Ray(new Vector3(0.2f, 3f, 0.1f), -Vector3.UnitY), out RaycastHit hit, float.PositiveInfinity));
        Approx.Equal(Vector3.UnitY, hit.Normal);
        // A collider without a mesh is a plain miss, not an error.
        c.SharedMesh = null;
        Assert.False(c.Raycast(new Ray(new Vector3(0.2f, 3f, 0.1f), -Vector3.UnitY), out _, float.PositiveInfinity));
    }

    [Fact]
    public void ADisabledColliderOrInactiveObjectIsNeverHit()
    {
        Collider c = UnitShape("box", new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        c.Enabled = false;
        Assert.False(c.Raycast(ray, out _, float.PositiveInfinity));
        // Enabled again first, so that the next miss can come from the inactive object alone.
        c.Enabled = true;
        c.SceneObject.SetActive(false);
        Assert.False(c.Raycast(ray, out _, float.PositiveInfinity));
    }

    [Fact]
    public void AZeroScaleLeavesNothingToHit()
    {
        Collider c = UnitShape("box", new Vector3(0, 0, 5));
        // A zero scale cannot be inverted to bring the ray into local space; the result must be a
        // miss and not a hit with NaN in it.
        c.Transform.LocalScale = Vector3.Zero;
        Assert.False(c.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, float.PositiveInfinity));
    }
}
