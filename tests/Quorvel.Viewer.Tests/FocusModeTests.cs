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
        Assert.True(Vector3.Distance(rig.CameraTransform.Forward, Vector3.Normalize(rig.Scene.CameraTarget.Position - rig.CameraTransform.Position)) < 1e-4f);
    }
}
