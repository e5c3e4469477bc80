/*
 * Checks how the grid's height offset follows the pointer: a press with the hotkey held snaps it
 * to the picked point, and a double tap to the object's nearer end. Create scripts the input by
 * frame and runs frame 1, so each later Step has a fixed meaning: 2 is the press, 3 the lift and 4
 * the double tap. Tests read the offset between those steps or change the rig before them. The
 * last test calls the snap directly.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Scene;

public class GridHeightSnapTests
{
    private const float Centre = 500f;

    /// <summary>
    /// A cube of side 2 centred at height 5, seen by the camera level with its centre; finger 0 presses at
    /// the given screen height in frame 2, lifts in frame 3 and presses again (a double tap) in frame 4.
    /// </summary>
    private static (SceneRig Rig, SceneObject Cube) Create(float pointerY, bool altHeld = true, bool withFocusCamera = true)
    {
        var input = new ScriptedInputSource().TouchAt(2, 0, Centre, pointerY).Lift(3, 0).TouchAt(4, 0, Centre, pointerY);
        // Alt goes down in frame 1, ahead of the first press, so it is already held when the press
        // arrives.
        if (altHeld) input.KeyDown(1, Key.LeftAlt);
        SceneRig rig = SceneRig.Create(input: input, withFocusCamera: withFocusCamera);
        rig.Camera.Transform.Position = new Vector3(0, 5, -10);
        SceneObject cube = Queries.TreeFixtures.MeshObject("cube", new Vector3(0, 5, 0));
        cube.Transform.LocalScale = new Vector3(2);
        rig.Step();
        return (rig, cube);
    }

    /// <summary>
    /// Works out the expected height by casting at the cube directly, independently of the grid's
    /// own picking.
    /// </summary>
    private static float HitHeight(SceneRig rig, float pointerY)
    {
        Ray ray = rig.Camera.ScreenPointToRay(new Vector2(Centre, pointerY));
        return rig.Scene.RaycastMeshObject(ray, QvScene.Get!.GetSceneObjects().First(o => o.Name == "cube"))!.HitPoint.Y;
    }

    [Theory]
    [InlineData(560f, 6f)]
    [InlineData(440f, 4f)]
    public void APressSnapsToThePickedPointAndADoubleTapToTheBoxCornerOnThePickedSide(float pointerY, float extremity)
    {
        (SceneRig rig, _) = Create(pointerY);
        float hitHeight = HitHeight(rig, pointerY);
        // Makes sure the picked point is clear of the cube's centre, so a snap to the centre could
        // not pass for a correct one.
        Assert.NotEqual(5f, hitHeight, 0.1f);

        rig.Step();
        Approx.Equal(hitHeight, rig.Grid.YOffset);
        rig.Step(2);
        // The cube spans heights 4 to 6. A pick above the centre gives 6 and one below gives 4.
        Approx.Equal(extremity, rig.Grid.YOffset);
    }

    [Fact]
    public void TheDoubleTapsPressItselfDoesNotSnapToThePickedPoint()
    {
        (SceneRig rig, _) = Create(560f);
        rig.Step(2);
        // Clearing the offset after the lift means that the value read after frame 4 comes from
        // the double tap alone.
        rig.Grid.YOffset = 0f;
        rig.Step();
        Approx.Equal(6f, rig.Grid.YOffset);
    }

    [Fact]
    public void AHiddenGridIgnoresPressesButStillSnapsOnADoubleTap()
    {
        (SceneRig rig, _) = Create(560f);
        rig.Grid.Settings.IsVisible = false;
        // Covers the press and the lift, neither of which may move the hidden grid.
        rig.Step(2);
        Assert.Equal(0f, rig.Grid.YOffset);
        rig.Step();
        Approx.Equal(6f, rig.Grid.YOffset);
    }

    /// <summary>
    /// Each row takes away one condition. Without the hotkey the pick itself still succeeds; at
    /// height 900 the ray misses the cube, and without a focus camera picking finds nothing.
    /// </summary>
    [Theory]
    [InlineData(560f, false, true, true)]
    [InlineData(900f, true, true, false)]
    [InlineData(560f, true, false, false)]
    public void NothingSnapsWithoutTheHotkeyAMeshUnderThePointerOrAFocusCamera(float pointerY, bool altHeld, bool withFocusCamera, bool picks)
    {
        (SceneRig rig, _) = Create(pointerY, altHeld, withFocusCamera);
        rig.Step(3);
        Assert.Equal(0f, rig.Grid.YOffset);
        Assert.Equal(picks, rig.Grid.PickObjectUnderPointer().WasAnObjectHit);
    }

    [Fact]
    public void ASpriteIsNeverPicked()
    {
        (SceneRig rig, SceneObject cube) = Create(560f);
        // Moves the cube back so that the sprite takes its place in front of the camera.
        cube.Transform.Position = new Vector3(0, 5, 20);
        Queries.TreeFixtures.SpriteObject("sprite", new Vector3(0, 5, 0));
        rig.Step(3);
        Assert.Equal(0f, rig.Grid.YOffset);
    }

    [Fact]
    public void OnAnUprightGridTheExtremityIsMeasuredAlongItsNormal()
    {
        (SceneRig rig, SceneObject cube) = Create(560f);
        // Tilting by 90 degrees about X makes the grid measure height along world Z instead of Y.
        rig.Grid.Settings.RotationAngles = new Vector3(90, 0, 0);
        cube.Transform.Position = new Vector3(0, 5, 3);
        rig.Step();

        // The grid now stands upright with normal +Z; the picked front face lies behind the cube's middle.
        Approx.Equal(Vector3.UnitZ, rig.Grid.Normal);
        rig.Grid.SnapHeightToObject(rig.Grid.PickObjectUnderPointer().ObjectHit!, GridSnapMode.ClosestExtremity);
        // Along Z the cube spans 2 to 4, and the camera sees the face at 2, so that end is the
        // closer one. The cube's Y of 5 plays no part.
        Approx.Equal(2f, rig.Grid.YOffset);
    }
}
