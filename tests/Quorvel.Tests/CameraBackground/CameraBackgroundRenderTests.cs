/*
 * Checks which mesh draws the background component issues for a camera, and with which material
 * values and render states. The constructor resets the engine, installs a recording backend and
 * builds a camera and a background; xUnit makes a new instance for each test, so it runs before
 * each one. Most tests change the visibility, record or ignore list and then call Render, which
 * replays one frame and returns the draws it recorded. The allocation test goes round Render and
 * its recorder.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.CameraBackground;

public class CameraBackgroundRenderTests
{
    private readonly RecordingDrawBackend _backend = new();
    private readonly Camera _camera;
    private readonly QvCameraBackground _background;

    public CameraBackgroundRenderTests()
    {
        // Engine and Draw are static, so the reset comes before the backend and the scene objects
        // this test relies on.
        Engine.Reset();
        Draw.Backend = _backend;
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 1, -5);
        _background = new SceneObject("Background").AddComponent<QvCameraBackground>();
    }

    private List<MeshDrawRecord> Render()
    {
        // Tests call this more than once; without the clear, draws of the earlier frame would be
        // counted again by Assert.Single.
        _backend.Clear();
        Draw.BeginCamera(_camera);
        _background.Render_SystemCall(_camera);
        return _backend.Of<MeshDrawRecord>().ToList();
    }

    [Fact]
    public void A_new_scene_shows_no_background_until_the_default_record_is_visible()
    {
        Assert.Empty(Render());
        _background.Settings.IsVisible = true;
        Assert.Single(Render());
    }

    [Fact]
    public void The_quad_is_drawn_with_the_background_material_behind_everything()
    {
        _background.Settings.IsVisible = true;
        _background.Settings.FirstColor = Color.Red;
        _background.Settings.GradientOffset = 0.25f;

        MeshDrawRecord draw = Assert.Single(Render());

        // The pool hands out the same material the draw used, so the values written during
        // rendering can be read from it afterwards.
        Material material = GizmoMaterialPool.Get.GetMaterial1()!;
        Assert.Same(material, draw.Material);
        Assert.Same(UnitMeshPool.Get.GetUnitQuadXY(), draw.Mesh);
        Assert.Equal(CameraBackgroundQuad.For(_camera).Matrix, draw.Model);
        Assert.Equal(Color.Red, material.GetColor(CameraBackgroundShaderProperties.FirstColor));
        // The test sets no second colour, so the record's default of opaque black must arrive
        // here.
        Assert.Equal(new Color(0, 0, 0, 1), material.GetColor(CameraBackgroundShaderProperties.SecondColor));
        Assert.Equal(0.25f, material.GetFloat(CameraBackgroundShaderProperties.GradientOffset));
        Assert.Equal(CameraBackgroundQuad.For(_camera).Size.Y, material.GetFloat(CameraBackgroundShaderProperties.QuadHeight));
        PassRecord pass = _backend.Of<PassRecord>().Last();
        // With depth writing off, the quad cannot hide what is drawn after it.
        Assert.Equal(new RenderStates(false, DepthCompare.LessEqual, FaceCull.Off), pass.States);
    }

    [Fact]
    public void A_camera_with_its_own_record_follows_that_record_only()
    {
        _background.Settings.IsVisible = true;
        var own = new CameraBackgroundSettings();
        // The camera's own record starts hidden, so it must win over the visible shared one; the
        // second half swaps the two roles.
        _background.SetCameraBkSettings(_camera, own);
        Assert.Empty(Render());

        _background.Settings.IsVisible = false;
        own.IsVisible = true;
        own.SecondColor = Color.Blue;
        Assert.Single(Render());
        Assert.Equal(Color.Blue, GizmoMaterialPool.Get.GetMaterial1()!.GetColor(CameraBackgroundShaderProperties.SecondColor));
    }

    [Fact]
    public void An_ignored_camera_gets_no_background_even_with_a_visible_record()
    {
        _background.Settings.IsVisible = true;
        _background.AddRenderIgnoreCamera(_camera);
        Assert.Empty(Render());

        _background.RemoveRenderIgnoreCamera(_camera);
        Assert.Single(Render());
    }

    [Fact]
    public void Drawing_every_frame_allocates_nothing_once_warm()
    {
        _background.Settings.IsVisible = true;
        // The recorder stores a record for each draw, which would be counted against the code
        // under test.
        Draw.Backend = NullDrawBackend.Instance;
        Allocations.AssertNoneOnceWarm(() => _background.Render_SystemCall(_camera), measuredRuns: 10);
    }
}
