/*
 * Checks in a real window that a gizmo handle with a 3D and a 2D shape tells which of them is
 * hovered, and that dragging it moves the gizmo. The window callback builds the services, runs
 * frames with a set finger position, and leaves the events and three pictures in captured locals.
 * The assertions run after the callback and find their pixels by projecting world points through
 * the same camera. The drag session moves the gizmo's transform, and the nested gizmo kind derives
 * both shape centres from that transform at the next update.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// A real application frame with the services and one gizmo of one handle, a lit box and a screen
/// circle beside it: a finger hovers the circle (it turns the hovered colour), drags it (the gizmo
/// follows), lifts, then rests on the box, which turns the hovered colour while the circle does not.
/// </summary>
[Collection(WindowCollection.Name)]
public class GizmoEngineWindowTests
{
    private const int Width = 640, Height = 360;
    /// <summary>
    /// Twice the circle's radius of 30, so the moved circle no longer covers its old centre.
    /// </summary>
    private const float DragPixels = 60f;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    [Fact]
    public void A_touch_hovers_drags_and_releases_the_circle_and_then_hovers_the_box()
    {
        var input = new FingerSource();
        var log = new List<string>();
        var frames = new List<string[]>();
        Camera camera = null!;
        TwoShapeGizmo probe = null!;
        ScreenImage onCircle = null!, released = null!, onBox = null!;

        WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0, -10));
            TestScene.AddLight(new Vector3(0.3f, -0.6f, 1f));
            var services = new SceneObject("services");
            services.AddComponent<QvInputDevice>();
            services.AddComponent(new QvFocusCamera { TargetCamera = camera });
            services.AddComponent<QvScene>();
            // A visible grid would be drawn over the background that the pixel checks read.
            services.AddComponent<QvSceneGrid>().Settings.IsVisible = false;
            services.AddComponent<QvUndoRedo>();
            QvGizmosEngine engine = services.AddComponent<QvGizmosEngine>();
            services.AddComponent<QuorvelApp>();
            host.RunFrame(WindowHost.DefaultDeltaTime);

            probe = engine.CreateGizmo().AddBehaviour<TwoShapeGizmo>();
            GizmoEventLog.Listen(probe.Gizmo!, log);
            // No finger is down in this frame. It must run before the circle's centre is read, and
            // its events are dropped by the first call of Frame.
            host.RunFrame(WindowHost.DefaultDeltaTime);

            // Runs one frame with the finger at a point, or with none on null. The log is one
            // reused list, so it is cleared before the frame and copied after it.
            ScreenImage? Frame(Vector2? finger, bool capture = false)
            {
                input.Finger = finger;
                log.Clear();
                ScreenImage? image = host.RunFrame(WindowHost.DefaultDeltaTime, capture);
                frames.Add(log.ToArray());
                return image;
            }

            // Kept in a local because the circle's centre changes as the gizmo follows the finger,
            // while the next position must be 60 pixels from the press.
            Vector2 circle = probe.Circle.Center;
            onCircle = Frame(circle, capture: true)!;
            Frame(circle + new Vector2(DragPixels, 0));
            released = Frame(null, capture: true)!;
            Frame(null);
            // The box is touched where the drag left the gizmo, after two frames without a finger;
            // the second of them ends the circle's hover.
            onBox = Frame(ScreenPoint(camera, probe.Gizmo!.Transform.Position3D), capture: true)!;
            return 0;
        }, input);
        // Saving comes before the first assertion, so the pictures exist even when a check fails.
        onCircle.SavePng(WindowHost.PngPath("gizmo-engine-circle-hovered"));
        released.SavePng(WindowHost.PngPath("gizmo-engine-circle-dragged"));
        onBox.SavePng(WindowHost.PngPath("gizmo-engine-box-hovered"));

        // Hover, pick and drag begin all fall in the touch frame. The lift ends the drag, but the
        // hover ends one frame later, so the released picture still shows the hovered colour. The
        // fifth frame's events are not compared; its hover dimension and pixels are checked below.
        Assert.Equal(
        [
            ["PreUpdateBegin", "PreHoverEnter(1)", "PostHoverEnter(1)", "PreHandlePicked(1)", "PostHandlePicked(1)",
                "PreDragBeginAttempt(1)", "PostDragBeginAttempt(1)", "PreDragBegin(1)", "PostDragBegin(1)", "PostUpdateEnd"],
            ["PreUpdateBegin", "PreDragUpdate(1)", "PostDragUpdate(1)", "PostUpdateEnd"],
            ["PreUpdateBegin", "PreDragEnd(1)", "PostDragEnd(1)", "PostUpdateEnd"],
            ["PreUpdateBegin", "PreHoverExit(1)", "PostHoverExit(1)", "PostUpdateEnd"],
        ], frames.Take(4));

        Vector3 moved = probe.Gizmo!.Transform.Position3D;
        Assert.True(MathF.Abs(ScreenPoint(camera, moved).X - ScreenPoint(camera, Vector3.Zero).X - DragPixels) < 1f,
            $"the gizmo followed the finger by {DragPixels} pixels: it stands at {moved}");

        Vector2 startCircle = ScreenPoint(camera, Vector3.Zero) + TwoShapeGizmo.CircleOffset;
        PixelAssert.Is(DefaultGizmoColors.HoveredColor, onCircle, startCircle.X, startCircle.Y, "the hovered circle", 0.03f);
        // Both shapes belong to one handle, so a box that stays green shows that the hover is told
        // apart by shape.
        PixelAssert.Dominated(onCircle, ScreenPoint(camera, Vector3.Zero).X, ScreenPoint(camera, Vector3.Zero).Y, Hue.LitGreen, "the box while the circle is hovered");

        Vector2 movedCircle = startCircle + new Vector2(DragPixels, 0);
        PixelAssert.Is(DefaultGizmoColors.HoveredColor, released, movedCircle.X, movedCircle.Y, "the circle, moved, still hovered as the finger lifts", 0.03f);
        PixelAssert.Is(Background, released, startCircle.X - 35f, startCircle.Y, "where the circle began", 0.03f);

        Assert.Equal(GizmoDimension.Dim3D, probe.Gizmo.HoverHandleDimension);
        Vector2 box = ScreenPoint(camera, moved);
        Color boxPixel = onBox.GetPixel((int)box.X, (int)box.Y);
        // Lighting changes the shade, so channel limits stand in for an exact colour. The box's
        // own colour has only 0.1 red, against the 0.5 needed here.
        Assert.True(boxPixel.R > 0.5f && boxPixel.G > 0.5f && boxPixel.B < 0.35f, $"the hovered box is yellow: {boxPixel}");
        PixelAssert.Is(TwoShapeGizmo.CircleColor, onBox, movedCircle.X, movedCircle.Y, "the circle while the box is hovered", 0.03f);
    }

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One handle: a lit box at the gizmo and a screen circle to its right, each drawn in the hovered colour while it is the hovered shape.</summary>
    private sealed class TwoShapeGizmo : GizmoBehaviour
    {
        /// <summary>
        /// Measured in screen pixels, so the circle stays 140 pixels right of the projected gizmo
        /// position at any camera distance.
        /// </summary>
        public static readonly Vector2 CircleOffset = new(140, 0);
        public static readonly Color CircleColor = new(0.2f, 0.4f, 0.9f);
        private static readonly Color BoxColor = new(0.1f, 0.8f, 0.2f);

        private readonly BoxShape3D _box = new();
        private readonly PointerDragSession _session = new();
        private GizmoHandle _handle = null!;

        public CircleShape2D Circle { get; } = new();

        /// <summary>
        /// Handle id 1 is the number seen in the logged events. The session's target is the gizmo's
        /// transform, so a drag of the handle carries both shapes. Place comes last to give them
        /// centres before the first update.
        /// </summary>
        protected override void OnAttached()
        {
            _handle = Gizmo!.CreateHandle(1)!;
            _box.SetSize(new Vector3(2f));
            _handle.Add3DShape(_box);
            Circle.SetRadius(30f);
            _handle.Add2DShape(Circle);
            _session.AddTarget(Gizmo.Transform);
            _handle.DragSession = _session;
            Place();
        }

        /// <summary>
        /// Centres are set only here and on attach, so a transform changed later in a frame reaches
        /// the shapes at the next update.
        /// </summary>
        protected override void OnGizmoUpdateBegin() => Place();

        /// <summary>
        /// IsHovered alone does not tell which shape is under the finger; the hovered dimension
        /// picks the one that changes colour. Each material is reset first, so settings from an
        /// earlier draw do not carry over, and a shape is drawn only if its pass applies.
        /// </summary>
        protected override void OnGizmoRender(Camera camera)
        {
            bool hovered = Gizmo!.IsHovered;
            LitShapeMaterial lit = LitShapeMaterial.Get;
            lit.ResetDefaults();
            lit.SetLightingEnabled(true);
            lit.SetLightDirection(camera.Transform.Forward);
            lit.SetColor(hovered && Gizmo.HoverHandleDimension == GizmoDimension.Dim3D ? DefaultGizmoColors.HoveredColor : BoxColor);
            if (lit.ApplyPass(0)) _handle.Render3DSolid();

            SolidColorMaterial solid = SolidColorMaterial.Get;
            solid.ResetDefaults();
            solid.SetColor(hovered && Gizmo.HoverHandleDimension == GizmoDimension.Dim2D ? DefaultGizmoColors.HoveredColor : CircleColor);
            if (solid.ApplyPass(0)) _handle.Render2DArea(camera);
        }

        /// <summary>
        /// Without a render camera the box still moves, but the circle keeps its previous centre,
        /// since it needs a projection. With the gizmo projected to (320, 180), the circle lands at
        /// (460, 180).
        /// </summary>
        private void Place()
        {
            _box.Center = Gizmo!.Transform.Position3D;
            if (Gizmo.GetRenderCamera() is not { } camera) return;
            Circle.Center = ScreenPoint(camera, _box.Center) + CircleOffset;
        }
    }
}
