/*
 * Checks the camera helpers that convert between distance, visible size, pixels and world units,
 * that tell whether a surface faces the camera, and that box the visible space. MakeCamera resets
 * the engine, sets a square screen and returns a camera at the origin looking along +Z, on which
 * the expected numbers rest. Where the formula depends on the projection, both perspective and
 * orthographic cameras are covered.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class CameraUtilTests
{
    /// <summary>
    /// The height serves as the width too, which puts the centre of the default screen at (360,
    /// 360). Tests that depend on another aspect set it themselves.
    /// </summary>
    private static Camera MakeCamera(float fieldOfView = 60f, int screenHeight = 720)
    {
        Engine.Reset();
        Screen.SetSize(screenHeight, screenHeight);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    [Theory]
    [InlineData(30f, 2f)]
    [InlineData(60f, 10f)]
    [InlineData(110f, 0.5f)]
    public void DistanceForFrustumHeight_inverts_FrustumHeightAtDistance(float fieldOfView, float distance)
    {
        Camera camera = MakeCamera(fieldOfView);
        Approx.Equal(distance, CameraUtil.DistanceForFrustumHeight(camera, CameraUtil.FrustumHeightAtDistance(camera, distance)));
    }

    [Fact]
    public void Frustum_height_and_width_at_ten_units_of_a_60_degree_camera()
    {
        Camera camera = MakeCamera();
        camera.Aspect = 2f;
        // 2 · 10 · tan 30° = 11.547, and the aspect of 2 doubles it for the width.
        Approx.Equal(11.547f, CameraUtil.FrustumHeightAtDistance(camera, 10f), 1e-3f);
        Approx.Equal(23.094f, CameraUtil.FrustumWidthAtDistance(camera, 10f), 1e-3f);
    }

    [Fact]
    public void Orthographic_zoom_factor_is_the_same_for_every_point()
    {
        Camera camera = MakeCamera(screenHeight: 1000);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        // The 10 is twice the orthographic size. The points differ in depth, and the second is
        // behind the camera, yet the factor stays the same.
        Approx.Equal(10f / 71f, CameraUtil.ZoomFactorByDepth(camera, new Vector3(3, 1, 50)));
        Approx.Equal(10f / 71f, CameraUtil.ZoomFactorByDistance(camera, new Vector3(0, 0, -8)));
    }

    [Fact]
    public void Perspective_zoom_factor_by_depth_is_signed_and_by_distance_is_not()
    {
        Camera camera = MakeCamera(fieldOfView: 90f, screenHeight: 1000);
        Approx.Equal(1f, CameraUtil.ZoomFactorByDepth(camera, new Vector3(0, 0, 46)));
        // Depth is measured along the view direction and turns negative behind the camera, and the
        // factor takes over that sign; a distance has none.
        Approx.Equal(-1f, CameraUtil.ZoomFactorByDepth(camera, new Vector3(0, 0, -46)));
        Approx.Equal(1f, CameraUtil.ZoomFactorByDistance(camera, new Vector3(0, 0, -46)));
    }

    [Fact]
    public void Pixel_size_in_world_units_follows_the_projection()
    {
        Camera camera = MakeCamera(fieldOfView: 90f, screenHeight: 1000);
        // At 90 degrees the view is 40 units high at a depth of 20. Spread over 1000 pixels that
        // is 0.04 units each, so 50 pixels make 2 units.
        Approx.Equal(2f * 20f / 1000f * 50f, CameraUtil.PixelSizeToWorld(camera, new Vector3(0, 0, 20), 50f));
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        // Here the height is 10 at any depth, so 50 pixels make 0.5 units.
        Approx.Equal(10f / 1000f * 50f, CameraUtil.PixelSizeToWorld(camera, new Vector3(0, 0, 20), 50f));
    }

    [Theory]
    [InlineData(false, 0f, 0f, -1f, true)]
    [InlineData(false, 0f, 0f, 1f, false)]
    [InlineData(true, 0f, 0f, -1f, true)]
    [InlineData(true, 0f, 0f, 1f, false)]
    public void IsFacingCamera_for_a_point_straight_ahead(bool orthographic, float nx, float ny, float nz, bool facing)
    {
        Camera camera = MakeCamera();
        camera.Orthographic = orthographic;
        Assert.Equal(facing, CameraUtil.IsFacingCamera(camera, new Vector3(0, 0, 10), new Vector3(nx, ny, nz)));
    }

    [Fact]
    public void Perspective_facing_test_uses_the_line_of_sight_not_the_forward_axis()
    {
        Camera camera = MakeCamera();
        // Off to the side, a normal along +X points away from the eye even though it is perpendicular to forward.
        Assert.False(CameraUtil.IsFacingCamera(camera, new Vector3(5, 0, 10), Vector3.UnitX));
        // The line of sight (5, 0, 10) has a dot product of 5 with +X and -5 with -X, while the
        // forward axis gives 0 for both and could not tell them apart.
        Assert.True(CameraUtil.IsFacingCamera(camera, new Vector3(5, 0, 10), -Vector3.UnitX));
    }

    [Fact]
    public void WorldToScreenPoints_keeps_order_and_an_empty_input_gives_an_empty_list()
    {
        Camera camera = MakeCamera();
        Assert.Empty(CameraUtil.WorldToScreenPoints(camera, Array.Empty<Vector3>()));
        List<Vector2> points = CameraUtil.WorldToScreenPoints(camera, new[] { new Vector3(0, 0, 10), new Vector3(-100, 0, 10) });
        Assert.Equal(2, points.Count);
        // A point straight ahead lands on the centre of the 720-pixel square.
        Assert.Equal(new Vector2(360, 360), points[0]);
        // The point far to the left is off the screen, but it is neither dropped nor clamped to
        // the edge, so the list still matches the input by index.
        Assert.True(points[1].X < 0f);
    }

    [Fact]
    public void Ortho_field_of_view_sees_the_orthographic_height_at_the_far_plane()
    {
        Camera camera = MakeCamera();
        camera.FarClipPlane = 100f;
        camera.OrthographicSize = 5f;
        // The angle follows from half the height over the far distance, 2 · atan(5 / 100), about
        // 5.7 degrees. Setting it on the camera and measuring the height closes the circle.
        float fieldOfView = CameraUtil.CalcOrthoFieldOfView(camera);
        camera.FieldOfView = fieldOfView;
        Approx.Equal(10f, CameraUtil.FrustumHeightAtDistance(camera, 100f), 1e-3f);
    }

    [Fact]
    public void View_volume_box_of_a_perspective_camera_spans_the_eye_and_the_far_rectangle()
    {
        Camera camera = MakeCamera(fieldOfView: 90f);
        camera.Aspect = 1f;
        camera.FarClipPlane = 10f;
        AxisAlignedBox box = CameraUtil.CalcViewVolumeBox(camera);
        // The box begins at Z 0, the eye itself, and not at the near plane. At the far distance of
        // 10 a 90-degree view reaches 10 units to each side.
        Approx.Equal(new Vector3(-10, -10, 0), box.GetMinB());
        Approx.Equal(new Vector3(10, 10, 10), box.GetMax());
    }

    [Fact]
    public void View_volume_box_of_an_orthographic_camera_spans_near_to_far()
    {
        Camera camera = MakeCamera();
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        camera.Aspect = 1.5f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 20f;
        camera.Transform.Position = new Vector3(0, 0, -5);
        AxisAlignedBox box = CameraUtil.CalcViewVolumeBox(camera);
        // An orthographic box begins at the near plane instead: from Z -5 the planes lie at -4 and
        // 15. The half height of 2 times the aspect of 1.5 gives a half width of 3.
        Approx.Equal(new Vector3(-3, -2, -4), box.GetMinB());
        Approx.Equal(new Vector3(3, 2, 15), box.GetMax());
    }
}
