using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Viewer.Tests;

/// <summary>Focus mode: the focus gizmo and the grid, shown while its controls are.</summary>
public class FocusModeTests
{
    [Fact]
    public void FocusModeShowsTheGridAndAnyOtherPanelOrDoneHidesIt()
    {
        using var rig = new ViewerRig();
        Assert.False(rig.Scene.Grid.Settings.IsVisible);
        rig.Click(rig.Scene.Home.Focus);
        Assert.True(rig.Scene.Grid.Settings.IsVisible);
        rig.Scene.Switcher.HandleLight(true);
        Assert.False(rig.Scene.Grid.Settings.IsVisible);
        rig.Scene.Switcher.HandleLight(false);
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Click(rig.Scene.Focus.Done);
        Assert.False(rig.Scene.Grid.Settings.IsVisible);
    }

    private static Vector2 OnXAxis(ViewerRig rig, Gizmo gizmo) => OnAxis(rig, gizmo, Vector3.UnitX);

    private static Vector2 OnAxis(ViewerRig rig, Gizmo gizmo, Vector3 axis)
    {
        Camera camera = rig.Scene.MainCamera;
        float length = QvGizmosEngine.Get!.MoveGizmoLookAndFeel3D.SliderLength * gizmo.GetHandle(GizmoHandleIds.PositiveXSlider).GetZoomFactor(camera);
        return camera.WorldToScreenPoint(gizmo.Transform.Position3D + axis * (0.6f * length)).XY();
    }

    private static Vector3 Sliders(CameraFocusHandler focus) => new(focus.XSlider!.Value, focus.YSlider!.Value, focus.ZSlider!.Value);

    [Fact]
    public void TheFocusSlidersFollowGizmoDragsTheirUndoAndRedoAndNudgesSoASliderThenMovesAlongItsAxisOnly()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        CameraFocusHandler focus = rig.Scene.Focus.Object.GetComponent<CameraFocusHandler>()!;
        Transform target = rig.Scene.CameraTarget;
        Vector3 start = target.Position;
        Vector2 from = OnAxis(rig, rig.Camera.FocusGizmo!.Gizmo, Vector3.UnitY);
        rig.Pointer.Finger(0, from);
        rig.Step();
        for (int i = 1; i <= 4; i++)
        {
            rig.Pointer.Finger(0, from + new Vector2(0f, 15f * i));
            rig.Step();
        }
        rig.Pointer.Lift(0);
        rig.Step();
        Vector3 dragged = target.Position;
        Assert.True(dragged.Y > start.Y + 0.02f, $"the target at {dragged}");
        Assert.True(Vector3.Distance(dragged, Sliders(focus)) < 1e-4f, $"the sliders show {Sliders(focus)}, the target is at {dragged}");

        focus.XSlider!.Value = dragged.X + 0.1f;
        Assert.True(Vector3.Distance(dragged + new Vector3(0.1f, 0f, 0f), target.Position) < 1e-4f, $"the target at {target.Position}");

        QvUndoRedo.Get!.Undo();
        Assert.True(Vector3.Distance(target.Position, Sliders(focus)) < 1e-4f, $"after undo the sliders show {Sliders(focus)}, the target is at {target.Position}");
        QvUndoRedo.Get.Redo();
        Assert.True(Vector3.Distance(target.Position, Sliders(focus)) < 1e-4f, $"after redo the sliders show {Sliders(focus)}, the target is at {target.Position}");

