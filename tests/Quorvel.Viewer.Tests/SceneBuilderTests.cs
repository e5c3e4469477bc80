/*
 * Checks the scene that ViewerRig builds: how many of each service it holds, how the cameras and
 * the character are wired, and that input frames allocate no memory. Count searches the running
 * engine's scene by type. The allocation test feeds fingers and wheel through the rig's pointer,
 * one rig.Step per measured run.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Viewer.Tests;

/// <summary>What the scene builder places.</summary>
public class SceneBuilderTests
{
    private static int Count<T>() where T : class
    {
        var found = new List<T>();
        Engine.Scene.FindAll(found);
        return found.Count;
    }

    [Fact]
    public void EachServiceIsPlacedOnceWithoutACameraBackgroundAndTheFocusCameraOnlyLendsItsCamera()
    {
        using var rig = new ViewerRig();
        // The last number belongs to QvCameraBackground, which must be absent; all the others are
        // placed exactly once.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 0], new[]
        {
            Count<QuorvelApp>(), Count<QvInputDevice>(), Count<QvFocusCamera>(), Count<QvScene>(), Count<QvSceneGrid>(),
            Count<QvUndoRedo>(), Count<QvGizmosEngine>(), Count<EventSystem>(), Count<QvCameraBackground>(),
        });
        Assert.Same(rig.Scene.MainCamera, QvFocusCamera.Get!.TargetCamera);
        // The focus camera only supplies the main camera to the gizmo services. With its input on,
        // it would move the same camera as the viewer's own handler.
        Assert.False(QvFocusCamera.Get.Settings.CanProcessInput);
        Assert.False(rig.Scene.Grid.Settings.IsVisible);
        Assert.Equal(1, Count<Light>());
        Assert.Equal(1, Count<QuitOnEscape>());
        Assert.Same(rig.Camera.SceneObject, rig.Scene.MainCamera.SceneObject);
        Assert.Same(rig.Scene.CharParent.Transform, rig.Scene.CameraTarget.Parent);
        Assert.Same(rig.Scene.CharParent.Transform, AppState.CurrentCharacter!.Transform.Parent);
    }

    [Fact]
    public void PinchAndWheelFramesAllocateNothingOnceWarm()
    {
        using var rig = new ViewerRig();
        rig.Pointer.Finger(0, new Vector2(500f, 300f));
        rig.Pointer.Finger(1, new Vector2(800f, 300f));
        rig.Step();
        float spread = 0f;
        Allocations.AssertNoneOnceWarm(() =>
        {
            // Each run moves both fingers 7 pixels outwards, so every frame holds a real pinch.
            // Past 100 the spread falls back to -100, where the fingers stand at 600 and 700 and
            // have not crossed.
            spread = spread > 100f ? -100f : spread + 7f;
            rig.Pointer.Finger(0, new Vector2(500f - spread, 300f));
            rig.Pointer.Finger(1, new Vector2(800f + spread, 300f));
            rig.Step();
        }, warmRuns: 5, measuredRuns: 10);
        // Both fingers go up and two frames pass, so the wheel is measured without touches left
        // from the pinch.
        rig.Pointer.Lift(0);
        rig.Pointer.Lift(1);
        rig.Step(2);
        float notch = 1f;
        Allocations.AssertNoneOnceWarm(() =>
        {
            // The pointer clears the wheel after each poll, so it is set on every run. Changing
            // the sign zooms back and forth instead of running to one end of the range.
            notch = -notch;
            rig.Pointer.Wheel = notch;
            rig.Step();
        }, warmRuns: 5, measuredRuns: 10);
    }

    [Fact]
    public void TheOrientationGizmoOfTheMainCameraIsSwitchedOffWithItsCamera()
    {
        using var rig = new ViewerRig();
        SceneGizmo sceneGizmo = QvGizmosEngine.Get!.GetSceneGizmoByCamera(rig.Scene.MainCamera)!;
        Assert.False(sceneGizmo.OwnerGizmo.IsEnabled);
        Assert.False(sceneGizmo.SceneGizmoCamera!.Camera.Enabled);
    }
}
