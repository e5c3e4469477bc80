/*
 * Renders 2D and 3D shapes against a recording backend and checks the recorded draws: which unit
 * mesh with which matrix, or which primitive mode with which vertices. DrawingRig.Start returns
 * the backend; a test then sets up a shape, calls its render methods and reads the records in call
 * order. The 2D shapes are drawn through DrawingRig.Current, and ScreenPrimitives gives their
 * vertices back as pixels, while 3D shapes are compared in world space. A test that renders
 * several shapes clears the backend in between or tells the draws apart by their position.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

/// <summary>What each shape's solid, wire, area and border drawing hands to the drawing backend.</summary>
public class ShapeDrawingTests
{
    /// <summary>
    /// The lengths are compared first, since the loop alone would overlook surplus pixels. The
    /// tolerance of 0.01 pixel absorbs the rounding of the way through the camera and back.
    /// </summary>
    private static void PixelsEqual(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Equal(expected[i], actual[i], 1e-2f);
    }

    /// <summary>
    /// Returns the only mesh draw and fails if there were none, several, or any line or triangle
    /// primitives beside it.
    /// </summary>
    private static MeshDrawRecord SingleMesh(RecordingDrawBackend backend)
    {
        Assert.Empty(backend.Of<PrimitiveRecord>());
        return Assert.Single(backend.Of<MeshDrawRecord>());
    }

    [Fact]
    public void SegmentsDrawOneLineBetweenTheirEnds()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var flat = new SegmentShape2D();
        flat.SetStartPoint(new Vector2(10, 20));
        flat.SetEndPoint(new Vector2(110, 70));
        flat.RenderArea(DrawingRig.Current);
        flat.RenderBorder(DrawingRig.Current);
        var world = new SegmentShape3D();
        world.SetEndPoint(V(0, 3, 4));
        world.RenderSolid();
        world.RenderWire();

        // The four render calls above give one primitive each, in call order: the first two belong
        // to the 2D segment, the last two to the 3D one.
        var screen = backend.ScreenPrimitives();
        Assert.Equal(4, screen.Count);
        foreach (var (mode, pixels) in screen.Take(2))
        {
            Assert.Equal(DrawMode.Lines, mode);
            PixelsEqual([new(10, 20), new(110, 70)], pixels);
        }
        // The start was never set, so the line begins at the default origin.
        foreach (PrimitiveRecord line in backend.Of<PrimitiveRecord>().Skip(2))
            Assert.Equal([Vector3.Zero, V(0, 3, 4)], line.Positions);
    }

    [Fact]
    public void ScreenQuadsDrawThePooledUnitQuadsOverTheirTurnedCorners()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var quad = new QuadShape2D { Center = new Vector2(200, 100) };
        quad.SetSize(new Vector2(40, 20));
        quad.SetRotationDegrees(90);
        quad.RenderArea(DrawingRig.Current);
        quad.RenderBorder(DrawingRig.Current);

        MeshDrawRecord[] meshes = backend.Of<MeshDrawRecord>().ToArray();
        Assert.Empty(backend.Of<PrimitiveRecord>());
        Assert.Equal([UnitMeshPool.Get.GetUnitQuadXY(), UnitMeshPool.Get.GetUnitWireQuadXY()], meshes.Select(m => m.Mesh));
        foreach (MeshDrawRecord mesh in meshes)
        {
            // The unit quad's top right lands on the turned quad's top right: centre + right · 20 + up · 10.
            Vector3 world = mesh.Model.MultiplyPoint(V(0.5f, 0.5f, 0f));
            // At 90 degrees right is (0, 1) and up is (-1, 0), so the corner is (200, 100) + (0,
            // 20) + (-10, 0) = (190, 120).
            Equal(new Vector2(190, 120), DrawingRig.Current.WorldToScreenPoint(world).XY(), 0.05f);
        }
    }

    [Fact]
    public void AWorldQuadDrawsTheUnitQuadScaledToItsSize()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var quad = new QuadShape3D { Center = V(1, 2, 3), Rotation = Quat.AngleAxis(30, Vector3.UnitY) };
        quad.SetSize(new Vector2(4, 2));
        quad.RenderSolid();
        MeshDrawRecord mesh = SingleMesh(backend);
        Assert.Same(UnitMeshPool.Get.GetUnitQuadXY(), mesh.Mesh);
        // The unit quad has edges of length 1 in its XY plane, so the size goes straight into the
        // scale; Z has no extent and keeps scale 1.
        Assert.Equal(Mat.TRS(V(1, 2, 3), quad.Rotation, V(4, 2, 1)), mesh.Model);
    }

    /// <summary>
    /// The expected corners come in pairs, one pair per line. Lines run clockwise round the quad,
    /// so Top goes from left to right and Bottom from right to left, and the order of drawing is
    /// fixed too: Top comes before Bottom, and Right before Left. No flags means no draw at all.
    /// </summary>
    [Theory]
    [InlineData(QuadBorderFlags.Top | QuadBorderFlags.Bottom, new[] { QuadCorner.TopLeft, QuadCorner.TopRight, QuadCorner.BottomRight, QuadCorner.BottomLeft })]
    [InlineData(QuadBorderFlags.Left, new[] { QuadCorner.BottomLeft, QuadCorner.TopLeft })]
    [InlineData(QuadBorderFlags.Right | QuadBorderFlags.Left, new[] { QuadCorner.TopRight, QuadCorner.BottomRight, QuadCorner.BottomLeft, QuadCorner.TopLeft })]
    [InlineData(QuadBorderFlags.None, new QuadCorner[0])]
    public void QuadWireFlagsPickTheBorderLines(QuadBorderFlags flags, QuadCorner[] lineEnds)
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var quad = new QuadShape3D { Center = V(0, 0, 5) };
        quad.SetSize(new Vector2(4, 2));
        quad.WireSettings.BorderFlags = flags;
        quad.RenderWire();

        Assert.Empty(backend.Of<MeshDrawRecord>());
        // Flattening the positions makes the check independent of how the lines are spread over
        // primitives.
        Vector3[] drawn = backend.Of<PrimitiveRecord>().SelectMany(p => p.Positions).ToArray();
        Assert.Equal(lineEnds.Select(quad.GetCorner).ToArray(), drawn);
    }

    [Fact]
    public void AllQuadBordersAreThePooledWireQuad()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var quad = new QuadShape3D { Center = V(0, 0, 5) };
        quad.SetSize(new Vector2(4, 2));
        // With the wire settings left at their defaults the border comes from one pooled mesh, not
        // from separate lines as with chosen flags.
        quad.RenderWire();
        MeshDrawRecord mesh = SingleMesh(backend);
        Assert.Same(UnitMeshPool.Get.GetUnitWireQuadXY(), mesh.Mesh);
        Assert.Equal(Mat.TRS(V(0, 0, 5), Quaternion.Identity, V(4, 2, 1)), mesh.Model);
    }

    [Fact]
    public void ScreenCirclesPlaceTheCachedUnitOutline()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var circle = new CircleShape2D { Center = new Vector2(300, 200) };
        circle.SetRadius(40);
        circle.RenderArea(DrawingRig.Current);
        circle.RenderBorder(DrawingRig.Current);

        var screen = backend.ScreenPrimitives();
        Assert.Equal(2, screen.Count);
        var (fanMode, fan) = screen[0];
        Assert.Equal(DrawMode.Triangles, fanMode);
        // An outline of 100 points has 99 segments; each makes one triangle with the centre,
        // written out as three vertices.
        Assert.Equal(99 * 3, fan.Length);
        for (int i = 0; i < fan.Length; i += 3)
        {
            // The first vertex of each triangle is the centre and the second lies on the rim, at
            // the radius.
            Equal(circle.Center, fan[i], 1e-2f);
            Equal(40f, Vector2.Distance(fan[i + 1], circle.Center), 1e-2f);
        }
        var (lineMode, outline) = screen[1];
        Assert.Equal(DrawMode.Lines, lineMode);
        // The same 99 segments, two vertices each.
        Assert.Equal(99 * 2, outline.Length);
        Assert.All(outline, p => Equal(40f, Vector2.Distance(p, circle.Center), 1e-2f));
    }

    [Fact]
    public void WorldCirclesDrawThePooledDiscAndRing()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var circle = new CircleShape3D { Center = V(0, 1, 6), Rotation = Quat.AngleAxis(45, Vector3.UnitX) };
        circle.SetRadius(3);
        circle.RenderSolid();
        circle.RenderWire();

        MeshDrawRecord[] meshes = backend.Of<MeshDrawRecord>().ToArray();
        Assert.Empty(backend.Of<PrimitiveRecord>());
        Assert.Equal([UnitMeshPool.Get.GetUnitCircle(), UnitMeshPool.Get.GetUnitWireCircle()], meshes.Select(m => m.Mesh));
        // The unit disc and ring have radius 1, so the radius of 3 is the scale itself.
        Assert.All(meshes, m => Assert.Equal(Mat.TRS(V(0, 1, 6), circle.Rotation, V(3, 3, 3)), m.Model));
    }

    /// <summary>Origin (100, 100), start (150, 100), a quarter turn.</summary>
    private static ArcShape2D QuarterArc2D(ArcWireFlags flags)
    {
        var arc = new ArcShape2D();
        arc.SetOrigin(new Vector2(100, 100));
        // The radius is 50 and the start lies 50 from the origin, so the start keeps its place.
        // The quarter turn then ends at (100, 150).
        arc.SetStartPointAndRadius(new Vector2(150, 100), 50);
        arc.SetDegrees(90);
        arc.WireSettings.WireFlags = flags;
        return arc;
    }

    /// <summary>
    /// The curve and the two radii are separate primitives, so there are as many draws as parts
    /// chosen: two for All, none for None. When both are drawn the curve comes first, which is why
    /// the checks below take the curve from the first record and the radii from the last.
    /// </summary>
    [Theory]
    [InlineData(ArcWireFlags.All, 99, true)]
    [InlineData(ArcWireFlags.ArcBorder, 99, false)]
    [InlineData(ArcWireFlags.ExtremitiesBorder, 0, true)]
    [InlineData(ArcWireFlags.None, 0, false)]
    public void ArcWireFlagsPickTheCurveAndTheRadii(ArcWireFlags flags, int curveSegments, bool radii)
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        QuarterArc2D(flags).RenderBorder(DrawingRig.Current);
        var screen = backend.ScreenPrimitives();
        Assert.Equal((curveSegments > 0 ? 1 : 0) + (radii ? 1 : 0), screen.Count);
        if (curveSegments > 0) Assert.Equal(curveSegments * 2, screen[0].Pixels.Length);
        // The radii are one strip, origin, start, origin, end, written out as line pairs. Its
        // middle pair therefore runs back over the first radius.
        if (radii)
            PixelsEqual([new(100, 100), new(150, 100), new(150, 100), new(100, 100), new(100, 100), new(100, 150)], screen[^1].Pixels);

        var world = new ArcShape3D();
        // The start point gives just the direction when its distance differs from the radius: (1,
        // 0, 5) is 1 from the origin, and radius 2 moves the drawn start to (2, 0, 5).
        world.SetArc(new Plane(Vector3.UnitZ, V(0, 0, 5)), V(0, 0, 5), V(1, 0, 5), 2f);
        world.SetDegrees(90);
        world.WireSettings.WireFlags = flags;
        // Without this the 2D records would be counted with the 3D ones. The screen list read
        // before stays in use as the expected number of draws.
        backend.Clear();
        world.RenderWire();
        PrimitiveRecord[] lines = backend.Of<PrimitiveRecord>().ToArray();
        Assert.Equal(screen.Count, lines.Length);
        if (curveSegments > 0) Assert.Equal(curveSegments * 2, lines[0].Positions.Length);
        if (radii) Assert.Equal([V(0, 0, 5), V(2, 0, 5), V(2, 0, 5), V(0, 0, 5), V(0, 0, 5), world.EndPoint], lines[^1].Positions);
    }

    [Fact]
    public void ArcAreasAreFansFromTheOrigin()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        ArcShape2D arc = QuarterArc2D(ArcWireFlags.All);
        arc.RenderArea(DrawingRig.Current);
        var (mode, fan) = Assert.Single(backend.ScreenPrimitives());
        Assert.Equal(DrawMode.Triangles, mode);
        Assert.Equal(99 * 3, fan.Length);
        // The fan opens at the origin, runs from the start point and closes on the end point, so
        // these three vertices fix its place and direction of sweep.
        Equal(new Vector2(100, 100), fan[0], 1e-2f);
        Equal(new Vector2(150, 100), fan[1], 1e-2f);
        Equal(new Vector2(100, 150), fan[^1], 1e-2f);

        backend.Clear();
        var world = new ArcShape3D();
        world.SetArc(new Plane(Vector3.UnitZ, V(0, 0, 5)), V(0, 0, 5), V(1, 0, 5), 2f);
        // A negative angle sweeps the other way but gives the same number of triangles, with the
        // last vertex still on EndPoint.
        world.SetDegrees(-90);
        world.RenderSolid();
        PrimitiveRecord solid = Assert.Single(backend.Of<PrimitiveRecord>());
        Assert.Equal(DrawMode.Triangles, solid.Mode);
        Assert.Equal(99, solid.PrimitiveCount);
        Assert.Equal(V(0, 0, 5), solid.Positions[0]);
        Equal(world.EndPoint, solid.Positions[^1]);
    }

    /// <summary>
    /// A closed square of four edges: the fifth point repeats the first, and the drawing relies on
    /// that repeat to close the outline.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(0, 100), new(100, 100), new(100, 0), new(0, 0)];

    [Fact]
    public void PolygonAreaIsAFanFromTheRectCentreAndTheThinBorderAnOpenStrip()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var polygon = new PolygonShape2D();
        polygon.SetPoints(Square, true);
        polygon.RenderArea(DrawingRig.Current);
        polygon.RenderBorder(DrawingRig.Current);

        var screen = backend.ScreenPrimitives();
        Assert.Equal(2, screen.Count);
        Assert.Equal(DrawMode.Triangles, screen[0].Mode);
        // One triangle per edge, fanned from the centre of the enclosing rect, here (50, 50).
        Assert.Equal(4 * 3, screen[0].Pixels.Length);
        Equal(new Vector2(50, 50), screen[0].Pixels[0], 1e-2f);
        Assert.Equal(DrawMode.Lines, screen[1].Mode);
        // The strip joins neighbouring points and adds no closing line of its own; the fourth
        // line, back to (0, 0), exists because the point is repeated.
        PixelsEqual([Square[0], Square[1], Square[1], Square[2], Square[2], Square[3], Square[3], Square[4]], screen[1].Pixels);
    }

    /// <summary>
    /// The fill mode decides the primitives: Filled gives a single batch of quads, Border gives two
    /// line strips and no fill.
    /// </summary>
    [Theory]
    [InlineData(PolygonBorderFillMode.Filled)]
    [InlineData(PolygonBorderFillMode.Border)]
    public void AThickBorderIsABandOfQuadsOrItsTwoEdges(PolygonBorderFillMode fill)
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var polygon = new PolygonShape2D();
        polygon.SetPoints(Square, true);
        polygon.BorderSettings.BorderType = PolygonBorderType.Thick;
        polygon.BorderSettings.FillMode = fill;
        polygon.RenderBorder(DrawingRig.Current);

        var screen = backend.ScreenPrimitives();
        if (fill == PolygonBorderFillMode.Filled)
        {
            var (mode, quads) = Assert.Single(screen);
            Assert.Equal(DrawMode.Quads, mode);
            // One quad per edge of the square, four vertices each.
            Assert.Equal(4 * 4, quads.Length);
            // The band reaches at most 5 beyond the square's 0 to 100; the extra 0.01 leaves room
            // for projection rounding.
            Assert.All(quads, p => Assert.True(p.X is >= -5.01f and <= 105.01f && p.Y is >= -5.01f and <= 105.01f));
            return;
        }
        Assert.Equal(2, screen.Count);
        // Each strip follows the four edges, two vertices per line.
        Assert.All(screen, s => Assert.Equal(4 * 2, s.Pixels.Length));
        // The outer edge is drawn second. It starts at the corner (0, 0) pushed out by 5 on both
        // axes.
        Equal(new Vector2(-5, -5), screen[1].Pixels[0], 1e-2f);
    }

    [Fact]
    public void ArrowsDrawOneTriangleAndItsClosedOutline()
    {
        RecordingDrawBackend backend = DrawingRig.Start();
        var arrow = new ArrowShape2D { BaseCenter = new Vector2(100, 50) };
        arrow.RenderArea(DrawingRig.Current);
        arrow.RenderBorder(DrawingRig.Current);

        var screen = backend.ScreenPrimitives();
        Assert.Equal(2, screen.Count);
        Assert.Equal(DrawMode.Triangles, screen[0].Mode);
        // With the default size the base reaches 15 to either side of BaseCenter, and the tip lies
        // 15 above it.
        Vector2 a = new(85, 50), b = new(100, 65), c = new(115, 50);
        PixelsEqual([a, b, c], screen[0].Pixels);
        Assert.Equal(DrawMode.Lines, screen[1].Mode);
        // The outline visits the triangle's corners in the same order and returns from c to a,
        // which closes it.
        PixelsEqual([a, b, b, c, c, a], screen[1].Pixels);
    }
}
