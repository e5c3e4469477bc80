/*
 * Plays through tutorials 1 to 6 with scripted clicks, key taps and drags. Each test opens one
 * tutorial with DemoDriver.Run, casts the driver's script to that tutorial's class, and checks its
 * public state together with the gizmo and object transforms. The steps inside a test build on
 * each other: selection, gizmo kind, space and pivot carry over from one to the next, so
 * reordering them changes what is tested. On-screen labels aren't read as text but compared by
 * their count of green pixels.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Demos;

/// <summary>The tutorials as the viewer opens them, driven by the scripted mouse and keyboard.</summary>
[Collection(WindowCollection.Name)]
public class TutorialWindowTests
{
    /// <summary>
    /// A window point with no object or handle under it, so that a click there clears the
    /// selection.
    /// </summary>
    private static readonly Vector2 EmptySpace = new(1000f, 600f);
    private const string RedCube = "Red cube", BlueSphere = "Blue sphere";

    [Fact]
    public void Tut1ClicksPickTheTargetAndWERTChangeTheKindOnIt()
    {
        DemoDriver.Run("tut1", d =>
        {
            var tutorial = (Tut_1_Enabling_and_Disabling_Gizmos)d.Script;
            SceneObject sphere = DemoDriver.Object(BlueSphere);
            // The tutorial opens with the cube selected and the move gizmo on it; the steps below
            // start from that.
            Assert.Equal(RedCube, tutorial.TargetObject?.Name);
            AssertShown(tutorial, TutorialScript.GizmoKind.Move);

            d.Click(sphere);
            Assert.Same(sphere, tutorial.TargetObject);
            Assert.Equal(sphere.Transform.Position, tutorial.MoveGizmo!.Gizmo!.Transform.Position3D);
            // A second click on the selected object must keep it, so a plain click selects and
            // doesn't toggle.
            d.Click(sphere);
            Assert.Same(sphere, tutorial.TargetObject);

            d.Tap(Key.E);
            AssertShown(tutorial, TutorialScript.GizmoKind.Rotate);
            Quaternion rotationBefore = sphere.Transform.Rotation;
            d.TurnYRing(tutorial.RotationGizmo!.Gizmo!);
            Assert.NotEqual(rotationBefore, sphere.Transform.Rotation);

            d.Tap(Key.R);
            AssertShown(tutorial, TutorialScript.GizmoKind.Scale);
            // Drags along the sphere's own up direction, because the ring drag before has turned
            // it and the scale handles may not follow the world axes.
            d.DragAxis(tutorial.ScaleGizmo!.Gizmo!, GizmoHandleIds.PositiveYSlider, sphere.Transform.Up, 40f);
            Assert.True(sphere.Transform.LocalScale.Y > 0.7f, $"the scale drag gave {sphere.Transform.LocalScale}");

            d.Tap(Key.T);
            AssertShown(tutorial, TutorialScript.GizmoKind.Universal);
            // Taken anew, since the rotation gizmo has already turned the sphere and the older
            // value would differ even if this drag did nothing.
            Quaternion beforeUniversal = sphere.Transform.Rotation;
            d.TurnYRing(tutorial.UniversalGizmo!.Gizmo!);
            Assert.NotEqual(beforeUniversal, sphere.Transform.Rotation);

            // W and T in one frame: W comes first.
            d.Tap(Key.W, Key.T);
            AssertShown(tutorial, TutorialScript.GizmoKind.Move);
            Vector3 positionBefore = sphere.Transform.Position;
            d.DragAxis(tutorial.MoveGizmo!.Gizmo!, GizmoHandleIds.PositiveXSlider, Vector3.UnitX, 50f);
            Assert.True(sphere.Transform.Position.X > positionBefore.X + 0.2f, $"the move drag took the sphere to {sphere.Transform.Position}");
            // The press on the handle and its release must not count as a click that selects
            // something else.
            Assert.Same(sphere, tutorial.TargetObject);
            d.Shot("tut1-moved");

            d.Click(EmptySpace);
            Assert.Null(tutorial.TargetObject);
            AssertShown(tutorial, null);
            // With no target, a kind key must not bring a gizmo up.
            d.Tap(Key.E);
            AssertShown(tutorial, null);
            return 0;
        });
    }

    [Fact]
    public void Tut2ACtrlClickSelectionIsDraggedTogetherAndAPressOnAHandleOverAnObjectIsNoClick()
    {
        DemoDriver.Run("tut2", d =>
        {
            var tutorial = (Tut_2_MultipleTargetObjects)d.Script;
            SceneObject cube = DemoDriver.Object(RedCube), sphere = DemoDriver.Object(BlueSphere);
            Gizmo move = tutorial.MoveGizmo!.Gizmo!;

            // Left Ctrl held snaps the drag; were the press a click, it would take the cube under it out of the selection.
            Vector2 onCube = d.FindHandle(move, GizmoHandleIds.PositiveXSlider, Vector3.UnitX);
            // Makes sure the case is the intended one: the handle really lies over the cube.
            // Elsewhere the press could not toggle the cube, and the selection check below would
            // prove nothing.
            Assert.Same(cube, UnderPointer(d, onCube));
            d.Hold(Key.LeftControl);
            d.DragAxis(move, GizmoHandleIds.PositiveXSlider, Vector3.UnitX, 80f);
            d.Let(Key.LeftControl);
            Assert.Equal([cube], tutorial.TargetObjects);
            // Landing on -3.5 to three decimals shows that the drag was snapped; 80 free pixels
            // would hardly end on such a round position.
            Assert.Equal(-3.5f, cube.Transform.Position.X, 3);

            d.Click(sphere, withLeftCtrl: true);
            // The cube comes first because it was selected first; the comparison checks the order
            // as well as the members.
            Assert.Equal([cube, sphere], tutorial.TargetObjects);
            Vector3 cubeBefore = cube.Transform.Position, sphereBefore = sphere.Transform.Position;
            d.DragAxis(move, GizmoHandleIds.PositiveXSlider, Vector3.UnitX, 60f);
            Vector3 cubeMoved = cube.Transform.Position - cubeBefore, sphereMoved = sphere.Transform.Position - sphereBefore;
            // Without this, two objects that both stood still would pass the equal-movement check
            // that follows.
            Assert.True(cubeMoved.X > 0.2f, $"the cube moved by {cubeMoved}");
            Approx.Equal(cubeMoved, sphereMoved, 1e-4f);
            d.Shot("tut2-moved-together");

            // Low on the objects: the gizmo at the group centre or on the cube reaches over their middles.
            d.Click(Low(d, sphere), withLeftCtrl: true);
            Assert.Equal([cube], tutorial.TargetObjects);
            // One object is still selected, so the gizmo stays; it goes when the next click takes
            // out the last.
            Assert.True(move.IsEnabled);
            d.Click(Low(d, cube), withLeftCtrl: true);
            Assert.Empty(tutorial.TargetObjects);
            AssertShown(tutorial, null);
            return 0;
        });
    }

    [Fact]
    public void Tut3GAndLSwitchTheSpaceTheLabelAndTheGizmosRotation()
    {
        DemoDriver.Run("tut3", d =>
        {
            var tutorial = (Tut_3_TransformSpaces)d.Script;
            Quaternion cubeRotation = DemoDriver.Object(RedCube).Transform.Rotation;
            Gizmo move = tutorial.MoveGizmo!.Gizmo!;
            // The ink of the opening state serves as the reference that switching back to global
            // must reproduce exactly.
            int global = LabelInk(d.Shot("tut3-global"), 0);
            Assert.Equal(Quaternion.Identity, move.Transform.Rotation3D);

            d.Tap(Key.L);
            int local = LabelInk(d.Shot("tut3-local"), 0);
            Assert.Equal(GizmoSpace.Local, tutorial.MoveGizmo.TransformSpace);
            // In local space the gizmo takes the cube's rotation, where global space keeps it at
            // identity.
            Approx.Equal(cubeRotation, move.Transform.Rotation3D, 1e-5f);
            // The space was chosen while the move gizmo was up; the rotation gizmo must already
            // have it when it appears.
            d.Tap(Key.E);
            Approx.Equal(cubeRotation, tutorial.RotationGizmo!.Gizmo!.Transform.Rotation3D, 1e-5f);

            d.Tap(Key.G);
            Assert.Equal(Quaternion.Identity, tutorial.RotationGizmo.Gizmo.Transform.Rotation3D);
            Assert.Equal(global, LabelInk(d.Shot("tut3-global-again"), 0));
            // Equal ink before and after would also fit a label that didn't change at all, so the
            // two words must differ in ink too.
            Assert.True(global > local, $"'Global' takes more ink than 'Local': {global} against {local}");
            return 0;
        });
    }

    [Fact]
    public void Tut4PSwitchesThePivotTheLabelAndTheGizmosPosition()
    {
        DemoDriver.Run("tut4", d =>
        {
            var tutorial = (Tut_4_Mesh_and_Center_Pivots)d.Script;
            SceneObject cube = DemoDriver.Object(RedCube), sphere = DemoDriver.Object(BlueSphere);
            // Adds the sphere to the cube that is selected from the start; a group centre differs
            // from an object's own pivot just when there are several objects.
            d.Click(sphere, withLeftCtrl: true);
            Gizmo move = tutorial.MoveGizmo!.Gizmo!;
            Vector3 groupCenter = move.Transform.Position3D;
            // The centre has to lie between the two objects with at least 0.5 to spare on either
            // side, so it can't be mistaken for one object's position.
            Assert.True(groupCenter.X > cube.Transform.Position.X + 0.5f && groupCenter.X < sphere.Transform.Position.X - 0.5f, $"the group centre {groupCenter}");
            int centerInk = LabelInk(d.Shot("tut4-group-center"), 1);

            d.Tap(Key.P);
            Assert.Equal(GizmoObjectTransformPivot.ObjectMeshPivot, tutorial.MoveGizmo.TransformPivot);
            // With the mesh pivot the gizmo sits on the sphere, the object selected last, and not
            // on the cube.
            Assert.Equal(sphere.Transform.Position, move.Transform.Position3D);
            Assert.NotEqual(centerInk, LabelInk(d.Shot("tut4-mesh-pivot"), 1));

            d.Tap(Key.P);
            Assert.Equal(GizmoObjectTransformPivot.ObjectGroupCenter, tutorial.MoveGizmo.TransformPivot);
            // A second P returns to the group centre, so the key switches between these two pivots
            // here.
            Approx.Equal(groupCenter, move.Transform.Position3D, 1e-5f);
            Assert.Equal(centerInk, LabelInk(d.Shot("tut4-group-center-again"), 1));
            return 0;
        });
    }

    [Fact]
    public void Tut5TheRotationGizmoSwingsTheDoorAboutItsHingeUntilPChoosesAnotherPivot()
    {
        DemoDriver.Run("tut5", d =>
        {
            var tutorial = (Tut_5_CustomObjectLocalPivot)d.Script;
            Transform door = DemoDriver.Object(Tut_5_CustomObjectLocalPivot.PivotObjectName).Transform;
            // The hinge is the door's edge, half its width from the centre against its own right
            // direction. A door 2 wide, unturned and centred at x = 0, has its hinge at x = -1.
            Vector3 hinge = door.Position - door.Right * (0.5f * door.LocalScale.X), centerBefore = door.Position;
            d.Tap(Key.E);
            Gizmo rotation = tutorial.RotationGizmo!.Gizmo!;
            Approx.Equal(hinge, rotation.Transform.Position3D, 1e-4f);

            d.TurnYRing(rotation);
            d.Shot("tut5-swung");
            Assert.True(Vector3.Distance(centerBefore, door.Position) > 0.1f, $"the door's centre moved from {centerBefore} to {door.Position}");
            // Worked out again from the turned door. The centre has moved while this edge hasn't,
            // which together mean a turn about the hinge.
            Approx.Equal(hinge, door.Position - door.Right * (0.5f * door.LocalScale.X), 1e-4f);

            d.Tap(Key.P);
            Assert.Equal(GizmoObjectTransformPivot.ObjectMeshPivot, tutorial.RotationGizmo.TransformPivot);
            // The mesh pivot is the door's centre where the swing left it, so the gizmo leaves the
            // hinge.
            Approx.Equal(door.Position, rotation.Transform.Position3D, 1e-4f);
            return 0;
        });
    }

    [Fact]
    public void Tut6TheRotationGizmoSwingsTheSelectionAboutTheWorldPivot()
    {
        DemoDriver.Run("tut6", d =>
        {
            var tutorial = (Tut_6_CustomWorldPivot)d.Script;
            // The pivot is an object of its own and not part of the selection, so its position can
            // be read once and used throughout.
            Vector3 post = DemoDriver.Object(Tut_6_CustomWorldPivot.PivotObjectName).Transform.Position;
            Transform cube = DemoDriver.Object(RedCube).Transform;
            Vector3 before = cube.Position;
            d.Tap(Key.E);
            Gizmo rotation = tutorial.RotationGizmo!.Gizmo!;
            Assert.Equal(post, rotation.Transform.Position3D);

            d.TurnYRing(rotation);
            d.Shot("tut6-swung");
            // The cube must really travel: one that stood still would pass the height and distance
            // checks below.
            Assert.True(Vector3.Distance(before, cube.Position) > 0.3f, $"the cube moved from {before} to {cube.Position}");
            Assert.Equal(before.Y, cube.Position.Y, 4);
            // Same height and same distance from the post mean the cube moved on a circle round
            // the vertical axis through it.
            Assert.Equal(Vector3.Distance(before, post), Vector3.Distance(cube.Position, post), 3);
            return 0;
        });
    }

    /// <summary>Only the current kind's gizmo is enabled; none, with <paramref name="kind"/> none.</summary>
    private static void AssertShown(TutorialScript tutorial, TutorialScript.GizmoKind? kind)
    {
        // Null equals none of the kinds, so all four comparisons expect a disabled gizmo. With
        // Rotate the expected values are false, true, false, false.
        Assert.Equal(kind == TutorialScript.GizmoKind.Move, tutorial.MoveGizmo!.Gizmo!.IsEnabled);
        Assert.Equal(kind == TutorialScript.GizmoKind.Rotate, tutorial.RotationGizmo!.Gizmo!.IsEnabled);
        Assert.Equal(kind == TutorialScript.GizmoKind.Scale, tutorial.ScaleGizmo!.Gizmo!.IsEnabled);
        Assert.Equal(kind == TutorialScript.GizmoKind.Universal, tutorial.UniversalGizmo!.Gizmo!.IsEnabled);
        // The current kind is compared just when one is expected; with nothing selected this
        // helper says nothing about it.
        if (kind is { } current) Assert.Equal(current, tutorial.CurrentKind);
    }

    /// <summary>
    /// A point on the object below its centre, used where the gizmo would otherwise take the click.
    /// </summary>
    private static Vector2 Low(DemoDriver d, SceneObject o) => d.OnScreen(o.Transform.Position - 0.4f * Vector3.UnitY);

    private static SceneObject? UnderPointer(DemoDriver d, Vector2 at)
    {
        var hits = new List<RaycastHit>();
        Engine.Physics.RaycastAll(d.Camera.ScreenPointToRay(at), float.MaxValue, hits);
        // Sorted here by distance, so the result is the object nearest the camera whatever order
        // the hits were collected in.
        return hits.OrderBy(h => h.Distance).FirstOrDefault().Collider?.SceneObject;
    }

    /// <summary>How many pixels of the tutorial's label line are green: its text's ink.</summary>
    private static int LabelInk(ScreenImage image, int line)
    {
        int top = image.Height - 10 - line * 24, ink = 0;
        for (int y = top - 24; y < top; y++)
            for (int x = 10; x < 420; x++)
                if (image.GetPixel(x, y) is var c && c.G > 0.5f && c.R < 0.5f * c.G && c.B < 0.5f * c.G) ink++;
        return ink;
    }
}
