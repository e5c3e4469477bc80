/*
 * Checks the view volume computed from a camera: its corners, plane sizes, enclosing boxes, inward
 * planes and the test against boxes. MakeCamera resets the engine and returns a camera whose
 * numbers are easy to work out by hand; a test moves, turns or switches it to orthographic first
 * and builds the volume afterwards.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class CameraFrustumVolumeTests
{
    /// <summary>
    /// At 90 degrees half the height equals the distance, and the aspect of 2 doubles it for the
    /// width. The near rectangle therefore reaches 2 by 1 from the axis and the far one 20 by 10.
    /// </summary>
    private static Camera MakeCamera()
    {
        Engine.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.Aspect = 2f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 10f;
        return camera;
    }

    [Fact]
    public void Corners_and_sizes_of_a_perspective_camera()
    {
        Camera camera = MakeCamera();
        camera.Transform.Position = new Vector3(1, 2, 3);
        var volume = new CameraFrustumVolume(camera);

        // The camera stands at Z 3, so the far corners lie at 3 + 10 = 13 and the near ones at 3 +
        // 1 = 4.
        Approx.Equal(new Vector3(1 - 20, 2 + 10, 13), volume.GetCorner(FrustumCorner.FarTopLeft), 1e-3f);
        Approx.Equal(new Vector3(1 + 20, 2 - 10, 13), volume.GetCorner(FrustumCorner.FarBottomRight), 1e-3f);
        Approx.Equal(new Vector3(1 + 2, 2 + 1, 4), volume.GetCorner(FrustumCorner.NearTopRight), 1e-3f);
        Approx.Equal(new Vector3(1 - 2, 2 - 1, 4), volume.GetCorner(FrustumCorner.NearBottomLeft), 1e-3f);
        // Plane sizes are full widths and heights, twice the reach from the axis.
        Assert.True(Vector2.Distance(new Vector2(40, 20), volume.FarPlaneSize) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(4, 2), volume.NearPlaneSize) < 1e-3f);
    }

    [Fact]
    public void Boxes_enclose_the_volume_along_world_and_camera_axes()
    {
        Camera camera = MakeCamera();
        camera.Transform.Rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        var volume = new CameraFrustumVolume(camera);

        // The camera now looks along +X, so depth 1 to 10 runs along X while the 40 units of width
        // lie along Z.
        Approx.Equal(new Vector3(1, -10, -20), volume.WorldBox.GetMinB(), 1e-3f);
        Approx.Equal(new Vector3(10, 10, 20), volume.WorldBox.GetMax(), 1e-3f);
        // The oriented box keeps the camera's axes: its centre is halfway between 1 and 10, and
        // its size is width 40, height 20 and depth 10 - 1 = 9.
        Approx.Equal(new Vector3(5.5f, 0, 0), volume.OrientedBox.Center, 1e-3f);
        Approx.Equal(new Vector3(40, 20, 9), volume.OrientedBox.Size, 1e-3f);
        Approx.SameRotationWithin(camera.Transform.Rotation, volume.OrientedBox.Rotation, 0.01f);
    }

    [Fact]
    public void Planes_point_inward_in_the_documented_order()
    {
        Camera camera = MakeCamera();
        var volume = new CameraFrustumVolume(camera);
        // A point on the view axis between the near and far plane. It must have a positive
        // distance to every plane, which holds only if the normals point inward.
        Vector3 inside = new(0, 0, 5);
        foreach (FrustumPlane plane in Enum.GetValues<FrustumPlane>())
            Assert.True(volume.GetPlane(plane).GetDistanceToPoint(inside) > 0f, plane.ToString());
        // The loop above would also pass with two planes swapped; the direction of these normals
        // ties each name to its own side.
        Assert.True(volume.GetPlane(FrustumPlane.Near).Normal.Z > 0.99f);
        Assert.True(volume.GetPlane(FrustumPlane.Right).Normal.X < 0f);
        Assert.True(volume.GetPlane(FrustumPlane.Top).Normal.Y < 0f);
        Assert.Equal(6, CameraFrustumVolume.GetCameraPlanes(camera).Length);
    }

    [Fact]
    public void Orthographic_volume_is_a_box()
    {
        Camera camera = MakeCamera();
        camera.Orthographic = true;
        // Half the height, so with the aspect of 2 the half width is 6. It is the same at the near
        // and the far plane.
        camera.OrthographicSize = 3f;
        var volume = new CameraFrustumVolume(camera);
        Approx.Equal(new Vector3(-6, 3, 10), volume.GetCorner(FrustumCorner.FarTopLeft), 1e-3f);
        Approx.Equal(new Vector3(-6, 3, 1), volume.GetCorner(FrustumCorner.NearTopLeft), 1e-3f);
    }

    /// <summary>
    /// Only the depth varies. The box at 10.4 spans 9.9 to 10.9 and so still crosses the far plane
    /// at 10, while the one at 30 lies wholly beyond it and the one at -5 behind the camera.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(0f, 0f, 30f, false)]
    [InlineData(0f, 0f, 10.4f, true)]
    public void IntersectsBox_against_unit_boxes(float x, float y, float z, bool expected)
    {
        var volume = new CameraFrustumVolume(MakeCamera());
        Assert.Equal(expected, volume.IntersectsBox(new AxisAlignedBox(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void An_invalid_box_never_intersects()
    {
        var volume = new CameraFrustumVolume(MakeCamera());
        var invalid = AxisAlignedBox.GetInvalid();
        // Gives the box a place and size that would be well inside the volume. It stays invalid,
        // so the refusal rests on its validity and not on its extent.
        invalid.Center = new Vector3(0, 0, 5);
        invalid.Size = Vector3.One;
        Assert.False(volume.IntersectsBox(invalid));
    }

    [Fact]
    public void An_empty_volume_has_zero_corners_and_sizes()
    {
        // Built without a camera, the volume must still answer queries, with zeros.
        var volume = new CameraFrustumVolume();
        Assert.Equal(Vector3.Zero, volume.GetCorner(FrustumCorner.FarBottomLeft));
        Assert.Equal(Vector2.Zero, volume.FarPlaneSize);
    }
}
