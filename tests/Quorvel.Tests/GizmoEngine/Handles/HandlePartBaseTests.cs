/*
 * Tests what GizmoCap and GizmoSlider do for every part derived from them: creating a handle in
 * the gizmo, passing on its priorities, and calling hooks when visibility or hoverability is set.
 * Two minimal subclasses count the hook calls. The rig is needed because hovering is worked out by
 * the running engine, frame by frame.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles;

/// <summary>The cap and slider bases: their handle, its id's uniqueness, and when their switches run the hooks.</summary>
public class HandlePartBaseTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;

    public HandlePartBaseTests() => _gizmo = _rig.Engine.CreateGizmo();

    private sealed class CountingCap(Gizmo gizmo, int id) : GizmoCap(gizmo, id)
    {
        public int VisibilityCalls, HoverableCalls;
        public GizmoHandle OwnHandle => Handle;
        public override void Render(Camera camera) { }
        protected override void OnVisibilityChanged() => VisibilityCalls++;
        /// <summary>
        /// The base hook is still called, so counting does not replace the work it does.
        /// </summary>
        protected override void OnHoverableChanged() { HoverableCalls++; base.OnHoverableChanged(); }
    }

    private sealed class CountingSlider(Gizmo gizmo, int id) : GizmoSlider(gizmo, id)
    {
        public int VisibilityCalls, HoverableCalls;
        public override void SetSnapEnabled(bool isEnabled) { }
        public override void Render(Camera camera) { }
        protected override void OnVisibilityChanged() => VisibilityCalls++;
        protected override void OnHoverableChanged() { HoverableCalls++; base.OnHoverableChanged(); }
    }

    [Fact]
    public void A_used_handle_id_is_refused_with_an_exception_naming_it()
    {
        _ = new CountingCap(_gizmo, 7);
        var capError = Assert.Throws<ArgumentException>(() => new CountingCap(_gizmo, 7));
        var sliderError = Assert.Throws<ArgumentException>(() => new CountingSlider(_gizmo, 7));
        Assert.Contains("7", capError.Message);
        Assert.Contains("7", sliderError.Message);
        // The refused parts must leave no handle behind, so only the first cap's handle is
        // counted.
        Assert.Equal(1, _gizmo.NumHandles);
    }

    [Fact]
    public void The_part_reports_its_gizmo_id_and_the_handles_own_priorities()
    {
        var cap = new CountingCap(_gizmo, 3);
        GizmoHandle handle = _gizmo.GetHandle(3);
        Assert.Same(handle, cap.OwnHandle);
        Assert.Same(_gizmo, cap.GetGizmo());
        Assert.Equal(3, cap.GetHandleId());
        Assert.Same(handle.HoverPriority3D, cap.GetHoverPriority3D());
        Assert.Same(handle.HoverPriority2D, cap.GetHoverPriority2D());
        Assert.Same(handle.GenericHoverPriority, cap.GetGenericHoverPriority());
        Assert.True(cap.IsVisible && cap.IsHoverable);
        Assert.False(cap.IsHovered);
    }

    [Fact]
    public void A_cap_acts_on_a_change_only_and_a_slider_on_every_call()
    {
        var cap = new CountingCap(_gizmo, 1);
        var slider = new CountingSlider(_gizmo, 2);
        foreach (bool flag in new[] { true, false, false })
        {
            cap.SetVisible(flag);
            cap.SetHoverable(flag);
            slider.SetVisible(flag);
            slider.SetHoverable(flag);
        }
        // A new cap starts with both switches on. Of the calls true, false, false only the second
        // changes anything, so the cap counts 1 where the slider counts 3.
        Assert.Equal((1, 1), (cap.VisibilityCalls, cap.HoverableCalls));
        Assert.Equal((3, 3), (slider.VisibilityCalls, slider.HoverableCalls));
        Assert.False(cap.IsVisible || cap.IsHoverable || slider.IsVisible || slider.IsHoverable);
        GizmoHandle handle = _gizmo.GetHandle(2);
        // Switching the slider off has to reach its handle, in 2D as well as 3D, because the gizmo
        // hovers handles and not parts.
        Assert.False(handle.Is2DHoverable || handle.Is3DHoverable);
    }

    [Fact]
    public void The_part_is_hovered_while_the_gizmo_hovers_its_handle()
    {
        var cap = new CountingCap(_gizmo, ProbeBehaviour.HandleId + 10);
        // Without a shape the handle has nothing to be hit. The default box lies under the screen
        // centre, where the finger is placed.
        cap.OwnHandle.Add3DShape(new BoxShape3D());
        _rig.Step();
        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.True(cap.IsHovered);
        _rig.StepWithFinger(null);
        _rig.Step();
        Assert.False(cap.IsHovered);
    }
}
