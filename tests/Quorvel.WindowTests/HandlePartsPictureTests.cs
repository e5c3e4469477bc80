/*
 * Draws one gizmo with many handle parts into two views of a single picture and checks pixels
 * where each camera projects the parts. The build callback lays the parts out in rows: caps on
 * top, lines below them, planes in the lower half. It runs when the behaviour is attached, and it
 * also fills the list of planes with their descriptions. After the last frame the test goes
 * through both cameras and asks each part for its size at that camera's zoom, since the parts are
 * resized for each view. Areas are compared with an exact colour, while lit or thin parts are
 * searched for by hue.
 */
using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Every 3D cap type, line type and plane type with every border on one gizmo, seen side by side by a
/// perspective camera (left) and an orthographic one (right): each part is found where the camera
/// projects it, in its colour.
/// </summary>
[Collection(WindowCollection.Name)]
public class HandlePartsPictureTests
{
    private const int Width = 800, Height = 400;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    private static readonly Color PlaneColor = new(0.2f, 0.4f, 0.9f);
    /// <summary>
    /// GetValues returns the values in ascending order, so a new type joins the picture by itself.
    /// Cap ids start at 10 and line ids at 20 in steps of two, so more than ten caps or five lines
    /// would run into the next group's ids.
    /// </summary>
    private static readonly GizmoCap3DType[] CapTypes = Enum.GetValues<GizmoCap3DType>();
    private static readonly GizmoLine3DType[] LineTypes = Enum.GetValues<GizmoLine3DType>();

    private static bool Reddish(Color c) => c.R > 0.25f && c.R > 1.8f * c.G && c.R > 1.8f * c.B;
    /// <summary>
    /// Accepts any grey brighter than 0.3, so a shaded white border still counts. The plane colour
    /// fails with its red of 0.2, and so does the background with 0.1.
    /// </summary>
    private static bool Whitish(Color c) => c.R > 0.3f && MathF.Abs(c.R - c.G) < 0.1f && MathF.Abs(c.G - c.B) < 0.1f;

