/*
 * Checks the background's settings record, the choice of record for a camera, the ignore list and
 * the size and place of the quad, all without drawing. Tests that need a camera get it from Scene,
 * which resets the engine and fixes the screen size; the tests of the record alone just construct
 * one. The quad tests compare against numbers worked out by hand from the camera's clip plane,
 * view size and the screen's shape.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.FocusCamera;

namespace Quorvel.Tests.CameraBackground;

public class CameraBackgroundTests
{
    private static (QvCameraBackground Background, Camera Camera) Scene()
    {
        Engine.Reset();
        // The 2:1 shape is what makes the expected quad widths twice the view heights in the tests
        // below.
        Screen.SetSize(800, 400);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var background = new SceneObject("Background").AddComponent<QvCameraBackground>();
        return (background, camera);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-5f, -1f)]
    [InlineData(0.25f, 0.25f)]
    public void Gradient_offset_is_clamped_to_plus_minus_one(float written, float stored)
    {
        // The clamp acts on assignment, so 3 reads back as 1 and -5 as -1, while 0.25 is kept.
        var settings = new CameraBackgroundSettings { GradientOffset = written };
        Assert.Equal(stored, settings.GradientOffset);
    }

    [Fact]
    public void A_new_record_is_hidden_and_runs_from_dark_grey_to_black()
    {
        var settings = new CameraBackgroundSettings();
        Assert.False(settings.IsVisible);
        Assert.Equal(new Color(71f / 255f, 71f / 255f, 71f / 255f, 1f), settings.FirstColor);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), settings.SecondColor);
        Assert.Equal(0f, settings.GradientOffset);
    }

    [Fact]
    public void A_camera_uses_its_own_record_until_it_is_removed()
    {
        var (background, camera) = Scene();
        var own = new CameraBackgroundSettings();
        Assert.Same(background.Settings, background.GetCameraBkSettings(camera));

        background.SetCameraBkSettings(camera, own);
        Assert.Same(own, background.GetCameraBkSettings(camera));
        // A second record replaces the first instead of being refused.
        background.SetCameraBkSettings(camera, new CameraBackgroundSettings());
        Assert.NotSame(own, background.GetCameraBkSettings(camera));

        background.SetCameraBkSettings(camera, null);
        Assert.Same(background.Settings, background.GetCameraBkSettings(camera));
        // Null removes the camera's record, and removing one that is no longer there must leave
        // the shared record in use.
        background.SetCameraBkSettings(camera, null);
        Assert.Same(background.Settings, background.GetCameraBkSettings(camera));
    }

    [Fact]
    public void The_ignore_list_keeps_one_entry_per_camera_in_order()
    {
        var (background, first) = Scene();
        var second = new SceneObject("Second").AddComponent<Camera>();
        background.AddRenderIgnoreCamera(first);
        background.AddRenderIgnoreCamera(second);
        background.AddRenderIgnoreCamera(first);
        // Four calls leave two entries: the repeated camera keeps its first place and null is not
        // added.
        background.AddRenderIgnoreCamera(null);

        Assert.Equal([first, second], background.GetAllRenderIgnoreCameras());
        Assert.True(background.IsRenderIgnoreCamera(second));

        List<Camera> copy = background.GetAllRenderIgnoreCameras();
        // The returned list is the caller's own: clearing it must not empty the component's list,
        // which still holds the second camera below.
        copy.Clear();
        background.RemoveRenderIgnoreCamera(first);
        Assert.Equal([second], background.GetAllRenderIgnoreCameras());
        Assert.False(background.IsRenderIgnoreCamera(first));
    }

    [Fact]
    public void The_quad_faces_the_camera_just_inside_the_far_plane_and_covers_the_view()
    {
        var (_, camera) = Scene();
        camera.FarClipPlane = 100f;
        camera.FieldOfView = 90f;
        Quaternion turned = Quat.AngleAxis(90f, Vector3.UnitY);
        camera.Transform.SetPositionAndRotation(new Vector3(1, 2, 3), turned);

        var quad = CameraBackgroundQuad.For(camera);

        // The turn points the camera along +X, so the centre moves 98 units that way from x = 1:
        // two units short of the far plane at 100.
        Approx.Equal(new Vector3(1 + 98, 2, 3), quad.Center, 1e-3f);
        Approx.Equal(turned, quad.Rotation);
        // At 100 units a 90-degree view is 200 high and, on a 2:1 screen, 400 wide.
        Approx.Equal(200.01f, quad.Size.Y, 1e-3f);
        // The size is taken at the far plane, not at the quad's own distance of 98, where 196 by
        // 392 would fill the view; 0.01 is then added to each dimension.
        Approx.Equal(400.01f, quad.Size.X, 1e-3f);
    }

    [Fact]
    public void An_orthographic_view_wider_than_the_perspective_one_still_gets_covered()
    {
        var (_, camera) = Scene();
        camera.FarClipPlane = 10f;
        camera.Orthographic = true;
        // This is half the view height, giving 100 high and 200 wide. The far plane at 10 keeps
        // the perspective extent small: even a 90-degree view would be only 20 high there.
        camera.OrthographicSize = 50f;

        var quad = CameraBackgroundQuad.For(camera);

        Approx.Equal(100.01f, quad.Size.Y, 1e-3f);
        Approx.Equal(200.01f, quad.Size.X, 1e-3f);
    }
}
