/*
 * Checks the immediate-mode line, quad and fan helpers by recording what they send to the draw
 * backend. The constructor puts a recording backend behind the static Draw class and begins a
 * camera; each call to ImmediateShapeDraw then shows up as a PrimitiveRecord with its mode,
 * positions and matrices. Screen helpers take pixels and emit viewport coordinates from 0 to 1,
 * while world helpers emit their points unchanged under the camera's matrices.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Drawing;

public class ImmediateShapeDrawTests
{
    private readonly RecordingDrawBackend _backend = new();
    private readonly Camera _camera;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with an empty recorder
    /// and its own camera.
    /// </summary>
    public ImmediateShapeDrawTests()
    {
        _camera = TestCamera.Create(new Vector3(0, 0, -10));
        Draw.Backend = _backend;
        Draw.BeginCamera(_camera);
    }

    /// <summary>
    /// On the 1280 x 720 test screen each step is a tenth of the screen, so point 3 becomes (0.3,
    /// 0.3, 0). All points differ, so a wrong index shows as a wrong position.
    /// </summary>
    private static Vector2[] Pixels(int count) => Enumerable.Range(0, count).Select(i => new Vector2(128 * i, 72 * i)).ToArray();
    private static Vector3[] Points(int count) => Enumerable.Range(0, count).Select(i => new Vector3(i, 2 * i, 3 * i)).ToArray();

    /// <summary>
    /// Gives null when nothing was drawn and throws on a second primitive, so its callers also
    /// check that one call makes one batch.
    /// </summary>
    private PrimitiveRecord? Drawn() => _backend.Of<PrimitiveRecord>().SingleOrDefault();

    // What each operation emits for a list of n points: the primitive kind and the point index of every vertex (−1 the centre).
    public static TheoryData<string, int, DrawMode?, int[]> Emissions => new()
    {
        { "screen quads", 7, DrawMode.Quads, [0, 1, 2, 3] },
        { "screen quads", 8, DrawMode.Quads, [0, 1, 2, 3, 4, 5, 6, 7] },
        { "screen quads", 3, null, [] },
        { "screen line loop", 2, DrawMode.Lines, [0, 1, 1, 0] },
        { "screen line loop", 3, DrawMode.Lines, [0, 1, 1, 2, 2, 0] },
        { "screen line loop", 1, null, [] },
        { "screen line strip", 2, DrawMode.Lines, [0, 1] },
        { "screen line strip", 3, DrawMode.Lines, [0, 1, 1, 2] },
        { "screen line strip", 1, null, [] },
        { "screen triangle fan", 3, DrawMode.Triangles, [-1, 0, 1, -1, 1, 2] },
        { "screen triangle fan", 1, null, [] },
        { "line strip", 2, DrawMode.Lines, [0, 1] },
        { "line loop", 2, DrawMode.Lines, [0, 1, 1, 0] },
        { "line loop", 4, DrawMode.Lines, [0, 1, 1, 2, 2, 3, 3, 0] },
        { "line loop", 1, null, [] },
        { "line pairs", 4, DrawMode.Lines, [0, 1, 2, 3] },
        { "line pairs", 5, null, [] },
        { "line pairs", 1, null, [] },
        { "triangle fan", 4, DrawMode.Triangles, [-1, 0, 1, -1, 1, 2, -1, 2, 3] },
        { "triangle fan", 1, null, [] },
    };

    /// <summary>
    /// Leftovers are treated differently: seven quad points still draw the first four, but five
    /// line-pair points draw nothing. A fan of n points gives n - 1 triangles, and a loop of two
    /// points runs there and back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Emissions))]
    public void Each_operation_emits_its_primitives_and_drops_what_cannot_make_one(string operation, int count, DrawMode? mode, int[] expected)
    {
        Vector2 center2 = new(640, 360);
        Vector3 center3 = new(9, 9, 9);
        Vector2[] pixels = Pixels(count);
        Vector3[] points = Points(count);
        bool screen = operation.StartsWith("screen");
        switch (operation)
        {
            case "screen quads": ImmediateShapeDraw.DrawScreenQuads(pixels, _camera); break;
            case "screen line loop": ImmediateShapeDraw.DrawScreenLineLoop(pixels, _camera); break;
            case "screen line strip": ImmediateShapeDraw.DrawScreenLineStrip(pixels, _camera); break;
            case "screen triangle fan": ImmediateShapeDraw.DrawScreenTriangleFan(center2, pixels, _camera); break;
            case "line strip": ImmediateShapeDraw.DrawLineStrip(points); break;
            case "line loop": ImmediateShapeDraw.DrawLineLoop(points); break;
            case "line pairs": ImmediateShapeDraw.DrawLinePairs(points); break;
            case "triangle fan": ImmediateShapeDraw.DrawTriangleFan(center3, points); break;
        }

        PrimitiveRecord? drawn = Drawn();
        // An expected mode of null stands for a list too short or uneven to draw; the lifted
        // drawn?.Mode is then null too.
        Assert.Equal(mode, drawn?.Mode);
        if (drawn is null)
        {
            // A rejected list must leave no record of any kind, not just no primitive.
            Assert.Empty(_backend.Records);
            return;
        }
        // Turns the expected indices into positions, with -1 picking the fan centre, and scales
        // them to the viewport for the screen operations.
        Vector3[] want = expected.Select(i => screen
            ? ToViewport(i < 0 ? center2 : pixels[i])
            : i < 0 ? center3 : points[i]).ToArray();
        Assert.Equal(want.Length, drawn.Positions.Length);
        for (int k = 0; k < want.Length; k++) Approx.Equal(want[k], drawn.Positions[k]);
    }

    /// <summary>
    /// Holds only while the camera covers the whole screen, as there is no viewport offset: (640,
    /// 360) becomes (0.5, 0.5, 0).
    /// </summary>
    private static Vector3 ToViewport(Vector2 pixel) => new(pixel.X / Screen.Width, pixel.Y / Screen.Height, 0);

    [Fact]
    public void Screen_points_are_drawn_under_the_unit_square_projection_and_the_matrices_are_restored()
    {
        // Read before the draw, so that the last assertion can tell whether the helper put both
        // matrices back.
        Matrix4x4 view = Draw.ViewMatrix, projection = Draw.ProjectionMatrix;
        ImmediateShapeDraw.DrawScreenLine(new Vector2(0, 0), new Vector2(1280, 720), _camera);

        PrimitiveRecord line = Drawn()!;
        Assert.Equal(Matrix4x4.Identity, line.ModelView);
        // With an identity model-view the projection alone must take the unit square's corners (0,
        // 0) and (1, 1) to the clip corners (-1, -1) and (1, 1).
        Approx.Equal(new Vector3(1, 1, 0), line.Projection.MultiplyPointProjective(new Vector3(1, 1, 0)));
        Approx.Equal(new Vector3(-1, -1, 0), line.Projection.MultiplyPointProjective(Vector3.Zero));
        Assert.Equal((view, projection), (Draw.ViewMatrix, Draw.ProjectionMatrix));
    }

    [Fact]
    public void In_a_right_half_viewport_a_line_from_its_bottom_left_to_the_screen_corner_spans_the_viewport_diagonal()
    {
        _camera.Rect = new Rect(0.5f, 0, 0.5f, 1);
        // The viewport starts at pixel 640 and is 640 wide, so x runs from (640 - 640) / 640 = 0
        // to (1280 - 640) / 640 = 1.
        ImmediateShapeDraw.DrawScreenLine(new Vector2(Screen.Width / 2f, 0), new Vector2(Screen.Width, Screen.Height), _camera);
        Assert.Equal([Vector3.Zero, new Vector3(1, 1, 0)], Drawn()!.Positions);
    }

    [Fact]
    public void The_offset_and_scale_forms_move_every_point_and_the_fan_centre()
    {
        // Scale comes before offset: (320, 720) becomes (640, 360), then (1280, 360), which is (1,
        // 0.5) in the viewport. Adding the offset first would give x = 1.5.
        Vector2 offset = new(640, 0), scale = new(2, 0.5f);
        ImmediateShapeDraw.DrawScreenLineStrip([new(0, 0), new(320, 720)], offset, scale, _camera);
        ImmediateShapeDraw.DrawScreenTriangleFan(new Vector2(0, 720), [new(0, 0), new(320, 0)], offset, scale, _camera);
        PrimitiveRecord[] drawn = _backend.Of<PrimitiveRecord>().ToArray();
        Assert.Equal([new(0.5f, 0, 0), new(1, 0.5f, 0)], drawn[0].Positions);
        Assert.Equal([new(0.5f, 0.5f, 0), new(0.5f, 0, 0), new(1, 0, 0)], drawn[1].Positions);
    }

    [Fact]
    public void World_lines_are_drawn_through_the_camera_matrices()
    {
        ImmediateShapeDraw.DrawLine(Vector3.Zero, Vector3.UnitX);
        PrimitiveRecord line = Drawn()!;
        Assert.Equal([Vector3.Zero, Vector3.UnitX], line.Positions);
        Assert.Equal(_camera.ViewMatrix, line.ModelView);
        Assert.Equal(_camera.ProjectionMatrix, line.Projection);
    }

    [Fact]
    public void The_view_circle_is_the_loop_of_the_camera_facing_outline()
    {
        ImmediateShapeDraw.DrawViewCircle(_camera, Vector3.Zero, 2f, 16);
        List<Vector3> outline = ShapePointGenerator.MakeViewCirclePoints(_camera, Vector3.Zero, 2f, 16);
        PrimitiveRecord loop = Drawn()!;
        // A loop emits two vertices per edge and has one edge per outline point; the last edge
        // ends on the first point.
        Assert.Equal(2 * outline.Count, loop.Positions.Length);
        Assert.Equal(outline[0], loop.Positions[0]);
        Assert.Equal(outline[0], loop.Positions[^1]);

        // Drawn every frame from one reused outline: a circle behind the camera must not redraw the last one.
        ImmediateShapeDraw.DrawViewCircle(_camera, new Vector3(0, 0, -20), 2f, 16);
        Assert.Single(_backend.Of<PrimitiveRecord>());
    }
}
