/*
 * Draws 2D line and plane sliders in a real window, runs a scripted finger over them, and checks
 * both the drag results and the pixels on screen. RunScene drives each test: it builds the camera,
 * the gizmo and the nested gizmo kind, then captures one picture before the press and one while
 * the finger still holds. The gizmo kind places its parts again at each update from the gizmo's
 * position, so a drag that moves the gizmo shows up as moved pixels. The tests work out the
 * expected places from the same layout constants, in pixels with y growing upwards, so changing a
 * constant moves both the drawing and the checks.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// 2D handles in a real window, shown by a gizmo kind made of them: every cap, line and plane type with every
/// border in one picture, a cap and its line lit by a scripted finger, and offset, rotation and scale drags
/// that move, turn or stretch what is drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public class Handles2DWindowTests
{
    private const int Width = 640, Height = 360;
    /// <summary>
    /// The press comes at frame 3, the moves at frames 4 to 9, and the capture at frame 11, which
    /// leaves the last move time to take effect before the picture is taken.
    /// </summary>
    private const int TouchFrame = 3, MoveFrames = 6, CaptureFrame = TouchFrame + MoveFrames + 2;
    private static readonly Vector2 GizmoPoint = new(Width / 2f, Height / 2f);
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    /// <summary>
    /// The parts are told apart by colour, so a pixel test can also notice when the wrong part is
    /// drawn at a place.
    /// </summary>
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f), Green = new(0.1f, 0.9f, 0.1f), Blue = new(0.2f, 0.3f, 1f);
    private static readonly Color Yellow = new(0.9f, 0.9f, 0.1f), Cyan = new(0.1f, 0.9f, 0.9f), Magenta = new(0.9f, 0.1f, 0.9f);
    private static readonly Color Orange = new(1f, 0.5f, 0.1f), Purple = new(0.5f, 0.1f, 0.9f), Teal = new(0.1f, 0.5f, 0.5f);
    private static readonly Color White = Color.White, ArcFill = new(0.9f, 0.4f, 0.6f), ArcBorder = new(0.6f, 0.9f, 0.3f);

    // Where each part starts while the gizmo stands at the origin, in the middle of the window.
    private static readonly Vector2[] LineStarts = [new(170, 330), new(170, 270), new(170, 210), new(170, 150)];
    private static readonly Vector2 QuadPlane = new(400, 300), CirclePlane = new(500, 300);
    /// <summary>
    /// These centres are in world units, unlike the pixel positions above, because the polygon
    /// planes are built from a projected sphere. Both lie away from the view axis.
    /// </summary>
    private static readonly Vector3 ThinSphere = new(1.5f, -1.8f, 0), ThickSphere = new(5f, -1.8f, 0);
    private const float LineLength = 120f, SphereRadius = 0.9f;

    /// <summary>The gizmo kind of these tests: four line sliders and four plane sliders at fixed places.</summary>
    private sealed class Handles2DGizmo : GizmoBehaviour
    {
        public readonly List<GizmoLineSlider2D> Lines = new();
        public readonly List<GizmoPlaneSlider2D> Planes = new();

        /// <summary>
        /// The lists must be full before Place runs, since it reaches the planes by fixed index, 0
        /// to 3.
        /// </summary>
        protected override void OnAttached()
        {
            for (int i = 0; i < LineStarts.Length; i++) Lines.Add(MakeLine(i));
            for (int i = 0; i < 4; i++) Planes.Add(MakePlane(i));
            Place();
        }

        /// <summary>
        /// Placing again at each update makes the parts follow a gizmo that a drag has moved since
        /// the last one.
        /// </summary>
        protected override void OnGizmoUpdateBegin() => Place();

        protected override void OnGizmoRender(Camera camera)
        {
            foreach (GizmoPlaneSlider2D plane in Planes) plane.Render(camera);
            foreach (GizmoLineSlider2D line in Lines) line.Render(camera);
        }

        private GizmoLineSlider2D MakeLine(int i)
        {
            // The numbers stay distinct across the gizmo: 10 to 17 for the four lines, two each,
            // and 30 to 33 for the planes. A fifth line would take 18 and 19.
            var line = new GizmoLineSlider2D(Gizmo!, 10 + 2 * i, 11 + 2 * i);
            GizmoLineSlider2DLookAndFeel look = line.LookAndFeel;
            look.Length = LineLength;
            look.Color = Red;
            look.RotationArcLookAndFeel.Color = ArcFill;
            look.RotationArcLookAndFeel.BorderColor = ArcBorder;
            GizmoCap2DLookAndFeel cap = look.CapLookAndFeel;
            cap.Color = Green;
            // Index 0 has no case and keeps the default line and cap types, with only the length
            // and colours set above. The cases change just what differs, so index 1 keeps the
            // default line and index 3 the default cap type.
            switch (i)
            {
                case 1:
                    cap.CapType = GizmoCap2DType.Circle;
                    cap.CircleRadius = 14;
                    cap.Color = Blue;
                    break;
                case 2:
                    look.LineType = GizmoLine2DType.Box;
                    look.FillMode = GizmoFillMode2D.FilledAndBorder;
                    look.BoxThickness = 8;
                    look.Color = Yellow;
                    cap.CapType = GizmoCap2DType.Arrow;
                    cap.ArrowHeight = 30;
                    cap.ArrowBaseRadius = 10;
                    cap.Color = Cyan;
                    break;
                // Both the line and its cap are drawn as outlines only, so the layout test expects
                // the background colour inside each of them.
                case 3:
                    look.LineType = GizmoLine2DType.Box;
                    look.FillMode = GizmoFillMode2D.Border;
                    look.BoxThickness = 16;
                    cap.FillMode = GizmoFillMode2D.Border;
                    break;
            }
            return line;
        }

        private GizmoPlaneSlider2D MakePlane(int i)
        {
            var plane = new GizmoPlaneSlider2D(Gizmo!, 30 + i);
            GizmoPlaneSlider2DLookAndFeel look = plane.LookAndFeel;
            look.QuadWidth = look.QuadHeight = 40;
            look.CircleRadius = 22;
            // Indices 2 and 3 are both polygons; only 3 gets the thick border below. The quad and
            // circle sizes set above are given to each plane, whatever its type.
            look.PlaneType = i switch { 0 => GizmoPlane2DType.Quad, 1 => GizmoPlane2DType.Circle, _ => GizmoPlane2DType.Polygon };
            look.Color = i switch { 0 => Magenta, 1 => Orange, 2 => Purple, _ => Teal };
            look.RotationArcLookAndFeel.Color = ArcFill;
            look.RotationArcLookAndFeel.BorderColor = ArcBorder;
            if (i == 3)
            {
                look.PolygonBorderType = GizmoPolygon2DBorderType.Thick;
                look.BorderPolyThickness = 10;
            }
            return plane;
        }

        // Each part keeps its place relative to the gizmo's screen point, so drags that move the gizmo move it.
        private void Place()
        {
            Camera? camera = Gizmo!.FocusCamera;
            if (camera is null) return;
            Vector3 origin = Gizmo.Transform.Position3D;
            // The shift is zero while the gizmo projects to the middle of the window, (320, 180).
            // After a drag that takes it to (380, 140) the shift is (60, -40), and each
            // pixel-placed part moves by that much.
            Vector2 shift = camera.WorldToScreenPoint(origin).XY() - GizmoPoint;
            for (int i = 0; i < Lines.Count; i++)
            {
                Lines[i].SetPosition(LineStarts[i] + shift);
                // The drag origins follow the gizmo as well, so that drags are measured from where
                // it stands now.
                Lines[i].OffsetDragOrigin = origin;
                Lines[i].SetScaleDragOrigin(origin);
            }
            Planes[0].Transform.SetPosition2D(QuadPlane + shift);
            Planes[1].Transform.SetPosition2D(CirclePlane + shift);
            // The polygons need no shift: their world centre moves with the origin, and the
            // outline is projected again through the camera on each call.
            Planes[2].SetPolygonFromWorldCircle(origin + ThinSphere, SphereRadius, 60, camera);
            Planes[3].SetPolygonFromWorldCircle(origin + ThickSphere, SphereRadius, 60, camera);
            foreach (GizmoPlaneSlider2D plane in Planes)
            {
                plane.OffsetDragOrigin = origin;
                plane.SetScaleDragOrigin(origin);
            }
        }
    }

    /// <summary>
    /// Keeps the live objects beside the two pictures, so a test can compare the drag's numbers
    /// with what was drawn.
    /// </summary>
    private sealed record Run(Camera Camera, Gizmo Gizmo, Handles2DGizmo Parts, ScreenImage Before, ScreenImage During);

    /// <summary>
    /// Builds the gizmo, lets <paramref name="setUp"/> tune it, and runs a finger from one point to another over
    /// a few frames (none without a path); the second picture is taken while the finger still holds.
    /// </summary>
    private static Run RunScene(string name, bool orthographic, Action<Handles2DGizmo>? setUp = null,
        Func<Camera, (Vector2 From, Vector2 To)>? path = null)
    {
        // The camera is only created once the window is open, but the script is written before
        // that. The lambdas capture the variable and call path when their frame comes, by which
        // time it is set.
        Camera camera = null!;
        var input = new ScriptedInputSource();
        if (path is not null)
        {
            // This adds the one touch, and the later steps replace entry 0 of the same list. They
            // depend on the touch staying in the list from frame to frame, and nothing removes it,
            // so the finger still holds at the capture.
            input.At(TouchFrame, s => s.Touches.Add(new RawTouch(0, path(camera).From)));
            for (int frame = 1; frame <= MoveFrames; frame++)
            {
                // Runs from 1/6 at the first move to exactly 1 at the sixth, so the finger ends on
                // the path's To point.
                float t = frame / (float)MoveFrames;
                input.At(TouchFrame + frame, s => s.Touches[0] = new RawTouch(0, Vector2.Lerp(path(camera).From, path(camera).To, t)));
            }
        }
        return WindowHost.WithWindow(Width, Height, host =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0, -10), orthographic);
            GizmoServices.Add(camera);
            // A first frame runs before the engine is asked for a gizmo.
            host.RunFrame(WindowHost.DefaultDeltaTime);
            Gizmo gizmo = QvGizmosEngine.Get!.CreateGizmo();
            var parts = new Handles2DGizmo();
            gizmo.AddBehaviour(parts);
            // Runs after AddBehaviour, which has filled Lines and Planes by way of OnAttached, and
            // before the first capture, so both pictures show the tuned settings.
            setUp?.Invoke(parts);
            // This is the second frame run, ahead of the press scripted for frame 3, so no finger
            // is down in this picture.
            ScreenImage before = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            before.SavePng(WindowHost.PngPath($"handles2d-{name}-before"));
            while (input.Frame < CaptureFrame - 1) host.RunFrame(WindowHost.DefaultDeltaTime);
            // The loop above stops once the input has reached frame 10, past the last move at
            // frame 9, so the finger has arrived and is resting.
            ScreenImage during = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            during.SavePng(WindowHost.PngPath($"handles2d-{name}"));
            return new Run(camera, gizmo, parts, before, during);
        }, input);
    }

    /// <summary>A one-pixel outline may land a pixel to either side of its exact place.</summary>
    private static void NearbyIs(Color expected, ScreenImage image, Vector2 at, string what)
    {
        // Searches the 3 by 3 block of pixels around the point and accepts the first match within
        // 0.05. The coordinates are cut to whole pixels first, so 302.5 searches 301 to 303.
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (PixelAssert.Near(expected, image.GetPixel((int)at.X + dx, (int)at.Y + dy), 0.05f)) return;
        Assert.Fail($"{what} near ({(int)at.X}, {(int)at.Y}): expected {expected}, found {image.GetPixel((int)at.X, (int)at.Y)}");
    }

    private static Vector2 Screen(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY();

    /// <summary>
    /// Projects the centre and a point one radius along world x, and takes the distance in pixels
    /// between them. In perspective this is a little less than the drawn outline, which is why the
    /// layout test reads the outline's own extent instead.
    /// </summary>
    private static float ScreenRadius(Camera camera, Vector3 center) => Screen(camera, center + new Vector3(SphereRadius, 0, 0)).X - Screen(camera, center).X;

    /// <summary>
    /// Both projections are run because the polygon planes come from a projected sphere, while the
    /// other parts sit at pixel positions and must look the same in either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_cap_line_and_plane_type_with_every_border_is_drawn_where_its_layout_says(bool orthographic)
    {
        // Without a path no finger touches the window, and only the first picture is used.
        Run run = RunScene(orthographic ? "layout-orthographic" : "layout-perspective", orthographic);
        ScreenImage image = run.Before;
        Vector2 x = Vector2.UnitX, y = Vector2.UnitY;

        Vector2 l0 = LineStarts[0], l1 = LineStarts[1], l2 = LineStarts[2], l3 = LineStarts[3];
        NearbyIs(Red, image, l0 + 60 * x, "the thin line");
        // The checks take the quad cap as 25 pixels wide and starting at the line's end: its
        // centre is 120 + 12.5 along the line, x = 302.5, and its far border is at 145, x = 315.
        PixelAssert.Is(Green, image, l0.X + LineLength + 12.5f, l0.Y, "the quad cap beyond the line's end");
        NearbyIs(White, image, l0 + (LineLength + 25) * x, "the quad cap's border");
        // A cap of radius 14 that touches the line's end has its centre 14 beyond it.
        PixelAssert.Is(Blue, image, l1.X + LineLength + 14, l1.Y, "the circle cap touching the line's end");
        PixelAssert.Is(Yellow, image, l2.X + 60, l2.Y, "the filled box line");
        // The box is 8 thick, so its edge lies 4 from the line's axis; the outlined box below is
        // 16 thick, with its edge at 8.
        NearbyIs(White, image, l2 + new Vector2(60, 4), "the box line's border");
        PixelAssert.Is(Cyan, image, l2.X + LineLength + 8, l2.Y, "the arrow head standing on the box line's end");
        // The arrow is 30 long with a base radius of 10. At 28 along it the half-width has shrunk
        // to 10 × 2/30, about 0.7, so a pixel 8 to the side is clear. A cap that did not narrow
        // would cover it.
        PixelAssert.Is(Background, image, l2.X + LineLength + 28, l2.Y + 8, "beside the arrow's tip");
        NearbyIs(White, image, l3 + new Vector2(60, 8), "the outlined box line's edge");
        PixelAssert.Is(Background, image, l3.X + 60, l3.Y, "inside the outlined box line");
        PixelAssert.Is(Background, image, l3.X + LineLength + 12.5f, l3.Y, "inside the outlined quad cap");

        PixelAssert.Is(Magenta, image, QuadPlane.X, QuadPlane.Y, "the quad plane");
        NearbyIs(White, image, QuadPlane + 20 * x, "the quad plane's border");
        PixelAssert.Is(Orange, image, CirclePlane.X, CirclePlane.Y, "the circle plane");
        NearbyIs(White, image, CirclePlane + 22 * y, "the circle plane's border");
        // The point (18, 18) is about 25.5 from the centre, beyond the radius of 22, yet within
        // the square of half-width 22. A circle drawn as a quad would fail here.
        PixelAssert.Is(Background, image, CirclePlane.X + 18, CirclePlane.Y + 18, "outside the circle, inside its square");

        // The outline of a sphere off the view axis is wider than its radius in perspective: its right end is
        // taken from the projected outline.
        Vector2 thin = Screen(run.Camera, ThinSphere), thick = Screen(run.Camera, ThickSphere);
        Vector2 thinRight = run.Parts.Planes[2].GetExtentPoint(Shape2DExtremity.Right);
        Vector2 thickRight = run.Parts.Planes[3].GetExtentPoint(Shape2DExtremity.Right);
        PixelAssert.Is(Purple, image, thin.X, thin.Y, "the polygon of the sphere's outline");
        NearbyIs(White, image, thinRight - 0.5f * x, "its thin border");
        PixelAssert.Is(Background, image, thinRight.X + 4, thinRight.Y, "outside the thin border");
        PixelAssert.Is(Teal, image, thick.X, thick.Y, "the polygon with the thick border");
        // The band is 10 wide and starts at the outline, so 5 beyond is its middle and 14 is 4
        // past its outer edge.
        PixelAssert.Is(White, image, thickRight.X + 5, thickRight.Y, "the thick band outside it", 0.05f);
        PixelAssert.Is(Background, image, thickRight.X + 14, thickRight.Y, "beyond the band");
    }

    [Fact]
    public void A_finger_on_a_cap_lights_the_cap_and_its_line()
    {
        // A colour of the test's own, unlike the default hovered colour the cap is checked for,
        // shows that the line lights up with its own setting.
        Color lineHovered = new(1f, 0.6f, 0.1f);
        // The centre of the quad cap. The path starts and ends here, so the finger presses without
        // dragging.
        Vector2 cap = LineStarts[0] + new Vector2(LineLength + 12.5f, 0);
        Run run = RunScene("hover-cap", false, parts => parts.Lines[0].LookAndFeel.HoveredColor = lineHovered, _ => (cap, cap));
        Vector2 onLine = LineStarts[0] + new Vector2(60, 0);
        NearbyIs(Red, run.Before, onLine, "the line before");
        NearbyIs(lineHovered, run.During, onLine, "the line while its cap is hovered");
        PixelAssert.Is(DefaultGizmoColors.HoveredColor, run.During, cap.X, cap.Y, "the hovered cap", 0.03f);
        NearbyIs(Red, run.During, LineStarts[1] + new Vector2(60, 0), "another slider's line");
    }

    [Theory]
    [InlineData("line", false)]
    [InlineData("plane", true)]
    public void An_offset_drag_moves_the_gizmo_by_the_world_delta_and_the_handles_follow(string part, bool orthographic)
    {
        // The line is pressed at the middle of its body, not on its cap. The finger moves 60 right
        // and 40 down in both cases.
        Vector2 from = part == "line" ? LineStarts[1] + new Vector2(60, 0) : QuadPlane, delta = new(60, -40);
        Run run = RunScene($"offset-{part}-{(orthographic ? "orthographic" : "perspective")}", orthographic, path: _ => (from, from + delta));
        // A line moves along itself only; a plane follows the finger freely.
        Vector2 moved = part == "line" ? new Vector2(delta.X, 0) : delta;
        // The same pixel move is turned into a world delta starting from the gizmo's own screen
        // point, with the gizmo's starting position at the world origin as reference.
        Vector3 expected = Vector2Util.ScreenDeltaToWorld(GizmoPoint, GizmoPoint + moved, Vector3.Zero, run.Camera);
        Assert.Equal(expected.X, run.Gizmo.Transform.Position3D.X, 2);
        Assert.Equal(expected.Y, run.Gizmo.Transform.Position3D.Y, 2);
        // The dragged part is hovered: it shows the hovered colour.
        Color hovered = DefaultGizmoColors.HoveredColor;
        // When the line is dragged the quad must still move, but keeps its own colour, which shows
        // that only the dragged part is lit.
        PixelAssert.Is(part == "plane" ? hovered : Magenta, run.During, QuadPlane.X + moved.X, QuadPlane.Y + moved.Y, "the quad plane, moved with the gizmo", 0.03f);
        NearbyIs(part == "line" ? hovered : Red, run.During, LineStarts[1] + moved + new Vector2(10, 0), "the line's start, moved with the gizmo");
    }

    [Fact]
    public void A_rotation_drag_on_a_line_turns_it_with_the_finger_and_shows_its_arc()
    {
        // A finger at the line's end moving straight up runs along the turn's tangent.
        Vector2 start = LineStarts[1], end = start + new Vector2(LineLength, 0), up = new(0, 40);
        Run run = RunScene("rotate-line", false, parts =>
        {
            parts.Lines[1].SetDragChannel(GizmoDragChannel.Rotation);
            parts.Lines[1].SetDirectionAxis(0, AxisSign.Positive);
        }, _ => (end - new Vector2(5, 0), end - new Vector2(5, 0) + up));
        GizmoLineSlider2D line = run.Parts.Lines[1];
        // The turn is expected to be 0.45 degrees for each pixel of finger travel, so 40 pixels
        // give 18 degrees.
        Assert.Equal(0.45f * 40f, line.Transform.Rotation2D, 1);
        // From here the angle is in radians, about 0.314 for 18 degrees, as MathF.Cos and
        // MathF.Sin need.
        float degrees = line.Transform.Rotation2D * Vec.Deg2Rad;
        Vector2 along = new(MathF.Cos(degrees), MathF.Sin(degrees));
        // Samples 90 along the turned line, about (256, 298). An unturned line would lie some 28
        // pixels lower.
        NearbyIs(DefaultGizmoColors.HoveredColor, run.During, start + 90 * along, "the turned line, hovered while dragged");
        Vector2 cap = start + (LineLength + 14) * along;
        PixelAssert.Is(DefaultGizmoColors.HoveredColor, run.During, cap.X, cap.Y, "the turned cap, lit with its line", 0.03f);
        // Half the turn, 9 degrees, and 80 pixels out falls between the line's starting direction
        // and where it is now. The colour test accepts the arc's fill, whose green is 0.4, but
        // neither its border, with green 0.9, nor the background, with red 0.1.
        Vector2 inSlice = start + 80 * new Vector2(MathF.Cos(degrees / 2), MathF.Sin(degrees / 2));
        PixelAssert.Dominated(run.During, inSlice.X, inSlice.Y, c => c.R > 0.6f && c.G < 0.6f, "the arc's slice between start and line");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_rotation_drag_on_a_circle_or_polygon_plane_shows_its_arc_and_turns_the_slider(int plane)
    {
        // The circle is pressed 18 to the right of its centre, inside the radius of 22, and the
        // finger then moves straight up, along the tangent.
        Func<Camera, (Vector2, Vector2)> path = plane == 1
            ? _ => (CirclePlane + new Vector2(18, 0), CirclePlane + new Vector2(18, 50))
            : camera =>
            {
                // The polygon's centre is a world point, so this path needs the camera. It presses
                // 5 pixels inside the projected radius, to land on the area.
                Vector2 center = Screen(camera, ThinSphere);
                Vector2 rim = center + new Vector2(ScreenRadius(camera, ThinSphere) - 5, 0);
                return (rim, rim + new Vector2(0, 50));
            };
        Run run = RunScene($"rotate-plane-{plane}", false, parts =>
        {
            // The arc is drawn before the area, so it shows through a translucent area only.
            GizmoPlaneSlider2DLookAndFeel look = parts.Planes[plane].LookAndFeel;
            // The hovered colour must be translucent too, because the plane is hovered while it is
            // dragged and would otherwise cover the arc.
            look.Color = look.HoveredColor = new Color(1, 1, 1, 0.2f);
            parts.Planes[plane].SetDragChannel(GizmoDragChannel.Rotation);
        }, path);
        GizmoPlaneSlider2D slider = run.Parts.Planes[plane];
        // 50 pixels at 0.45 degrees each make 22.5 degrees.
        Assert.Equal(0.45f * 50f, slider.Transform.Rotation2D, 1);
        Vector2 center = plane == 1 ? CirclePlane : Screen(run.Camera, ThinSphere);
        float radius = plane == 1 ? 22f : ScreenRadius(run.Camera, ThinSphere);
        // The slice opens from the pressed point (due right) by the angle turned so far.
        float half = slider.RotationDrag.TotalRotationAngle / 2f * Vec.Deg2Rad;
        // At 0.7 of the radius the sample keeps clear of both the centre and the rim; for the
        // circle that is 15.4 pixels out.
        Vector2 inSlice = center + 0.7f * radius * new Vector2(MathF.Cos(half), MathF.Sin(half));
        Color before = run.Before.GetPixel((int)inSlice.X, (int)inSlice.Y), during = run.During.GetPixel((int)inSlice.X, (int)inSlice.Y);
        Assert.True(MathF.Abs(before.G - during.G) + MathF.Abs(before.R - during.R) > 0.1f, $"the arc tints the slice: {before} before, {during} during");
        // White at 0.2 alpha over the arc's border colour: each channel is 0.8 × border + 0.2, so
        // (0.6, 0.9, 0.3) becomes (0.68, 0.92, 0.44).
        Color underArea = new(0.8f * ArcBorder.R + 0.2f, 0.8f * ArcBorder.G + 0.2f, 0.8f * ArcBorder.B + 0.2f);
        NearbyIs(underArea, run.During, center + radius * Vector2.UnitX * 0.5f, "the arc's start line under the area");
    }

    [Theory]
    [InlineData("line", 30f)]
    [InlineData("line", -60f)]
    [InlineData("plane", 40f)]
    public void A_scale_drag_gives_the_predicted_factor_and_stretches_the_shape(string part, float pixels)
    {
        Vector2 from = part == "line" ? LineStarts[0] + new Vector2(60, 0) : QuadPlane;
        Run run = RunScene($"scale-{part}-{pixels}", false, parts =>
        {
            parts.Lines[0].SetDragChannel(GizmoDragChannel.Scale);
            parts.Planes[0].SetDragChannel(GizmoDragChannel.Scale);
        }, _ => (from, from + new Vector2(pixels, part == "line" ? 0 : pixels)));
        // The world width of the drag's x travel, negative for a leftward drag. The expected
        // factors are built from it, with one world unit adding 1 to the scale.
        float world = Vector2Util.ScreenDeltaToWorld(GizmoPoint, GizmoPoint + new Vector2(pixels, 0), Vector3.Zero, run.Camera).X;
        if (part == "line")
        {
            GizmoLineSlider2D line = run.Parts.Lines[0];
            float factor = 1f + world;
            Assert.Equal(factor, line.ScaleDrag.TotalScaleFactor, 2);
            Assert.Equal(factor, run.Gizmo.TotalDragScale.X, 2);
            // The start stays in place and only the end moves. If the leftward drag takes the
            // factor below zero, the line points the other way, and side flips so that the samples
            // stay just inside the end and in the cap beyond it.
            Vector2 end = LineStarts[0] + new Vector2(LineLength * factor, 0), side = new(MathF.Sign(factor), 0);
            NearbyIs(DefaultGizmoColors.HoveredColor, run.During, end - 5 * side, "the stretched line near its end");
            PixelAssert.Is(DefaultGizmoColors.HoveredColor, run.During, end.X + 12.5f * side.X, end.Y, "the cap beyond the new end, lit with its line", 0.03f);
        }
        else
        {
            GizmoPlaneSlider2D plane = run.Parts.Planes[0];
            // The drag runs along the mean of the two axes: 40 pixels right and up is √2 × 40 along it.
            float factor = 1f + world * MathF.Sqrt(2f);
            Assert.Equal(factor, plane.ScaleDrag.TotalScaleFactor0, 2);
            // The quad scales along x and y together, and the gizmo's z scale stays at 1.
            Assert.Equal(new Vector3(factor, factor, 1), run.Gizmo.TotalDragScale, new Vector3Near(1e-2f));
            float half = 20f * factor;
            PixelAssert.Is(DefaultGizmoColors.HoveredColor, run.During, QuadPlane.X + half - 3, QuadPlane.Y + half - 3, "the grown quad's corner", 0.03f);
            // The same pixel was background before the drag, so finding the quad there afterwards
            // shows that it grew.
            PixelAssert.Is(Background, run.Before, QuadPlane.X + half - 3, QuadPlane.Y + half - 3, "there before the drag");
        }
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors within a distance. Such closeness cannot be hashed
    /// consistently, so the hash is one constant, which never separates two vectors that Equals
    /// accepts.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