    [Fact]
    public void Every_cap_line_plane_and_border_is_drawn_where_both_cameras_project_it()
    {
        Camera perspective = null!, orthographic = null!;
        HandlePartsBehaviour parts = null!;
        var planes = new List<(GizmoPlaneSlider3D Slider, string What)>();

        ScreenImage image = WindowHost.WithWindow(Width, Height, host =>
        {
            perspective = TestScene.AddCamera("perspective", new Rect(0, 0, 0.5f, 1), Background, new Vector3(0, 0, -20));
            orthographic = TestScene.AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), Background, new Vector3(0, 0, -20), orthographic: true);
            orthographic.OrthographicSize = 11.5f;
            GizmoServices.Add(perspective);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            // The engine is reached only after the services were added and one frame has run. A
            // second render camera also makes the behaviour refresh its parts for each camera
            // before drawing them.
            QvGizmosEngine.Get!.AddRenderCamera(orthographic);

            parts = new HandlePartsBehaviour(p =>
            {
                for (int i = 0; i < CapTypes.Length; i++)
                {
                    GizmoCap3D cap = p.AddCap(10 + i, new Vector3(-8 + 4 * i, 7, 0));
                    cap.LookAndFeel.CapType = CapTypes[i];
                    cap.LookAndFeel.IsSphereBorderVisible = true;
                }
                // Each line takes two ids, its own and the next one for its cap, hence the step of
                // two.
                for (int i = 0; i < LineTypes.Length; i++)
                    p.AddLine(20 + 2 * i, new Vector3(-10 + 7 * i, 2.5f, 0)).LookAndFeel.LineType = LineTypes[i];

                // The look callback runs last, so it can override the values set here. The scale
                // of 3 comes back as the factor 3 in the rim positions below, so the two must
                // change together.
                void Plane(int id, Vector3 position, GizmoPlane3DType type, Action<GizmoPlaneSlider3DLookAndFeel> look, string what)
                {
                    GizmoPlaneSlider3D plane = p.AddPlane(id, position);
                    plane.LookAndFeel.PlaneType = type;
                    plane.LookAndFeel.Scale = 3f;
                    plane.LookAndFeel.Color = PlaneColor;
                    look(plane.LookAndFeel);
                    planes.Add((plane, what));
                }
                Plane(30, new Vector3(-8, -2.5f, 0), GizmoPlane3DType.Quad, _ => { }, "the quad with a thin border");
                Plane(31, new Vector3(-3, -2.5f, 0), GizmoPlane3DType.Quad, l => l.QuadBorderType = GizmoQuad3DBorderType.Box, "the quad with a box border");
                Plane(32, new Vector3(2, -3.5f, 0), GizmoPlane3DType.RATriangle, _ => { }, "the triangle");
                Plane(33, new Vector3(-8, -7.5f, 0), GizmoPlane3DType.Circle, _ => { }, "the circle with a thin border");
                Plane(34, new Vector3(-3, -7.5f, 0), GizmoPlane3DType.Circle, l => l.CircleBorderType = GizmoCircle3DBorderType.Torus, "the circle with a torus");
                Plane(35, new Vector3(2, -7.5f, 0), GizmoPlane3DType.Circle, l => l.CircleBorderType = GizmoCircle3DBorderType.CylindricalTorus,
                    "the circle with a cylindrical torus");
            });
            // Attaching runs the build callback, so the parts and the list of planes are empty
            // until this call.
            QvGizmosEngine.Get!.CreateGizmo().AddBehaviour(parts);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage last = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            last.SavePng(WindowHost.PngPath("handle-parts"));
            return last;
        });

        foreach (Camera camera in new[] { perspective, orthographic })
        {
            string view = camera.Name;
            // Both views lie in one picture, so the projected point must already include the
            // camera's viewport offset; for the orthographic camera it falls in the right half.
            Vector2 Screen(Vector3 world) => camera.WorldToScreenPoint(world).XY();
            foreach (GizmoCap3D cap in parts.Caps)
            {
                // The sample moves up by 0.3 for a cone or pyramid, down by 0.3 for a triangular
                // prism and not at all for other caps, to land on the body. The shift is in world
                // units and is not scaled by zoom.
                Vector3 inside = cap.GetPosition() + new Vector3(0, cap.GetActiveLookAndFeel().CapType is GizmoCap3DType.Cone or GizmoCap3DType.Pyramid ? 0.3f
                    : cap.GetActiveLookAndFeel().CapType == GizmoCap3DType.TriangPrism ? -0.3f : 0f, 0);
                Assert.True(AnyNear(image, Screen(inside), 1, Reddish), $"{view}: the {cap.GetActiveLookAndFeel().CapType} cap");
            }
            // Indexing by the enum value works because caps were added in enum order; it needs the
            // values to run from 0 without gaps.
            GizmoCap3D sphere = parts.Caps[(int)GizmoCap3DType.Sphere];
            // In perspective a sphere's outline lies slightly outside its radius, and the border
            // is thin, so 5 × 5 pixels are searched.
            float outline = sphere.GetScaledSphereRadius(sphere.GetZoomFactor(camera));
            Assert.True(AnyNear(image, Screen(sphere.GetPosition() + new Vector3(outline, 0, 0)), 2, Whitish), $"{view}: the sphere's outline");

            for (int i = 0; i < parts.Lines.Count; i++)
            {
                // Lines were added in the order of LineTypes, so one index serves both lists.
                GizmoLineSlider3D line = parts.Lines[i];
                float length = line.GetRealLength(line.GetZoomFactor(camera));
                // At 0.4 of the length the sample is on the line's body, clear of the cap at its
                // tip. The first line type is searched for in 5 × 5 pixels, the others must match
                // at the exact pixel.
                Vector3 along = line.GetPosition() + line.GetDirection() * (0.4f * length);
                Assert.True(AnyNear(image, Screen(along), i == 0 ? 2 : 0, Reddish), $"{view}: the {LineTypes[i]} line");
                Assert.True(AnyNear(image, Screen(line.GetTipPosition(line.GetZoomFactor(camera)) + new Vector3(0.25f, 0, 0)), 1, Reddish),
                    $"{view}: the cap on the {LineTypes[i]} line");
            }

            foreach (var (plane, what) in planes)
            {
                // This is the zoom factor for the current camera, not a depth; the sizes below are
                // multiplied by it.
                float z = plane.GetZoomFactor(camera);
                Vector3 p = plane.GetPosition();
                Vector3 area, rim;
                int rimRadius = 2;
                switch (plane.GetActiveLookAndFeel().PlaneType)
                {
                    case GizmoPlane3DType.Quad:
                        Vector2 size = plane.GetRealQuadSize(z);
                        area = p + new Vector3(0, size.Y * 0.2f, 0);
                        bool box = plane.GetActiveLookAndFeel().QuadBorderType == GizmoQuad3DBorderType.Box;
                        // A thin border is searched for around the edge itself. A box border has
                        // width, so the sample moves inward by 0.09 × 3 × z, or 0.27 at zoom 1,
                        // and must then hit the exact pixel.
                        rim = p + new Vector3(size.X / 2f - (box ? 0.09f * 3f * z : 0f), 0, 0);
                        if (box) rimRadius = 0;
                        break;
                    case GizmoPlane3DType.RATriangle:
                        Vector2 legs = plane.GetRealRATriangleSize(z);
                        // The right angle is at the slider's position. Shares of 0.3 on both legs
                        // add up to 0.6, below the 1 of the hypotenuse, so the point is inside;
                        // the rim sample is the middle of the X leg.
                        area = p + new Vector3(legs.X * 0.3f, legs.Y * 0.3f, 0);
                        rim = p + new Vector3(legs.X * 0.5f, 0, 0);
                        break;
                    default:
                        float radius = plane.GetRealCircleRadius(z);
                        area = p;
                        // Toward the screen centre: the side of a ring that does not fade.
                        Vector3 toCentre = Vector3.Normalize(new Vector3(-p.X, -p.Y, 0));
                        // For the circle at (-3, -7.5) the direction is about (0.37, 0.93). A
                        // circle at the origin would have no such direction, so none may be placed
                        // there. Both torus borders are sampled further in than the thin one and
                        // in a smaller window.
                        bool ring = plane.GetActiveLookAndFeel().CircleBorderType != GizmoCircle3DBorderType.Thin;
                        rim = p + toCentre * (radius - (ring ? 0.09f * 3f * z : 0f));
                        if (ring) rimRadius = 1;
                        break;
                }
                PixelAssert.Is(PlaneColor, image, Screen(area).X, Screen(area).Y, $"{view}: {what}", 0.03f);
                Assert.True(AnyNear(image, Screen(rim), rimRadius, Whitish), $"{view}: the border of {what} at {Screen(rim)}");
            }
        }
        // A point right of the last circle has to show the background, so a view flooded with
        // colour cannot pass.
        Vector2 empty = perspective.WorldToScreenPoint(new Vector3(7, -7.5f, 0)).XY();
        PixelAssert.Is(Background, image, empty.X, empty.Y, "no part");
    }

    /// <summary>
    /// Radius 0 tests just the pixel under the point, while radius 2 accepts a match among 25.
    /// </summary>
    private static bool AnyNear(ScreenImage image, Vector2 point, int radius, Func<Color, bool> hue)
    {
        for (int dx = -radius; dx <= radius; dx++)
            for (int dy = -radius; dy <= radius; dy++)
                if (hue(image.GetPixel((int)point.X + dx, (int)point.Y + dy))) return true;
        return false;
    }
}