        rig.Scene.CharPos.Right();
        Assert.True(Vector3.Distance(target.Position, Sliders(focus)) < 1e-4f, $"after a nudge the sliders show {Sliders(focus)}, the target is at {target.Position}");
    }

    [Fact]
    public void FocusModeEnablesTheGizmoOnTheFocusObjectAndLeavingItDisablesIt()
    {
        using var rig = new ViewerRig();
        FocusGizmo focus = rig.Camera.FocusGizmo!;
        Assert.False(focus.Gizmo.IsEnabled);
        Assert.Empty(focus.ObjectGizmo.TargetObjects ?? []);

        rig.Click(rig.Scene.Home.Focus);
        Assert.True(focus.Gizmo.IsEnabled);
        Assert.Equal([rig.Scene.CharParent], focus.ObjectGizmo.TargetObjects!);
        Vector3 placed = focus.Gizmo.Transform.Position3D;
        Assert.True(Vector3.Distance(placed, rig.Scene.CharParent.Transform.Position) < CharacterData.Height, $"the gizmo at {placed}");

        rig.Scene.CharPos.Right();
        Assert.Equal(placed.X + CharPos.Step, focus.Gizmo.Transform.Position3D.X, 4);

        rig.Click(rig.Scene.Focus.Done);
        Assert.False(focus.Gizmo.IsEnabled);
    }

    [Fact]
    public void DraggingTheFocusGizmoMovesTheFocusObjectWithoutOrbitingThenReAimsAndUndoReAimsToo()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        Gizmo gizmo = rig.Camera.FocusGizmo!.Gizmo;
        Vector3 parentStart = rig.Scene.CharParent.Transform.Position;
        Vector3 cameraAt = rig.CameraTransform.Position;
        Vector2 start = OnXAxis(rig, gizmo);

        rig.Pointer.Finger(0, start);
        rig.Step();
        Assert.Equal(GizmoHandleIds.PositiveXSlider, gizmo.DragHandleId);
        Assert.True(rig.Camera.PreventMainCameraMovement);
        for (int i = 1; i <= 4; i++)
        {
            rig.Pointer.Finger(0, start + new Vector2(15f * i, 0f));
            rig.Step();
        }
        Assert.Equal(cameraAt, rig.CameraTransform.Position);
        Vector3 moved = rig.Scene.CharParent.Transform.Position;
        Assert.True(moved.X > parentStart.X + 0.02f, $"the focus object at {moved}");
        Assert.Equal((parentStart.Y, parentStart.Z), (moved.Y, moved.Z));
        Assert.True(rig.AimError() > 1e-3f, "the camera re-aims only when the drag ends");

        rig.Pointer.Lift(0);
        rig.Step();
        Assert.False(rig.Camera.PreventMainCameraMovement);
        Assert.True(rig.AimError() < 1e-4f);
        Assert.Equal(cameraAt, rig.CameraTransform.Position);

        QvUndoRedo.Get!.Undo();
        Assert.Equal(parentStart, rig.Scene.CharParent.Transform.Position);
        Assert.True(rig.AimError() < 1e-4f);
        QvUndoRedo.Get.Redo();
        Assert.Equal(moved, rig.Scene.CharParent.Transform.Position);
        Assert.True(rig.AimError() < 1e-4f);

        rig.Camera.ResetFocusPos();
        Assert.Equal(parentStart, rig.Scene.CharParent.Transform.Position);
        Assert.True(rig.AimError() < 1e-4f);
        Assert.True(Vector2.Distance(start, OnXAxis(rig, gizmo)) < 0.5f, "the gizmo went back with the focus object");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void FocusModeFramesAllocateNothingOnceWarm(int width, int height)
    {
        using var rig = new ViewerRig();
        Screen.SetSize(width, height);
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        Allocations.AssertNoneOnceWarm(() => rig.Step(), warmRuns: 5, measuredRuns: 10);
    }

    [Fact]
    public void FocusGizmoDragFramesAllocateNothingOnceWarm()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        Gizmo gizmo = rig.Camera.FocusGizmo!.Gizmo;
        Vector2 start = OnXAxis(rig, gizmo);
        rig.Pointer.Finger(0, start);
        rig.Step();
        Vector3 parentStart = rig.Scene.CharParent.Transform.Position;
        int frame = 0;

        // Back and forth along the axis: the character's whole hierarchy moves in every frame.
        Allocations.AssertNoneOnceWarm(() =>
        {
            rig.Pointer.Finger(0, start + new Vector2(40f * MathF.Sin(0.3f * ++frame), 0f));
            rig.Step();
        }, warmRuns: 5, measuredRuns: 100);

        Assert.Equal(GizmoHandleIds.PositiveXSlider, gizmo.DragHandleId);
        Assert.NotEqual(parentStart, rig.Scene.CharParent.Transform.Position);
    }

    [Fact]
    public void AMousePressOnTheShownGizmoNeverOrbits()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        Vector3 cameraAt = rig.CameraTransform.Position;
        Vector2 start = OnXAxis(rig, rig.Camera.FocusGizmo!.Gizmo);
        rig.Pointer.Mouse = start;
        rig.Step();
        rig.Pointer.Button = true;
        rig.Step();
        rig.Pointer.Mouse = start + new Vector2(0f, 80f);
        rig.Step(2);
        rig.Pointer.Button = false;
        rig.Step();
        Assert.Equal(cameraAt, rig.CameraTransform.Position);
    }

    [Fact]
    public void InAPortraitWindowFocusModeFramesTheViewInTheFreePartAndLeavingItGivesTheWholeWindowBack()
    {
        using var rig = new ViewerRig();
        Screen.SetSize(720, 1280);
        Camera camera = rig.Scene.MainCamera;
        rig.Click(rig.Scene.Home.Focus);
        rig.Step();
        Rect view = camera.PixelRect;
        foreach ((string name, Rect rect) in DrawnWidgets.Rects())
            Assert.False(DrawnWidgets.Overlap(view, rect), $"the view {view} lies under '{name}' at {rect}");
        Assert.True(view.Width * view.Height > 0.15f * 720f * 1280f, $"the view {view} is too small");

        rig.Click(rig.Scene.Focus.Done);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
        Screen.SetSize(1280, 720);
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Step();
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
    }

    public static TheoryData<string, Rect[], Rect> FreeAreas => new()
    {
        { "nothing taken", [], new Rect(0f, 0f, 100f, 100f) },
        { "a bar along the bottom", [new Rect(0f, 0f, 100f, 30f)], new Rect(0f, 30f, 100f, 70f) },
        { "a column and a corner", [new Rect(70f, 0f, 30f, 100f), new Rect(0f, 80f, 40f, 20f)], new Rect(0f, 0f, 70f, 80f) },
        { "a panel in the middle", [new Rect(20f, 40f, 60f, 20f)], new Rect(0f, 0f, 100f, 40f) },
    };

    [Theory]
    [MemberData(nameof(FreeAreas))]
    public void TheFreeAreaIsTheLargestRectNothingTakenOverlaps(string situation, Rect[] taken, Rect expected) =>
        Assert.True(FreeArea.Largest(new Rect(0f, 0f, 100f, 100f), taken) == expected, $"{situation}: {FreeArea.Largest(new Rect(0f, 0f, 100f, 100f), taken)}");

    [Fact]
    public void ShowingAndHidingBeforeTheCameraHandlerStartsOnlySetsTheGrid()
    {
        Engine.Reset();
        ViewerScene.Parts scene = ViewerScene.Build();
        Assert.Null(scene.CameraHandler.FocusGizmo);
        scene.CameraHandler.ShowFocusGizmo();
        Assert.True(scene.Grid.Settings.IsVisible);
        scene.CameraHandler.HideFocusGizmo();
        Assert.False(scene.Grid.Settings.IsVisible);
        Engine.Reset();
    }

    [Fact]
    public void ResettingTheFocusPositionPutsTheFocusObjectBackAndReAims()
    {
        using var rig = new ViewerRig();
        Vector3 start = rig.Scene.CharParent.Transform.Position;
        rig.Scene.CharParent.Transform.Position = new Vector3(0.3f, 0.1f, 0.2f);
        rig.Camera.ResetFocusPos();
        Assert.Equal(start, rig.Scene.CharParent.Transform.Position);
        Assert.True(rig.AimError() < 1e-4f);
    }
}
