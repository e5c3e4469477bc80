/*
 * Renders small scenes in a real window and checks single pixels for culling, depth comparison,
 * depth-only clearing, line drawing and lighting. The setup delegate given to
 * WindowHost.RenderFrames creates the cameras and meshes and registers render hooks for immediate
 * drawing; the call returns the picture as a ScreenImage. The camera is captured from that
 * delegate, so WorldToScreenPoint can be used only after RenderFrames has returned. It then turns
 * world points into the pixels to sample.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>Face culling, depth comparison and immediate lines as they come out of the window.</summary>
[Collection(WindowCollection.Name)]
public class DrawingTests
{
    private const int Width = 320, Height = 240;
    private static readonly Color Background = new(0.2f, 0.2f, 0.2f);

    [Fact]
    public void A_back_facing_triangle_is_culled_beside_its_front_facing_twin()
    {
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("culling", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            // Clockwise on screen is the front: top, bottom right, bottom left.
            TestScene.AddMesh("front", Triangle(new(0, 1, 0), new(1, -1, 0), new(-1, -1, 0)), new Vector3(-1.5f, 0, 6));
            // The same corners with the last two swapped run counter-clockwise on screen, so
            // winding is the one difference in shape between the two triangles.
            TestScene.AddMesh("back", Triangle(new(0, 1, 0), new(-1, -1, 0), new(1, -1, 0)), new Vector3(1.5f, 0, 6));
        });

        // At y = -0.3 the triangle reaches (1 + 0.3) / 2 = 0.65 to either side of its middle, so
        // the sample lies well inside it.
        Vector3 front = camera.WorldToScreenPoint(new Vector3(-1.5f, -0.3f, 6));
        Vector3 back = camera.WorldToScreenPoint(new Vector3(1.5f, -0.3f, 6));
        // Guards the premise of the test: in a mirrored picture the windings would swap and the
        // sides with them.
        Assert.True(front.X < Width / 2f);
        // Without normals there is nothing to shade by: the triangle keeps its full colour.
        PixelAssert.Is(Color.White, image, front.X, front.Y, "front-facing triangle");
        PixelAssert.Is(Background, image, back.X, back.Y, "culled back-facing triangle");
    }

    [Theory]
    [InlineData(DepthCompare.Always, true)]
    [InlineData(DepthCompare.LessEqual, false)]
    public void A_farther_quad_drawn_second_shows_over_the_nearer_one_only_with_depth_compare_always(DepthCompare compare, bool farShows)
    {
        Camera camera = null!;
        Material near = null!, far = null!;
        ScreenImage image = WindowHost.RenderFrames($"depth-{compare}", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            near = TestScene.StateMaterial(Color.Red);
            far = TestScene.StateMaterial(Color.Blue, compare: compare);
            RenderHook.Add(_ =>
            {
                // The nearer quad goes first so that its depth is already stored when the farther
                // one is compared with it. Drawn the other way round, red would win under
                // LessEqual without any pixel being rejected.
                near.SetPass(0);
                Quad(new Vector3(-0.5f, 0, 4), 1.5f);
                far.SetPass(0);
                Quad(new Vector3(0.5f, 0, 6), 2.5f);
            });
        });

        // The near quad spans x from -2 to 1 at depth 4, so -0.2 is on it. Seen from the origin,
        // the same ray meets depth 6 at x = -0.3, inside the far quad's span of -2 to 3.
        Vector3 overlap = camera.WorldToScreenPoint(new Vector3(-0.2f, 0, 4));
        PixelAssert.Is(farShows ? Color.Blue : Color.Red, image, overlap.X, overlap.Y, "overlap of the two quads");
        // From the origin this point crosses depth 4 at x = 2.5 × 4 / 6 ≈ 1.67, beyond the near
        // quad's edge at 1, so blue must show whatever the comparison is.
        Vector3 farOnly = camera.WorldToScreenPoint(new Vector3(2.5f, 0, 6));
        PixelAssert.Is(Color.Blue, image, farOnly.X, farOnly.Y, "the far quad beside the near one");
    }

    [Fact]
    public void Immediate_lines_show_in_the_world_in_screen_space_and_from_line_meshes()
    {
        Camera camera = null!;
        var lineMesh = new Mesh { Vertices = [new(0, -1, 0), new(0, 1, 0)] };
        lineMesh.SetIndices([0, 1], MeshTopology.Lines);
        ScreenImage image = WindowHost.RenderFrames("lines", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            // With no depth written and the comparison always passing, none of the three lines can
            // hide another.
            Material green = TestScene.StateMaterial(Color.Green, depthWrite: 0, compare: DepthCompare.Always);
            RenderHook.Add(_ =>
            {
                green.SetPass(0);
                Draw.Begin(DrawMode.Lines);
                Draw.Vertex(new Vector3(-2, -0.5f, 5));
                Draw.Vertex(new Vector3(2, -0.5f, 5));
                Draw.End();
                Draw.PushMatrix();
                // LoadOrtho makes the coordinates fractions of the view: 0.8 of the height is
                // pixel row 192, checked below at the middle column. The push and pop around it
                // keep this mapping from reaching the mesh drawn afterwards.
                Draw.LoadOrtho();
                Draw.Begin(DrawMode.LineStrip);
                Draw.Vertex3(0.1f, 0.8f, 0);
                Draw.Vertex3(0.9f, 0.8f, 0);
                Draw.End();
                Draw.PopMatrix();
                Draw.DrawMeshNow(lineMesh, Mat.TRS(new Vector3(-1.5f, 0, 5), Quaternion.Identity, Vector3.One));
            });
        });

        Vector3 world = camera.WorldToScreenPoint(new Vector3(0.5f, -0.5f, 5));
        AssertLineNear(image, world.X, world.Y, horizontal: true, "world line");
        AssertLineNear(image, Width * 0.5f, Height * 0.8f, horizontal: true, "screen-space line");
        // Sampled at y = 0.3, away from y = -0.5, where the world line crosses the mesh's line and
        // would give a green pixel by itself.
        Vector3 mesh = camera.WorldToScreenPoint(new Vector3(-1.5f, 0.3f, 5));
        AssertLineNear(image, mesh.X, mesh.Y, horizontal: false, "line mesh");
    }

    [Fact]
    public void A_depth_only_clear_keeps_the_colour_of_the_camera_below_and_forgets_its_depth()
    {
        Camera first = null!;
        ScreenImage image = WindowHost.RenderFrames("depth-only-clear", Width, Height, () =>
        {
            first = TestScene.AddCamera("first", new Rect(0, 0, 1, 1), Background);
            Camera second = TestScene.AddCamera("second", new Rect(0, 0, 1, 1), Color.Black, depth: 1);
            second.ClearMode = CameraClearMode.DepthOnly;
            // An empty mask keeps the second camera from drawing the box again, so any red in the
            // picture comes from the first camera.
            second.CullingMask = 0;
            TestScene.AddBox("box", new Vector3(-1, 0, 5), Color.Red);
            Material green = TestScene.StateMaterial(Color.Green);
            RenderHook.Add(camera =>
            {
                // The hook runs for both cameras; drawn in the first one's pass as well, the quad
                // would no longer test the second camera's clear.
                if (camera != second) return;
                green.SetPass(0);
                // At depth 20 the quad is far behind the box at depth 5, so it can cover it only
                // if the first camera's depth was cleared. From the origin, the box's centre lines
                // up with x = -1 × 20 / 5 = -4, the quad's centre.
                Quad(new Vector3(-4, 0, 20), 4f);
            });
        });

        Vector3 box = first.WorldToScreenPoint(new Vector3(-1, 0, 5));
        PixelAssert.Is(Color.Green, image, box.X, box.Y, "a far quad over the first camera's nearer box");
        // This corner is outside both shapes. The second camera's own colour is black, so grey
        // here shows that its clear left the colour alone.
        PixelAssert.Is(Background, image, Width - 10, 10, "the first camera's background");
    }

    [Fact]
    public void A_squashed_sphere_is_lit_by_its_surface_normals()
    {
        Camera camera = null!;
        Vector3 centre = new(0, 0, 6), scale = new(2, 0.5f, 2);
        ScreenImage image = WindowHost.RenderFrames("squashed-sphere", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            TestScene.AddLight(-Vector3.UnitY);
            TestScene.AddMesh("sphere", UnitMeshPool.Get.GetUnitSphere()!, centre, new Material((Shader?)null) { Color = Color.White }, scale: scale);
        });

        // Halfway up the front of the unit sphere; squashed, the surface there faces mostly up, into the light.
        Vector3 onUnitSphere = Vector3.Normalize(new Vector3(0, 1, -1));
        Vector3 surface = camera.WorldToScreenPoint(centre + onUnitSphere * scale);
        // A normal is divided by the scale where a position is multiplied by it. Here (0, 0.707,
        // -0.707) becomes (0, 1.414, -0.354), whose normalised Y is 0.97, so lit is about 0.98.
        // The sphere's unsquashed normal would give 0.81, outside the tolerance of 0.05.
        float facing = Vector3.Dot(Vector3.Normalize(onUnitSphere / scale), Vector3.UnitY);
        float lit = 0.35f + 0.65f * facing;
        PixelAssert.Is(new Color(lit, lit, lit), image, surface.X, surface.Y, "the squashed sphere's upper front", 0.05f);
    }

    /// <summary>Lines are one pixel wide: the line's colour must be within a pixel of where it is predicted.</summary>
    private static void AssertLineNear(ScreenImage image, float x, float y, bool horizontal, string what)
    {
        // Searches across the line and not along it: rows for a horizontal line, columns for a
        // vertical one. The cast drops the fraction, so the line may fall in the neighbouring
        // pixel.
        for (int d = -1; d <= 1; d++)
        {
            Color c = horizontal ? image.GetPixel((int)x, (int)y + d) : image.GetPixel((int)x + d, (int)y);
            if (PixelAssert.Near(Color.Green, c, 0.05f)) return;
        }
        Assert.Fail($"{what}: no line pixel near ({(int)x}, {(int)y})");
    }

    /// <summary>
    /// The corners run clockwise for a viewer looking along +Z with Y up, which is the front-facing
    /// order; reordering them could get the quad culled.
    /// </summary>
    private static void Quad(Vector3 centre, float half)
    {
        Draw.Begin(DrawMode.Quads);
        Draw.Vertex(centre + new Vector3(-half, -half, 0));
        Draw.Vertex(centre + new Vector3(-half, half, 0));
        Draw.Vertex(centre + new Vector3(half, half, 0));
        Draw.Vertex(centre + new Vector3(half, -half, 0));
        Draw.End();
    }

    /// <summary>
    /// The indices follow the arguments, so the caller's order of corners decides which side is the
    /// front. No normals are set, which keeps the triangle unshaded.
    /// </summary>
    private static Mesh Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var mesh = new Mesh { Vertices = [a, b, c] };
        mesh.SetIndices([0, 1, 2], MeshTopology.Triangles);
        return mesh;
    }
}
