/*
 * Checks how the engine keeps its lists of gizmos and render cameras, and what state it leaves for
 * code that runs later in the frame. Each test steps a shared rig frame by frame and compares logs
 * filled by event handlers with the exact order expected. Removing a gizmo acts at once on drag
 * and hover, whereas a change made inside an update pass shows only in the next pass. Undo is used
 * as the witness for drags, since it is refused while one is active.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Undo;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>Gizmos joining and leaving the engine, the drag release seen by what runs after it, render cameras and the draw order.</summary>
public class EngineLifecycleTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();

    /// <summary>
    /// Runs one frame while the engine has no gizmos, so each test starts from a rig that has
    /// already been stepped.
    /// </summary>
    public EngineLifecycleTests() => _rig.Step();

    [Fact]
    public void Removing_the_dragged_gizmo_ends_its_drag_so_hover_undo_and_the_camera_work_again()
    {
        var log = new List<string>();
        ProbeBehaviour dragged = _rig.AddProbeGizmo(Vector3.Zero, log);
        GizmoEventLog.Listen(dragged.Gizmo!, log);
        // Stands behind the dragged gizmo on the same line of sight, ready to be hit once the
        // front one is gone.
        ProbeBehaviour behind = _rig.AddProbeGizmo(new Vector3(0, 0, 3));
        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.Same(dragged.Gizmo, _rig.Engine.DraggedGizmo);
        log.Clear();

        // No frame is stepped before the checks that follow, so the drag end events and the
        // cleared drag and hover must come from this call itself.
        _rig.Engine.RemoveGizmo(dragged.Gizmo!);

        Assert.Equal(["PreDragEnd(1)", "OnDragEnd(1)", "PostDragEnd(1)"], log);
        log.Clear();
        Assert.Null(_rig.Engine.DraggedGizmo);
        Assert.Null(_rig.Engine.HoveredGizmo);
        Assert.False(dragged.Gizmo!.IsHovered);
        Assert.False(_rig.Engine.ContainsGizmo(dragged.Gizmo));
        var undoLog = new List<string>();
        // An undo that succeeds right away proves that the removed gizmo's drag no longer blocks
        // it.
        QvUndoRedo.Get!.RecordAction(new LoggedAction("a", undoLog));
        QvUndoRedo.Get.Undo();
        Assert.Equal(["undo a"], undoLog);

        // The touch still counts in the frame it ends, so a second frame is needed before the next
        // press starts clean.
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.Same(behind.Gizmo, _rig.Engine.HoveredGizmo);
        // The log was cleared after the removal, so an empty one shows that the removed gizmo
        // received nothing in the three frames since, not even the frame events.
        Assert.Empty(log);
    }

    [Fact]
    public void Removing_the_hovered_gizmo_clears_the_engines_hover_at_once()
    {
        ProbeBehaviour probe = _rig.AddProbeGizmo(Vector3.Zero, setup: p => p.VetoesDrag = true);
        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.True(_rig.Engine.IsAnyGizmoHovered);

        _rig.Engine.RemoveGizmo(probe.Gizmo!);
        // Removing a gizmo that has already left the engine is accepted and changes nothing.
        _rig.Engine.RemoveGizmo(probe.Gizmo!);

        Assert.False(_rig.Engine.IsAnyGizmoHovered);
        Assert.False(probe.Gizmo!.IsHovered);
    }

    [Fact]
    public void Gizmos_created_or_removed_by_handlers_count_from_the_next_pass()
    {
        ProbeBehaviour first = _rig.AddProbeGizmo(Vector3.Zero);
        ProbeBehaviour second = _rig.AddProbeGizmo(new Vector3(2, 0, 0));
        var secondLog = second.Log;
        Gizmo? created = null;
        // Runs while the engine is going through its gizmos. The check on created limits the
        // change to the first pass; without it each frame would add another gizmo.
        first.Gizmo!.PreUpdateBegin += _ =>
        {
            if (created is not null) return;
            _rig.Engine.RemoveGizmo(second.Gizmo!);
            created = _rig.Engine.CreateGizmo();
            created.PreUpdateBegin += g => secondLog.Add("created begins");
        };
        // Attaching the probe has already written to this log, so it is emptied before the frame
        // under test.
        secondLog.Clear();

        _rig.Step();
        // The second gizmo was removed before its turn but is still updated in this pass, and the
        // new one is not.
        Assert.Contains("OnGizmoUpdateBegin", secondLog);
        Assert.DoesNotContain("created begins", secondLog);

        secondLog.Clear();
        _rig.Step();
        // In the next pass the roles are swapped: only the new gizmo begins. Render and GUI hooks
        // are filtered out because only the update is of interest.
        Assert.Equal(["created begins"], secondLog.Where(e => !e.StartsWith("OnGizmoRender", StringComparison.Ordinal) && e != "OnGizmoGuiPass"));
    }

    [Fact]
    public void What_runs_after_the_engine_sees_the_release_in_its_frame_and_undo_waits_for_it()
    {
        ProbeBehaviour probe = _rig.AddProbeGizmo(Vector3.Zero);
        var undoLog = new List<string>();
        QvUndoRedo.Get!.RecordAction(new LoggedAction("a", undoLog));
        var seenByUndo = new List<(bool JustReleased, bool Dragging)>();
        // Records the engine's drag state each time undo asks for permission, which shows whether
        // undo sees the state before or after the release.
        QvUndoRedo.Get.CanUndoRedo += (_, _) => seenByUndo.Add((_rig.Engine.JustReleasedDrag, _rig.Engine.DraggedGizmo is not null));
        _rig.Input.Hold(Key.LeftControl);

        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        QvUndoRedo.Get.Undo();
        Assert.Empty(undoLog);

        // With control already held, this completes the undo shortcut in the very frame in which
        // the finger lifts.
        _rig.Input.Hold(Key.Z);
        _rig.StepWithFinger(null);
        // The first entry is the refused call during the drag. The second comes from the shortcut:
        // the engine had ended the drag earlier in that frame, so undo was allowed without waiting
        // for another one.
        Assert.Equal([(false, true), (true, false)], seenByUndo);
        Assert.Equal(["undo a"], undoLog);
        Assert.True(_rig.Engine.JustReleasedDrag);

        // The release flag lasts for one frame only, so code that depends on it must run in the
        // frame of the release.
        _rig.Step();
        Assert.False(_rig.Engine.JustReleasedDrag);
        Assert.False(probe.Gizmo!.IsDragged);
    }

    [Fact]
    public void Render_cameras_are_listed_once_in_order_and_none_is_ignored()
    {
        var other = new SceneObject("Other").AddComponent<Camera>();
        QvGizmosEngine engine = _rig.Engine;
        Assert.True(engine.IsRenderCamera(_rig.Camera));

        engine.AddRenderCamera(other);
        engine.AddRenderCamera(other);
        engine.AddRenderCamera(null);
        // The two are the rig's own camera and the new one; the repeated add and the null are
        // ignored.
        Assert.Equal(2, engine.NumRenderCameras);
        engine.RemoveRenderCamera(_rig.Camera);
        Assert.Equal((1, false, true), (engine.NumRenderCameras, engine.IsRenderCamera(_rig.Camera), engine.IsRenderCamera(other)));
        Assert.False(engine.IsSceneGizmoCamera(other));
    }

    [Theory]
    [InlineData(true, "far middle near")]
    [InlineData(false, "near far middle")]
    public void Gizmos_draw_in_render_cameras_far_first_or_in_creation_order(bool sorting, string expected)
    {
        var order = new List<string>();
        var stages = new List<(GizmosEngineStage, Camera?, Camera?)>();
        // The creation order is near, far, middle, which differs from the sorted order by depth,
        // 8, 4, 0, so the two expectations cannot be confused.
        foreach (var (name, z) in new[] { ("near", 0f), ("far", 8f), ("middle", 4f) })
            _rig.AddProbeGizmo(new Vector3(0, 0, z), setup: p => p.Rendered = camera =>
            {
                order.Add(name);
                stages.Add((_rig.Engine.PipelineStage, p.Gizmo!.GetRenderCamera(), _rig.Engine.RenderStageCamera));
            });
        // Exists in the scene but is not added to the engine. If gizmos were drawn in it too, the
        // names would appear more than once in the order.
        var unlisted = new SceneObject("Unlisted").AddComponent<Camera>();
        _rig.Engine.Settings.EnableGizmoSorting = sorting;

        _rig.Step();

        Assert.Equal(expected, string.Join(" ", order));
        // While a gizmo draws, its own render camera and the engine's stage camera must both be
        // the rig's camera.
        Assert.All(stages, s => Assert.Equal((GizmosEngineStage.Render, _rig.Camera, _rig.Camera), s));
        Assert.Equal(GizmosEngineStage.PostGUI, _rig.Engine.PipelineStage);
        Assert.NotNull(unlisted);
    }

    [Fact]
    public void The_toolbar_has_six_tabs_in_one_row_and_sorting_is_on_by_default()
    {
        Assert.Equal((6, 6), (_rig.Engine.MainToolbar.NumTabs, _rig.Engine.MainToolbar.NumTabsPerRow));
        Assert.Equal(new Color(0, 1, 0, 1), _rig.Engine.MainToolbar.ActiveTabColor);
        Assert.True(_rig.Engine.Settings.EnableGizmoSorting);
    }
}
