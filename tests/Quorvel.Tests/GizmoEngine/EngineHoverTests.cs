/*
 * Places probe gizmos in front of a camera, puts a finger on the screen and checks which gizmo the
 * engine reports as hovered. Most tests go through HoveredAt, which runs one engine frame and then
 * reads the result, so a change of priority or state takes effect at the next call. Lower priority
 * values win, and distance to the camera decides between equals. The probes veto dragging, so a
 * touch stays a plain hover and the finger can be tested again without a drag in the way.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>The engine's hover decision: when hover is refused, and which gizmo wins when several are hit.</summary>
public class EngineHoverTests
{
    /// <summary>
    /// The test framework makes a new instance of the class per test, so gizmos and priorities do
    /// not carry over through this rig.
    /// </summary>
    private readonly GizmoRig _rig = GizmoRig.Create();

    public EngineHoverTests() => _rig.Step();

    /// <summary>
    /// A radius above zero gives the probe a circle that can be hit in 2D. The drag veto matters
    /// because the finger that hovers a handle also presses it, which would otherwise start a drag.
    /// </summary>
    private ProbeBehaviour Probe(Vector3 position, float circleRadius = 0f) =>
        _rig.AddProbeGizmo(position, setup: p => { p.CircleRadius = circleRadius; p.VetoesDrag = true; });

    /// <summary>
    /// Hover is decided during the frame, so the step has to come before the read. A null finger
    /// means a frame without a touch.
    /// </summary>
    private Gizmo? HoveredAt(Vector2? finger)
    {
        _rig.StepWithFinger(finger);
        return _rig.Engine.HoveredGizmo;
    }

    [Fact]
    public void A_handle_under_the_finger_is_hovered_and_the_scene_hears_of_it()
    {
        Gizmo gizmo = Probe(Vector3.Zero).Gizmo!;
        Assert.Same(gizmo, HoveredAt(GizmoRig.ScreenCenter));
        Assert.True(gizmo.IsHovered);
        Assert.Equal((ProbeBehaviour.HandleId, GizmoDimension.Dim3D), (gizmo.HoverHandleId, gizmo.HoverHandleDimension));
        Assert.True(QvScene.Get!.IsAnySceneEntityHovered());

        // The touch still counts in the frame it ends; the next frame has no pointer.
        _rig.StepWithFinger(null);
        Assert.Null(HoveredAt(null));
        Assert.False(gizmo.IsHovered);
        Assert.False(_rig.Engine.HasHoveredSceneEntity);
    }

    public enum Refusal { Widget, NoVote, TargetNotRendered, OutsideViewport }

    [Theory]
    [InlineData(Refusal.Widget)]
    [InlineData(Refusal.NoVote)]
    [InlineData(Refusal.TargetNotRendered)]
    [InlineData(Refusal.OutsideViewport)]
    public void Hover_is_refused_for_the_frame_and_comes_back_once_the_refusal_ends(Refusal refusal)
    {
        Gizmo gizmo = Probe(Vector3.Zero).Gizmo!;
        bool refuse = true;
        int asked = 0;
        // Counts how often the engine asks, and votes no only in the NoVote case and only while
        // the refusal lasts.
        _rig.Engine.CanDoHoverUpdate += vote =>
        {
            asked++;
            if (refusal == Refusal.NoVote && refuse) vote.VoteNo();
        };
        RectTransform? widget = null;
        if (refusal == Refusal.Widget)
        {
            new SceneObject("Event system").AddComponent<EventSystem>();
            // The rectangle spans 400 to 600 on both axes, which must contain the screen centre
            // for the widget to catch the finger.
            widget = new SceneObject("Button").AddComponent(new RectTransform { ScreenRect = new Rect(400, 400, 200, 200), RaycastTarget = true });
        }
        if (refusal == Refusal.TargetNotRendered) _rig.Engine.RemoveRenderCamera(_rig.Camera);
        // The viewport now covers only the range from 0.8 to 1 on each axis, so a finger at the
        // centre, 0.5, lies outside it.
        if (refusal == Refusal.OutsideViewport) _rig.Camera.Rect = new Rect(0.8f, 0.8f, 0.2f, 0.2f);

        Assert.Null(HoveredAt(GizmoRig.ScreenCenter));
        Assert.False(gizmo.IsHovered);
        // A widget under the finger settles the matter before the vote, so the handler is not
        // called. In the other cases it is asked once for the single frame run so far.
        Assert.Equal(refusal == Refusal.Widget ? 0 : 1, asked);

        refuse = false;
        if (widget is not null) EngineObject.Destroy(widget.SceneObject);
        if (refusal == Refusal.TargetNotRendered) _rig.Engine.AddRenderCamera(_rig.Camera);
        if (refusal == Refusal.OutsideViewport) _rig.Camera.Rect = new Rect(0, 0, 1, 1);
        // Lifts the finger for a frame so that the next call is a fresh press.
        _rig.StepWithFinger(null);
        Assert.Same(gizmo, HoveredAt(GizmoRig.ScreenCenter));
    }

    [Fact]
    public void Of_two_3D_hits_the_nearer_wins_unless_the_farther_gizmo_has_the_lower_3D_priority()
    {
        Gizmo far = Probe(new Vector3(0, 0, 3)).Gizmo!;
        Gizmo near = Probe(Vector3.Zero).Gizmo!;
        Assert.Same(near, HoveredAt(GizmoRig.ScreenCenter));

        // The 3D priority is compared before the distance, so the gizmo at depth 3 now beats the
        // one at depth 0.
        far.HoverPriority3D.SetBelow(near.HoverPriority3D);
        Assert.Same(far, HoveredAt(GizmoRig.ScreenCenter));
        Assert.False(near.IsHovered);
    }

    [Fact]
    public void A_2D_hit_and_a_3D_hit_of_equal_generic_priority_go_to_the_gizmo_nearer_the_camera()
    {
        // The circle belongs to a gizmo at depth 4, behind the box at depth 0. Between two gizmos
        // the dimension gives no advantage: with equal generic priority the nearer gizmo wins.
        Gizmo flat = Probe(new Vector3(0, 0, 4), circleRadius: 40).Gizmo!;
        Gizmo solid = Probe(Vector3.Zero).Gizmo!;
        Assert.Equal(GizmoDimension.Dim2D, _rig.Engine.GetGizmoHandleHoverData(flat)?.HandleDimension ?? GizmoDimension.Dim2D);
        Assert.Same(solid, HoveredAt(GizmoRig.ScreenCenter));

        flat.GenericHoverPriority.SetBelow(solid.GenericHoverPriority);
        Assert.Same(flat, HoveredAt(GizmoRig.ScreenCenter));
        Assert.Equal(GizmoDimension.Dim2D, flat.HoverHandleDimension);
    }

    [Fact]
    public void Within_one_gizmo_a_2D_hit_wins_over_a_3D_hit_of_equal_generic_priority()
    {
        Gizmo gizmo = Probe(Vector3.Zero).Gizmo!;
        GizmoHandle flat = gizmo.CreateHandle(2)!;
        var circle = new CircleShape2D { Center = GizmoRig.ScreenCenter };
        circle.SetRadius(40);
        flat.Add2DShape(circle);

        Assert.Same(gizmo, HoveredAt(GizmoRig.ScreenCenter));
        Assert.Equal((2, GizmoDimension.Dim2D), (gizmo.HoverHandleId, gizmo.HoverHandleDimension));

        // A higher value is a weaker priority, so the circle of handle 2 now loses to the 3D shape
        // of the first handle.
        flat.GenericHoverPriority.SetAbove(gizmo.GetHandle(ProbeBehaviour.HandleId).GenericHoverPriority);
        HoveredAt(GizmoRig.ScreenCenter);
        Assert.Equal((ProbeBehaviour.HandleId, GizmoDimension.Dim3D), (gizmo.HoverHandleId, gizmo.HoverHandleDimension));
    }

    [Fact]
    public void A_gizmo_at_the_minimum_priority_wins_and_one_set_below_it_only_ties()
    {
        Gizmo strongest = Probe(new Vector3(0, 0, 3)).Gizmo!;
        Gizmo near = Probe(Vector3.Zero).Gizmo!;
        foreach (HoverPriority p in new[] { strongest.GenericHoverPriority, strongest.HoverPriority2D, strongest.HoverPriority3D }) p.ResetToMinimum();
        Assert.Same(strongest, HoveredAt(GizmoRig.ScreenCenter));

        // SetBelow cannot go under int.MinValue, so both 3D priorities end up equal and distance
        // picks the nearer gizmo. The other one still has the minimum generic priority here, which
        // shows that two 3D hits are not ranked by it.
        near.HoverPriority3D.SetBelow(strongest.HoverPriority3D);
        Assert.Equal(int.MinValue, near.HoverPriority3D.Value);
        Assert.Same(near, HoveredAt(GizmoRig.ScreenCenter));
    }

    [Fact]
    public void A_disabled_gizmo_is_not_hit_and_the_one_behind_it_wins()
    {
        Gizmo behind = Probe(new Vector3(0, 0, 3)).Gizmo!;
        Gizmo front = Probe(Vector3.Zero).Gizmo!;
        // The front gizmo still stands between the camera and the other one; only its disabled
        // state takes it out of the hit test.
        front.SetEnabled(false);
        Assert.Same(behind, HoveredAt(GizmoRig.ScreenCenter));
    }
}
