/*
 * Checks that hit tests, bounds, drawing and the rebuilding of moving outlines allocate no managed
 * memory after a warm-up. Each test creates its shapes, arrays and ray first and leaves the
 * repeated work to a local Frame function, which goes to Allocations.AssertNoneOnceWarm. One test
 * repeats identical frames; the other passes a rising counter, so the geometry changes from run to
 * run.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

/// <summary>Hover tests, ranking rects and drawing run for every handle in every frame, so once warm they allocate nothing.</summary>
public class ShapeAllocationTests
{
    [Fact]
    public void SteadyHoverAndDrawingAllocateNothing()
    {
        DrawingRig.Start();
        // This must follow DrawingRig.Start, which installs a recording backend; the records it
        // keeps would count as allocations.
        Draw.Backend = NullDrawBackend.Instance;
        Camera camera = DrawingRig.Current;

        var thickBorder = new PolygonShape2D { HoverMode = Shape2DHoverMode.OnBorder };
        thickBorder.SetPoints([new(0, 0), new(0, 100), new(100, 100), new(100, 0), new(0, 0)], true);
        thickBorder.BorderSettings.BorderType = PolygonBorderType.Thick;
        var arc = new ArcShape2D();
        arc.SetStartPointAndRadius(new Vector2(10, 0), 10);
        arc.SetDegrees(270);
        var arc3D = new ArcShape3D();
        arc3D.SetArc(new Plane(Vector3.UnitZ, V(0, 0, 5)), Vector3.Zero, Vector3.UnitX, 2);
        arc3D.SetDegrees(200);
        var topBorder = new QuadShape3D();
        // With a single border flag the wire is drawn as lines instead of the pooled wire quad, so
        // the two quads in the list below cover both paths.
        topBorder.WireSettings.BorderFlags = QuadBorderFlags.Top;

        // The arrays are built outside Frame to keep their own allocation out of the measured
        // work.
        Shape2D[] flat =
        [
            new SegmentShape2D(), new QuadShape2D(), new QuadShape2D { HoverMode = Shape2DHoverMode.OnBorder },
            new CircleShape2D(), arc, thickBorder, new ArrowShape2D(),
        ];
        Shape3D[] world = [new SegmentShape3D(), new QuadShape3D(), topBorder, new CircleShape3D { RaycastMode = ShapeRaycastMode.Wire }, arc3D];
        var ray = new Ray(V(0.2f, 0.1f, -3), Vector3.UnitZ);

        void Frame()
        {
            foreach (Shape2D shape in flat)
            {
                shape.ContainsPoint(new Vector2(5, 5));
                shape.GetEncapsulatingRect();
                shape.RenderArea(camera);
                shape.RenderBorder(camera);
            }
            foreach (Shape3D shape in world)
            {
                shape.Raycast(ray, out _);
                shape.RaycastWire(ray, out _);
                shape.RenderSolid();
                shape.RenderWire();
            }
        }

        Allocations.AssertNoneOnceWarm(Frame);
    }

    // Owners place their shapes anew every frame: a rotation drag sweeps its arcs, plane sliders reset their
    // polygons and thick borders, sphere caps follow their sphere. Rebuilding the outlines reuses their lists.
    [Fact]
    public void ShapesRebuiltEveryFrameAllocateNothingOnceWarm()
    {
        DrawingRig.Start();
        Draw.Backend = NullDrawBackend.Instance;
        Camera camera = DrawingRig.Current;

        var arc = new ArcShape2D();
        arc.SetStartPointAndRadius(new Vector2(10, 0), 10);
        var arc3D = new ArcShape3D();
        arc3D.SetArc(new Plane(Vector3.UnitZ, V(0, 0, 5)), Vector3.Zero, Vector3.UnitX, 2);
        var border = new PolygonShape2D { HoverMode = Shape2DHoverMode.OnBorder };
        border.BorderSettings.BorderType = PolygonBorderType.Thick;
        var sphereCap = new PolygonShape2D();
        // Five points give four edges: the last point repeats the first to close the outline.
        Vector2[] square = [new(0, 0), new(0, 100), new(100, 100), new(100, 0), new(0, 0)];
        var ray = new Ray(V(0.2f, 0.1f, -3), Vector3.UnitZ);

        void Frame(int i)
        {
            arc.SetDegrees(i);
            arc3D.SetDegrees(-i);
            // Shifting the points in place gives SetPoints new coordinates in each run without a
            // new array.
            for (int k = 0; k < square.Length; k++) square[k] += Vector2.One;
            border.SetPoints(square, true);
            // The sphere moves one unit further along Z per run, so its outline on screen differs
            // each time.
            sphereCap.SetFromSphereOutline(V(0, 0, 10 + i), 1f, 50, camera);
            // As a span the three references can live on the stack; an array built here would
            // itself be counted as an allocation of the frame.
            foreach (Shape2D shape in (ReadOnlySpan<Shape2D>)[arc, border, sphereCap])
            {
                shape.ContainsPoint(new Vector2(5, 5));
                shape.GetEncapsulatingRect();
                shape.RenderArea(camera);
                shape.RenderBorder(camera);
            }
            arc3D.Raycast(ray, out _);
            arc3D.GetAABB();
            arc3D.RenderSolid();
            arc3D.RenderWire();
            ImmediateShapeDraw.DrawViewCircle(camera, V(0, 0, 10 + i), 1f, 50);
        }

        // The counter is never reset between runs, so a measured frame gets angles and positions
        // that no earlier frame had: run 1 sweeps 1 and -1 degrees, run 2 sweeps 2 and -2.
        int next = 1;
        Allocations.AssertNoneOnceWarm(() => Frame(next++), measuredRuns: 10);
    }
}
