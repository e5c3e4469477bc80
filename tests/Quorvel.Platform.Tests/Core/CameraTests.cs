/*
 * Checks camera projection, unprojection, picking rays and frustum culling against hand-computed
 * numbers. The tests share one camera setup: placed at z = −10, looking along +Z, with a 90° field
 * or an orthographic half-height of 5. The expected pixels rest on a 1280×720 screen with a
 * bottom-left origin, which is what the engine gives after a reset. World points go in, and screen
 * x and y come out in pixels with the view depth in z.
 */
namespace Quorvel.Platform.Tests;

public class CameraTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this clears the engine's static state
    /// before every one of them.
    /// </summary>
    public CameraTests() => Engine.Reset();

    /// <summary>
    /// The camera sits 10 units behind the world origin, so a point at z = 0 has depth 10. The
    /// expected numbers in this class depend on these values, so changing one means recomputing
    /// them.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false, Rect? viewport = null)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.FieldOfView = 90;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 100f;
        // Without a viewport argument the camera keeps its default Rect, which covers the whole
        // screen.
        if (viewport is { } r) camera.Rect = r;
        return camera;
    }

    /// <summary>
    /// Pairs both projections with a viewport on the left half (x = 0) and on the right half (x =
    /// 0.5), so an ignored viewport offset shows up.
    /// </summary>
    public static TheoryData<bool, float> Layouts => new()
    {
        { false, 0f }, { false, 0.5f }, { true, 0f }, { true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PointAheadProjectsToTheViewportCentre(bool orthographic, float viewportX)
    {
        var camera = MakeCamera(orthographic, new Rect(viewportX, 0, 0.5f, 1));
        Rect p = camera.PixelRect;
        Vector3 s = camera.WorldToScreenPoint(new Vector3(0, 0, 0));
        Approx.Equal(new Vector2(p.Center.X, p.Center.Y), new Vector2(s.X, s.Y));
        // Depth is the distance along the view direction in world units, 0 − (−10) = 10, in both
        // projections.
        Assert.Equal(10f, s.Z, 4);
        Vector3 right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Vector3 up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));
        Assert.True(right.X > s.X, "+X lands right");
        Assert.True(up.Y > s.Y, "+Y lands up (bottom-left origin)");
    }

    [Fact]
    public void EdgeOfA90DegreeFieldLandsOnTheEdgePixel()
    {
        var camera = MakeCamera();
        // At depth 10 a 90° vertical field spans ±10 in y; the aspect is 16:9.
        Approx.Equal(720f, camera.WorldToScreenPoint(new Vector3(0, 10, 0)).Y, 1e-2f);
        Approx.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, -10, 0)).Y, 1e-2f);
        // The horizontal half-extent is the vertical one times the aspect: 10 · 1280/720 ≈ 17.78
        // maps to the right edge.
        Approx.Equal(1280f, camera.WorldToScreenPoint(new Vector3(10f * 1280f / 720f, 0, 0)).X, 1e-2f);
    }

    [Fact]
    public void HalfWidthViewportMapsIntoItsOwnPixels()
    {
        var camera = MakeCamera(viewport: new Rect(0.5f, 0, 0.5f, 1));
        // The normalised viewport is scaled by the screen: x = 0.5 · 1280 = 640, width 640, full
        // height 720.
        Assert.Equal(new Rect(640, 0, 640, 720), camera.PixelRect);
        // Aspect 640:720, so x = ±10·(640/720) lands on the viewport's edges.
        Approx.Equal(640f, camera.WorldToScreenPoint(new Vector3(-10f * 640f / 720f, 0, 0)).X, 1e-2f);
        Approx.Equal(1280f, camera.WorldToScreenPoint(new Vector3(10f * 640f / 720f, 0, 0)).X, 1e-2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenToWorldAndRaysStartOnTheNearPlane(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        Vector3 world = new(2, -1, 3);
        Vector3 screen = camera.WorldToScreenPoint(world);
        // The z that WorldToScreenPoint returned is fed back in as depth; without it a pixel would
        // name a line of points rather than one.
        Approx.Equal(world, camera.ScreenToWorldPoint(screen), 1e-3f);

        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting the origin's offset onto Forward gives the depth, 0.5, even for a perspective
        // ray that leaves at an angle.
        Approx.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward));
        // The ray passes through the world point.
        Vector3 toPoint = world - ray.Origin;
        // Subtracting the part of toPoint along the ray leaves its perpendicular offset, which is
        // zero when the point lies on the ray. This holds only for a unit-length Direction.
        Approx.Equal(Vector3.Zero, toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction), 1e-3f);
        // Orthographic rays are parallel to the view axis wherever the pixel is; perspective rays
        // fan out, so they are not checked here.
        if (orthographic) Approx.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeight()
    {
        // A size of 5 spans y from −5 to 5, so y = 5 reaches the top row at 720. The second point
        // lies at depth 60 and still lands on the middle row.
        var camera = MakeCamera(orthographic: true);
        Approx.Equal(720f, camera.WorldToScreenPoint(new Vector3(0, 5, 0)).Y, 1e-2f);
        Approx.Equal(360f, camera.WorldToScreenPoint(new Vector3(0, 0, 50)).Y, 1e-2f);
    }

    [Fact]
    public void PointBehindHasNegativeDepth()
    {
        // The point is 10 units behind the camera. Callers can use the sign of z to reject such
        // points, as x and y alone do not tell.
        Assert.True(MakeCamera().WorldToScreenPoint(new Vector3(0, 0, -20)).Z < 0);
    }

    [Fact]
    public void ViewportConversionsRoundTrip()
    {
        var camera = MakeCamera(viewport: new Rect(0.5f, 0, 0.5f, 1));
        // x is (960 − 640) / 640 = 0.5 and y is 360 / 720 = 0.5, relative to the viewport rather
        // than the screen; z passes through unchanged.
        Assert.Equal(new Vector3(0.5f, 0.5f, 3), camera.ScreenToViewportPoint(new Vector3(960, 360, 3)));
        Assert.Equal(new Vector3(960, 360, 3), camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 3)));
    }

    /// <summary>
    /// Worked limits: the side planes allow |x| − 0.5 ≤ 16/9 · 10.5 ≈ 18.67, so 19.1 passes and
    /// 19.25 fails. The near plane is at z = −9.5, where a box at −9.9 reaches −9.4 but one at
    /// −10.1 only −9.6. The far plane is at z = 90.
    /// </summary>
    public static TheoryData<string, Vector3, bool> FrustumBoxes => new()
    {
        // Perspective camera at z = −10 looking +Z, 90° vertical field, aspect 16:9, near 0.5, far 100.
        // Side planes slant outward, so a unit box touches the top plane (y = depth) first with its
        // far lower edge: it stays visible while centre.y − 0.5 ≤ 10.5, and likewise x ≤ 16/9 · depth.
        { "centre", new Vector3(0, 0, 0), true },
        { "inside left", new Vector3(-19.1f, 0, 0), true },
        { "outside left", new Vector3(-19.25f, 0, 0), false },
        { "inside right", new Vector3(19.1f, 0, 0), true },
        { "outside right", new Vector3(19.25f, 0, 0), false },
        { "inside top", new Vector3(0, 10.95f, 0), true },
        { "outside top", new Vector3(0, 11.05f, 0), false },
        { "inside bottom", new Vector3(0, -10.95f, 0), true },
        { "outside bottom", new Vector3(0, -11.05f, 0), false },
        { "inside near", new Vector3(0, 0, -9.9f), true },
        { "outside near", new Vector3(0, 0, -10.1f), false },
        { "inside far", new Vector3(0, 0, 90.4f), true },
        { "outside far", new Vector3(0, 0, 90.6f), false },
    };

    [Theory]
    [MemberData(nameof(FrustumBoxes))]
    public void BoxesJustInsideAndOutsideEachFrustumPlane(string name, Vector3 centre, bool visible)
    {
        var camera = MakeCamera();
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        // The case name is passed as the failure message, so a broken row tells which plane is
        // off.
        Assert.True(visible == Frustum.TestPlanesAABB(planes, new Bounds(centre, Vector3.One)), name);
    }

    /// <summary>
    /// Callers index the planes by position: left, right, bottom, top, near, far. Inward normals
    /// make a positive distance mean the inner side of that plane.
    /// </summary>
    [Fact]
    public void FrustumPlanesComeInTheirOrderAndFaceInward()
    {
        var camera = MakeCamera();
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        Assert.True(planes[0].Normal.X > 0); // left plane faces right
        Assert.True(planes[1].Normal.X < 0);
        Assert.True(planes[2].Normal.Y > 0);
        Assert.True(planes[3].Normal.Y < 0);
        Approx.Equal(Vector3.UnitZ, planes[4].Normal);
        Approx.Equal(-Vector3.UnitZ, planes[5].Normal);
        // The near plane passes through z = −10 + 0.5 = −9.5, so its distance there is zero.
        Approx.Equal(0f, planes[4].GetDistanceToPoint(new Vector3(0, 0, -9.5f)), 1e-3f);
    }
}
