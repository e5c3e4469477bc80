/*
 * Checks which lines a GizmoScaleGuide draws for a set of scene objects, and where, how long and
 * in what colour. Tests build objects with NewObject, pass a render call to LinesOf and compare
 * the captured line end points with values worked out from the object's transform. The colour and
 * allocation tests swap the static Draw.Backend themselves, so they put the previous backend back
 * in a finally block. The rig and the guide are instance fields, and xUnit builds a new instance
 * for each test case, so changes to the look do not carry over.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine.Handles2D;
using Quorvel.Tests.GizmoEngine.Handles;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Scale;

public sealed class ScaleGuideTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly GizmoScaleGuide _guide = new();

    private static SceneObject NewObject(string name, Vector3 position, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name);
        // Parenting comes before the position is assigned, so the position passed in is the last
        // thing written to the transform.
        if (parent is not null) sceneObject.Transform.SetParent(parent);
        sceneObject.Transform.Position = position;
        return sceneObject;
    }

    /// <summary>
    /// Runs the callback against the rig camera and keeps only line primitives. Each array holds
    /// one line's positions, with its two ends at indexes 0 and 1.
    /// </summary>
    private List<Vector3[]> LinesOf(Action<Camera> render) =>
        new DrawCapture(render, _rig.Camera).Primitives.Where(p => p.Mode == DrawMode.Lines).Select(p => p.Positions).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_object_gets_three_lines_along_its_axes_twice_the_axis_length_long(bool useZoomFactor)
    {
        _guide.LookAndFeel.UseZoomFactor = useZoomFactor;
        SceneObject turned = NewObject("Turned", new Vector3(1, 2, 10));
        turned.Transform.Rotation = Quat.AngleAxis(30f, Vector3.UnitY);
        // Half a line is 2 units, scaled by the camera's zoom factor at the object's depth when
        // that option is on. The full line is therefore 4 units times that factor.
        float half = 2f * (useZoomFactor ? CameraUtil.ZoomFactorByDepth(_rig.Camera, turned.Transform.Position) : 1f);

        List<Vector3[]> lines = LinesOf(camera => _guide.Render([turned], camera));

        Assert.Equal(3, lines.Count);
        Vector3[] axes = [turned.Transform.Right, turned.Transform.Up, turned.Transform.Forward];
        for (int i = 0; i < 3; i++)
        {
            // The object's position is the middle of the line, and the end on the negative side
            // comes first. The 30 degree turn makes the axes differ from the world's, so lines
            // along world X or Z would fail here.
            Approx.Equal(turned.Transform.Position - axes[i] * half, lines[i][0], 1e-4f);
            Approx.Equal(turned.Transform.Position + axes[i] * half, lines[i][1], 1e-4f);
        }
    }

    [Fact]
    public void Without_the_zoom_factor_a_line_keeps_its_world_length_at_any_distance()
    {
        _guide.LookAndFeel.UseZoomFactor = false;
        SceneObject near = NewObject("Near", new Vector3(0, 0, 0));
        SceneObject far = NewObject("Far", new Vector3(0, 0, 90));

        List<Vector3[]> lines = LinesOf(camera => _guide.Render([near, far], camera));

        Assert.Equal(6, lines.Count);
        // Half lengths of 2 on both sides give 4, at depth 0 and at depth 90 alike.
        Assert.All(lines, line => Assert.Equal(4f, Vector3.Distance(line[0], line[1]), 4));
    }

    [Fact]
    public void Lines_take_the_axis_colours_of_the_shared_look_when_one_is_set()
    {
        var shared = new GizmoScaleGuideLookAndFeel { XAxisColor = Color.White, YAxisColor = Color.Black, ZAxisColor = new Color(1f, 0f, 1f, 1f) };
        _guide.SharedLookAndFeel = shared;
        IDrawBackend previous = Draw.Backend;
        ScreenDrawCapture capture = ScreenDrawCapture.Install(_rig.Camera);
        try
        {
            _guide.Render([NewObject("Object", new Vector3(0, 0, 5))], _rig.Camera);
        }
        finally
        {
            Draw.Backend = previous;
        }
        List<Color> colours = capture.Primitives.Select(p => p.Color).ToList();

        // The list is compared in order, so this also fixes the drawing order as X, Y, Z.
        Assert.Equal([Color.White, Color.Black, new Color(1f, 0f, 1f, 1f)], colours);
        Assert.Same(shared, _guide.GetActiveLookAndFeel());
    }

    [Fact]
    public void A_negative_axis_length_stores_zero_and_the_lines_shrink_to_points()
    {
        _guide.LookAndFeel.AxisLength = -3f;
        Assert.Equal(0f, _guide.LookAndFeel.AxisLength);

        List<Vector3[]> lines = LinesOf(camera => _guide.Render([NewObject("Object", new Vector3(1, 1, 5))], camera));

        Assert.Equal(3, lines.Count);
        // A length of zero still yields three lines, but both ends fall on the object's position.
        Assert.All(lines, line => Assert.Equal(line[0], line[1]));
    }

    [Fact]
    public void Null_collections_null_entries_and_destroyed_objects_draw_nothing()
    {
        SceneObject destroyed = NewObject("Destroyed", Vector3.Zero);
        // The C# reference stays non-null after this call, so the guide has to recognise a
        // destroyed object as well as a null entry.
        EngineObject.Destroy(destroyed);

        Assert.Empty(LinesOf(camera => _guide.Render(null, camera)));
        Assert.Empty(LinesOf(camera => _guide.RenderTopLevel(null, camera)));
        Assert.Empty(LinesOf(camera => _guide.Render([null, destroyed], camera)));
        Assert.Empty(LinesOf(camera => _guide.RenderTopLevel(new HashSet<SceneObject?> { null, destroyed }, camera)));
    }

    [Fact]
    public void The_top_level_draw_leaves_out_objects_under_another_target()
    {
        SceneObject parent = NewObject("Parent", new Vector3(0, 0, 5));
        SceneObject child = NewObject("Child", new Vector3(1, 0, 5), parent.Transform);
        SceneObject other = NewObject("Other", new Vector3(-1, 0, 5));

        // The child is listed before its parent, so the filter cannot depend on order. Parent and
        // other give 2 × 3 = 6 lines, while the plain draw below gives 3 × 3 = 9.
        Assert.Equal(6, LinesOf(camera => _guide.RenderTopLevel([child, parent, other], camera)).Count);
        Assert.Equal(9, LinesOf(camera => _guide.Render([child, parent, other], camera)).Count);
    }

    [Fact]
    public void A_warm_top_level_draw_of_a_list_allocates_nothing()
    {
        List<SceneObject?> targets = [NewObject("A", new Vector3(0, 0, 5)), NewObject("B", new Vector3(1, 0, 5))];
        IDrawBackend previous = Draw.Backend;
        Draw.Backend = new NullDrawBackend();
        try
        {
            Draw.BeginCamera(_rig.Camera);
            // The target list is built outside the delegate, so its own allocation is not part of
            // what is measured.
            Allocations.AssertNoneOnceWarm(() => _guide.RenderTopLevel(targets, _rig.Camera));
        }
        finally
        {
            Draw.Backend = previous;
        }
    }
}
