/*
 * Checks how the scene gizmo's parts behave: the axis caps and their fading, the view each cap
 * turns to, clicks on caps, centre and label, and the cross-fade of the projection label. Started
 * gives a rig that has run some frames with instant rotation switching, so a click has its full
 * effect within a frame. Tests then drive frames with StepWithFinger or Step and read the handles,
 * the rig camera or the recorded draws. The number of frames matters, because fades progress with
 * them.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Scene;

/// <summary>The scene gizmo's caps and label, driven by the application frame with the rig camera looking along +Z.</summary>
public class SceneGizmoHandleTests
{
    /// <summary>
    /// Positive axes take indexes 0 to 2 and negative ones 3 to 5, so index % 3 is the axis and
    /// index &lt; 3 means positive. Index 4, for example, is axis 1 with a negative sign.
    /// </summary>
    private const int PositiveX = 0, PositiveY = 1, PositiveZ = 2, NegativeX = 3, NegativeY = 4, NegativeZ = 5;

    /// <summary>
    /// One frame leaves the caps along the view still fading. Tests that need a finished fade ask
    /// for more frames.
    /// </summary>
    private static (GizmoRig Rig, SceneGizmo SceneGizmo) Started(int frames = 1)
    {
        GizmoRig rig = GizmoRig.Create();
        QvFocusCamera.Get!.RotationSwitchSettings.SwitchMode = CameraRotationSwitchMode.Instant;
        rig.Step(frames);
        return (rig, rig.Engine.GetSceneGizmoByCamera(rig.Camera)!);
    }

    [Fact]
    public void The_caps_sit_on_the_faces_of_the_centre_box_and_only_the_positive_axes_carry_letters()
    {
        var (_, sceneGizmo) = Started();
        SceneGizmoLookAndFeel look = sceneGizmo.LookAndFeel;
        Camera camera = sceneGizmo.SceneGizmoCamera!.Camera;
        SceneGizmoAxisHandle negativeY = sceneGizmo.GetAxisHandle(NegativeY)!;
        // The box size is multiplied by the zoom factor, so the cap's offset from the centre is
        // half of the box as it is scaled for this camera.
        float halfBox = 0.5f * look.MidCapBoxSize * negativeY.Cap.GetZoomFactor(camera);

        Approx.Equal(new Vector3(0f, -halfBox, 0f), negativeY.Cap.GetPosition(), 1e-5f);
        Assert.Equal(BoxFace.Bottom, negativeY.BoxFace);
        Assert.Same(look.GetAxisCapLookAndFeel(1, AxisSign.Negative), negativeY.Cap.SharedLookAndFeel);
        Assert.Same(look.MidCapLookAndFeel, sceneGizmo.MidAxisHandle!.Cap.SharedLookAndFeel);
        Assert.NotNull(sceneGizmo.GetAxisHandle(PositiveZ)!.LabelTexture);
        Assert.Null(sceneGizmo.GetAxisHandle(NegativeX)!.LabelTexture);
        Assert.Equal(GizmoHandleIds.SceneGizmoNegativeZ, sceneGizmo.GetAxisHandle(NegativeZ)!.HandleId);
    }

    [Fact]
    public void Caps_along_the_view_fade_out_over_the_fade_time_and_cannot_be_hovered_until_faded_back_in()
    {
        var (rig, sceneGizmo) = Started();
        SceneGizmoAxisHandle plusZ = sceneGizmo.GetAxisHandle(PositiveZ)!;
        SceneGizmoAxisHandle minusZ = sceneGizmo.GetAxisHandle(NegativeZ)!;
        SceneGizmoAxisHandle plusX = sceneGizmo.GetAxisHandle(PositiveX)!;

        Assert.Equal(ColorFadeState.FadingOut, plusZ.Fader.State);
        Assert.False(plusZ.Cap.IsHoverable);
        // The fade begins and advances within the same first frame, so alpha is already below 1
        // but far from 0.
        Assert.InRange(plusZ.Color.A, 0.5f, 0.99f);
        rig.Step(12);
        Assert.Equal(ColorFadeState.CompleteFadeOut, minusZ.Fader.State);
        Assert.Equal(0f, minusZ.Color.A);
        Assert.False(minusZ.Cap.IsHoverable);
        // The X axis is at right angles to the view, an alignment of 0, so its cap never leaves
        // Ready.
        Assert.Equal(ColorFadeState.Ready, plusX.Fader.State);
        Assert.True(plusX.Cap.IsHoverable);
        Assert.Equal(DefaultGizmoColors.XAxisColor, plusX.Color);
        Assert.True(plusX.Cap.ColorOverride.IsActive);

        // Just outside the threshold the cap fades back in, hoverable only once the fade is over.
        float degrees = MathF.Acos(0.9f) * Vec.Rad2Deg;
        // The arccosine of 0.9 is about 25.8 degrees, which puts the Z axis just under the
        // alignment of 0.91 at which caps fade out.
        rig.Camera.Transform.Rotation = Quat.AngleAxis(degrees, Vector3.UnitY);
        rig.Step();
        Assert.Equal(ColorFadeState.FadingIn, minusZ.Fader.State);
        Assert.False(minusZ.Cap.IsHoverable);
        rig.Step(13);
        Assert.Equal(ColorFadeState.CompleteFadeIn, minusZ.Fader.State);
        Assert.Equal(DefaultGizmoColors.CenterCapColor, minusZ.Color);
        Assert.True(minusZ.Cap.IsHoverable);
    }

    /// <summary>The view turned about Y so that it lines up with the Z axis by the given cosine, just either side of 0.91.</summary>
    [Theory]
    [InlineData(0.905f, ColorFadeState.Ready)]
    [InlineData(0.915f, ColorFadeState.FadingOut)]
    public void ACapStartsFadingOnlyOnceItsAxisLinesUpWithTheViewBeyondTheThreshold(float alignment, ColorFadeState state)
    {
        GizmoRig rig = GizmoRig.Create();
        // The rotation is set before the first frame, so the caps meet this alignment from the
        // start. The angles are about 25.2 degrees for 0.905 and 23.8 for 0.915.
        rig.Camera.Transform.Rotation = Quat.AngleAxis(MathF.Acos(alignment) * Vec.Rad2Deg, Vector3.UnitY);
        rig.Step();
        SceneGizmo sceneGizmo = rig.Engine.GetSceneGizmoByCamera(rig.Camera)!;
        Assert.Equal(state, sceneGizmo.GetAxisHandle(PositiveZ)!.Fader.State);
        // Both ends of the Z axis give the same state although they point in opposite directions,
        // so the sign of the alignment does not count.
        Assert.Equal(state, sceneGizmo.GetAxisHandle(NegativeZ)!.Fader.State);
        Assert.Equal(ColorFadeState.Ready, sceneGizmo.GetAxisHandle(PositiveX)!.Fader.State);
    }

    [Fact]
    public void A_fade_runs_on_while_the_scene_is_paused()
    {
        var (rig, sceneGizmo) = Started();
        // Scene time stands still from here, so the fade can only finish if it advances by
        // unscaled time.
        Platform.Engine.Time.TimeScale = 0f;
        rig.Step(13);
        Assert.Equal(ColorFadeState.CompleteFadeOut, sceneGizmo.GetAxisHandle(PositiveZ)!.Fader.State);
    }

    /// <summary>Each cap turns the view to look along minus its axis; the Y views keep +Z up.</summary>
    [Theory]
    [InlineData(PositiveX, -1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(NegativeX, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(PositiveY, 0f, -1f, 0f, 0f, 0f, 1f)]
    [InlineData(NegativeY, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(PositiveZ, 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(NegativeZ, 0f, 0f, 1f, 0f, 1f, 0f)]
    public void Each_cap_asks_for_the_view_along_minus_its_axis(int index, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var axis = new AxisDescriptor(index % 3, index < 3 ? AxisSign.Positive : AxisSign.Negative);
        Vector3 direction = (axis.AxisIndex switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }) * (axis.IsPositive ? 1f : -1f);

        Quaternion rotation = SceneGizmoAxisHandle.ViewRotation(direction, axis.AxisIndex);

        // A view looks along its local +Z with +Y as up, so rotating those two unit vectors gives
        // the view direction and the up direction to compare.
        Approx.Equal(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, rotation), 1e-5f);
        Approx.Equal(new Vector3(ux, uy, uz), Vector3.Transform(Vector3.UnitY, rotation), 1e-5f);
        // Right is up × forward. For the +Y cap that is (0, 0, 1) × (0, −1, 0) = (1, 0, 0), so the
        // view from above keeps +X on the right. For the −Y cap the same product gives −X, which
        // is why this check covers one case.
        if (index == PositiveY) Approx.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, rotation), 1e-5f);
    }

    [Fact]
    public void A_click_on_a_cap_turns_the_focus_camera_and_starts_no_drag_even_over_a_gizmo_behind_it()
    {
        var (rig, sceneGizmo) = Started(frames: 2);
        Vector2 onPlusX = SceneGizmoScreenPoints.OnCone(sceneGizmo, PositiveX);
        // The probe is placed 10 units along the scene camera's ray through the cap's screen
        // point, so both gizmos lie under the pointer and the scene gizmo has to win the hover.
        Ray behind = rig.Camera.ScreenPointToRay(onPlusX);
        rig.AddProbeGizmo(behind.Origin + behind.Direction * 10f);

        rig.StepWithFinger(onPlusX);

        Assert.Same(sceneGizmo.OwnerGizmo, rig.Engine.HoveredGizmo);
        Assert.Equal(GizmoHandleIds.SceneGizmoPositiveX, sceneGizmo.OwnerGizmo.HoverHandleId);
        // Pressing a cap is a click action: the view has turned by the end of the frame, and no
        // drag has been started.
        Assert.Null(rig.Engine.DraggedGizmo);
        Approx.Equal(-Vector3.UnitX, rig.Camera.Transform.Forward, 1e-5f);
        rig.StepWithFinger(null);
    }

    [Fact]
    public void A_cap_along_the_view_cannot_be_clicked()
    {
        // By 14 frames the fade of the caps along the view is over, so the cap is fully faded and
        // not hoverable when it is pressed.
        var (rig, sceneGizmo) = Started(frames: 14);
        Quaternion before = rig.Camera.Transform.Rotation;

        rig.StepWithFinger(SceneGizmoScreenPoints.OnCone(sceneGizmo, NegativeZ));

        // Only this cap's id is ruled out, because another part of the gizmo may lie under the
        // same point.
        Assert.NotEqual(GizmoHandleIds.SceneGizmoNegativeZ, sceneGizmo.OwnerGizmo.HoverHandleId);
        Approx.SameRotation(before, rig.Camera.Transform.Rotation);
    }

    [Fact]
    public void A_click_on_the_centre_or_on_the_label_switches_the_projection()
    {
        var (rig, sceneGizmo) = Started(frames: 2);
        QvFocusCamera.Get!.ProjectionSwitchSettings.SwitchMode = CameraProjectionSwitchMode.Instant;
        Rect viewport = sceneGizmo.SceneGizmoCamera!.Camera.PixelRect;

        rig.StepWithFinger(viewport.Center);
        rig.StepWithFinger(null);
        Assert.True(rig.Camera.Orthographic);

        QuadShape2D label = sceneGizmo.CamPrjSwitchLabel!.Quad;
        // The label hangs directly below the viewport: its centre is half its own height under the
        // lower edge.
        Assert.Equal(viewport.YMin - label.Size.Y / 2f, label.Center.Y);
        rig.StepWithFinger(label.Center);
        Assert.Equal(GizmoHandleIds.SceneGizmoProjectionLabel, sceneGizmo.OwnerGizmo.HoverHandleId);
        rig.StepWithFinger(null);
        Assert.False(rig.Camera.Orthographic);
    }

    /// <summary>The outgoing picture fades from the tint's alpha to 0, the incoming one from 0 to it, flat at both ends.</summary>
    [Theory]
    [InlineData(0f, 0.7f, 0f)]
    [InlineData(0.5f, 0.35f, 0.35f)]
    [InlineData(1f, 0f, 0.7f)]
    [InlineData(0.1f, 0.6804f, 0.0196f)]
    [InlineData(-1f, 0.7f, 0f)]
    [InlineData(2f, 0f, 0.7f)]
    public void The_label_cross_fades_with_the_switch_progress(float progress, float outgoing, float incoming)
    {
        // The values follow the smooth curve 3p² − 2p³ with p clamped to 0..1. At p = 0.1 it gives
        // 0.028, so incoming is 0.7 × 0.028 = 0.0196 and outgoing is 0.7 × 0.972 = 0.6804. A
        // linear blend would give 0.07 and 0.63.
        var (o, i) = SceneGizmoCamPrjSwitchLabel.CrossFadeAlphas(progress, 0.7f);
        Approx.Equal(outgoing, o, 1e-4f);
        Approx.Equal(incoming, i, 1e-4f);
    }

    [Fact]
    public void The_label_shows_the_current_projection_and_during_a_switch_fades_the_outgoing_picture_out_first()
    {
        var (rig, sceneGizmo) = Started();
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        try
        {
            SceneGizmoLookAndFeel look = sceneGizmo.LookAndFeel;
            Texture2D persp = look.CamPerspModeLabelTexture!, ortho = look.CamOrthoModeLabelTexture!;
            QvFocusCamera focus = QvFocusCamera.Get!;
            focus.ProjectionSwitchSettings.TransitionDurationInSeconds = 1f;

            // Clears the recorder before stepping, so the result holds the pictures of exactly one
            // frame, in drawing order.
            List<(Texture2D Texture, float Alpha)> Frame()
            {
                backend.Clear();
                rig.Step();
                return backend.Of<GuiTextureRecord>().Select(r => (r.Texture, r.Color.A)).ToList();
            }

            var idle = Frame();
            Assert.Equal([(persp, 0.7f)], idle);
            GuiTextureRecord record = backend.Of<GuiTextureRecord>().Single();
            Rect viewport = sceneGizmo.SceneGizmoCamera!.Camera.PixelRect;
            Assert.Equal(viewport.Center.X, record.Rect.Center.X, 3);
            // The viewport is measured from the bottom of the screen and GUI rectangles from the
            // top, so the label's centre height is subtracted from Screen.Height - 1.
            Assert.Equal(Screen.Height - 1 - (viewport.YMin - persp.Height / 2f), record.Rect.Center.Y, 3);

            focus.PerformProjectionSwitch();
            var toOrtho = Frame();
            Assert.Equal([persp, ortho], toOrtho.Select(d => d.Texture));
            // The transition has barely begun, so the outgoing picture, which is drawn first, is
            // still the stronger one.
            Assert.True(toOrtho[0].Alpha > toOrtho[1].Alpha);
            // These frames carry the switch past its one-second transition, after which a single
            // picture at full tint alpha remains.
            rig.Step(70);
            Assert.True(rig.Camera.Orthographic);
            Assert.Equal([(ortho, 0.7f)], Frame());

            focus.PerformProjectionSwitch();
            var toPersp = Frame();
            Assert.Equal([ortho, persp], toPersp.Select(d => d.Texture));
            Assert.True(toPersp[0].Alpha > toPersp[1].Alpha);
        }
        finally
        {
            // The backend is static, so leaving the recorder in place would let it collect the
            // draws of later tests.
            Draw.Backend = NullDrawBackend.Instance;
        }
    }
}
