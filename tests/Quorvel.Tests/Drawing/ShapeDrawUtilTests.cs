/*
 * Checks the helper that draws pooled unit meshes in the world or at a place on the screen,
 * without rendering anything. The constructor resets the engine and installs a recording backend,
 * and since xUnit builds a new instance for each test case, every case starts with an empty
 * recording. A test calls the helper, reads the records back through MeshDraws, compares the mesh
 * by reference with the one from the pool and then checks where the recorded matrix puts its
 * points.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Drawing;

public class ShapeDrawUtilTests
{
    private readonly RecordingDrawBackend _backend = new();

    public ShapeDrawUtilTests()
    {
        Engine.Reset();
        Draw.Backend = _backend;
    }

    // The test camera starts a fresh engine, which forgets the backend.
    private Camera CreateCamera(Vector3 position = default, Quaternion? rotation = null)
    {
        Camera camera = TestCamera.Create(position, rotation);
        Draw.Backend = _backend;
        return camera;
    }

    /// <summary>
    /// Filters the recording anew on each read, so it must be read after the draw calls. The tests
    /// rely on the records coming back in the order they were drawn.
    /// </summary>
    private MeshDrawRecord[] MeshDraws => _backend.Of<MeshDrawRecord>().ToArray();

    /// <summary>
    /// Each row gives the projection, the quad's rotation in degrees and the width of the viewport
    /// as a fraction of the screen.
    /// </summary>
    public static TheoryData<bool, float, float> ScreenRects => new()
    {
        { false, 0f, 1f },
        { true, 0f, 1f },
        { false, 90f, 1f },
        { false, 30f, 0.5f },
        { true, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ScreenRects))]
    public void A_screen_quad_covers_exactly_its_pixels_in_front_of_the_near_plane(bool orthographic, float degrees, float viewportWidth)
    {
        Camera camera = CreateCamera(new Vector3(1, 2, -5), Quat.Euler(10, 20, 0));
        camera.Orthographic = orthographic;
        // Keeps the viewport against the right edge: a width of 0.5 starts at 0.5, so a helper
        // that left out the viewport's offset would miss the expected pixels.
        camera.Rect = new Rect(1 - viewportWidth, 0, viewportWidth, 1);
        Draw.BeginCamera(camera);
        Vector2 center = new(1000, 300), size = new(80, 40);

        ShapeDrawUtil.DrawScreenQuad(center, size, degrees, camera);

        MeshDrawRecord quad = Assert.Single(MeshDraws);
        Assert.Same(UnitMeshPool.Get.GetUnitQuadXY(), quad.Mesh);
        var (sin, cos) = MathF.SinCos(degrees * Vec.Deg2Rad);
        // Half extents turned by the angle. At 90 degrees the 80 by 40 quad has right = (0, 40)
        // and up = (-20, 0).
        Vector2 right = new Vector2(cos, sin) * size.X / 2, up = new Vector2(-sin, cos) * size.Y / 2;
        // Listed in the vertex order of the pooled quad, because the loop compares corner i with
        // vertex i.
        Vector2[] corners = [center - right - up, center - right + up, center + right + up, center + right - up];
        for (int i = 0; i < 4; i++)
        {
            Vector3 screen = camera.WorldToScreenPoint(quad.Model.MultiplyPoint(quad.Mesh.Vertices[i]));
            Approx.Equal(corners[i], screen.XY(), 1e-2f);
            Approx.Equal(camera.NearClipPlane + 0.01f, screen.Z, 1e-4f);
        }
    }

    [Fact]
    public void The_screen_wire_quad_draws_the_unit_wire_quad_with_the_same_matrix()
    {
        Camera camera = CreateCamera();
        ShapeDrawUtil.DrawScreenQuad(new Vector2(100, 100), new Vector2(10, 20), 15, camera);
        ShapeDrawUtil.DrawScreenWireQuad(new Vector2(100, 100), new Vector2(10, 20), 15, camera);
        Assert.Same(UnitMeshPool.Get.GetUnitWireQuadXY(), MeshDraws[1].Mesh);
        Assert.Equal(MeshDraws[0].Model, MeshDraws[1].Model);
    }

    [Fact]
    public void A_wire_box_is_the_unit_wire_box_placed_by_the_box_and_an_invalid_box_draws_nothing()
    {
        var box = new OrientedBox(new Vector3(1, 2, 3), new Vector3(2, 4, 6), Quat.AngleAxis(30, Vector3.UnitY));
        ShapeDrawUtil.DrawWireBox(box);
        ShapeDrawUtil.DrawWireBox(OrientedBox.GetInvalid());
        MeshDrawRecord drawn = Assert.Single(MeshDraws);
        // A single record also proves that the invalid box left none behind.
        Assert.Same(UnitMeshPool.Get.GetUnitWireBox(), drawn.Mesh);
        Assert.Equal(box.GetMatrix(), drawn.Model);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    public void Box_corner_lines_run_from_every_corner_into_the_box_a_clamped_fraction_of_half_each_edge(float fraction, float drawnFraction)
    {
        // The negative Y size is deliberate input: the lines must still run inward from each
        // corner when an edge is mirrored.
        var box = new OrientedBox(new Vector3(1, 2, 3), new Vector3(2, -4, 6), Quat.Euler(10, 40, 70));
        ShapeDrawUtil.DrawBoxCornerLines(box, fraction);
        ShapeDrawUtil.DrawBoxCornerLines(OrientedBox.GetInvalid(), fraction);

        MeshDrawRecord[] draws = MeshDraws;
        // All eight records belong to the valid box, one for each corner, so the invalid one added
        // nothing.
        Assert.Equal(8, draws.Length);
        List<Vector3> corners = box.GetCornerPoints();
        for (int i = 0; i < 8; i++)
        {
            Assert.Same(UnitMeshPool.Get.GetUnitAxes(), draws[i].Mesh);
            Matrix4x4 m = draws[i].Model;
            Approx.Equal(corners[i], m.MultiplyPoint(Vector3.Zero));
            // Each axis line ends part way to the neighbouring corner along that edge.
            foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            {
                Vector3 end = m.MultiplyPoint(axis);
                // Finds the corner at the other end of the edge by stretching the line a
                // thousandfold. Four corners lie equally far along that direction, and the one on
                // the line itself is the nearest to the stretched point.
                Vector3 neighbour = corners.OrderBy(c => Vector3.Distance(c, corners[i] + (end - corners[i]) * 1000f)).First();
                // At fraction 0 the line has no length and so no direction to find a neighbour by;
                // it must simply end on its own corner.
                if (drawnFraction == 0f)
                {
                    Approx.Equal(corners[i], end);
                    continue;
                }
                // On the edge of length 2, fraction 1 gives a line of 1 unit and 0.5 gives half a
                // unit. A fraction of 2 is clamped to 1, and -1 to 0.
                Approx.Equal(corners[i] + (neighbour - corners[i]) * 0.5f * drawnFraction, end);
            }
        }
    }
}
