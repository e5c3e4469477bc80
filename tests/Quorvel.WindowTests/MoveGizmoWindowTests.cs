/*
 * Plays one fixed script of touches and key presses through a single window, storing the box's
 * position after each step and a picture of the main stages. Local functions advance the window a
 * frame at a time, and each drag, snap, undo and redo starts from the state the previous step
 * left, so their order matters. Once the script has run, the stored positions are compared, then
 * the pictures are checked at points projected through the scene's camera. The script does not
 * move that camera after setup, so one projection fits every picture.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// An object move gizmo on a magenta box beside a cyan box, driven by a scripted finger and keys through the
/// application frame: a free drag of the X axis, one snapped by left Ctrl, a vertex snap (V held) that puts
/// the magenta box's corner onto the cyan box's, then Ctrl+Z and Ctrl+Y.
/// </summary>
[Collection(WindowCollection.Name)]
public class MoveGizmoWindowTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    /// <summary>
    /// These two are offsets from the box's centre, added to its position to follow it. This one is
    /// the corner that gets snapped.
    /// </summary>
    private static readonly Vector3 FrontTopRight = new(0.5f, 0.5f, -0.5f);
    /// <summary>
    /// Lies on the front face, 0.15 in from its left and bottom edges, so the pixels around it
    /// belong to the face as well.
    /// </summary>
    private static readonly Vector3 LowerLeftOfFront = new(-0.35f, -0.35f, -0.5f);
    /// <summary>
    /// The cyan box's front top left corner: its centre at x 3 less half a side. A magenta corner
    /// landing here puts that box's centre at x 2.
    /// </summary>
    private static readonly Vector3 DestinationCorner = new(2.5f, 0.5f, -0.5f);

    /// <summary>
    /// Compares channels instead of matching one colour, so shading does not matter: the box's 0.9,
    /// 0.1, 0.9 at half brightness is 0.45, 0.05, 0.45 and still passes. The background fails, its
    /// red and blue both being below 0.25.
    /// </summary>
    private static bool Magenta(Color c) => c.R > 0.25f && c.B > 0.25f && c.G < 0.5f * MathF.Min(c.R, c.B);

    private static bool Cyan(Color c) => c.G > 0.25f && c.B > 0.25f && c.R < 0.5f * MathF.Min(c.G, c.B);

    [Fact]
    public void AxisDragsASnappedDragAndAVertexSnapMoveTheBoxAndUndoAndRedoRestoreItExactly()
    {
        var input = new ScriptedInputSource();
        Camera camera = null!;
        Transform box = null!;
        Gizmo gizmo = null!;
        var shots = new Dictionary<string, ScreenImage>();
        Vector3 afterFreeDrag = default, afterSnappedDrag = default, afterVertexSnap = default;

        WindowHost.WithWindow(Width, Height, host =>
        {
            void Frame(Action<RawInput>? change = null)
            {
                // The change is scheduled for the frame about to run, so each call is one input
                // step followed by the frame that handles it.
                if (change is not null) input.At(input.Frame + 1, change);
                host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            void Shot(string name)
            {
                // Taking a picture also advances the application by one frame, with the touches
                // and keys left as they were.
                ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                image.SavePng(WindowHost.PngPath("move-gizmo-" + name));
                shots[name] = image;
            }
            Vector2 OnScreen(Vector3 world) => camera.WorldToScreenPoint(world).XY();
            void Touch(Vector2 at) => Frame(s =>
            {
                s.Touches.Clear();
                s.Touches.Add(new RawTouch(0, at));
            });
            void Lift() => Frame(s => s.Touches.Clear());
            void Keys(bool down, params Key[] keys) => Frame(s =>
            {
                foreach (Key key in keys) s.Keys[(int)key] = down;
            });
            // Half way along the +X slider, whose length follows the camera's zoom at the gizmo.
            Vector2 OnXAxis() => OnScreen(gizmo.Transform.Position3D + Vector3.UnitX *
                (0.5f * QvGizmosEngine.Get!.MoveGizmoLookAndFeel3D.SliderLength * gizmo.GetHandle(GizmoHandleIds.PositiveXSlider).GetZoomFactor(camera)));
            void DragXAxis(params float[] pixels)
            {
                // Worked out afresh for each drag, because the gizmo has moved with the box since
                // the last one.
                Vector2 start = OnXAxis();
                Touch(start);
                Assert.Equal(GizmoHandleIds.PositiveXSlider, gizmo.DragHandleId);
                // Each offset counts from the press, not from the previous move: 8 then 15 ends 15
                // pixels from the start.
                foreach (float dx in pixels) Touch(start + new Vector2(dx, 0f));
                Lift();
            }

            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(1.5f, 1f, -9f));
            camera.Transform.LookAt(new Vector3(1.5f, 0f, 0f));
            TestScene.AddLight(new Vector3(0.3f, -0.5f, 1f));
            box = TestScene.AddBox("magenta box", Vector3.Zero, new Color(0.9f, 0.1f, 0.9f)).Transform;
            TestScene.AddBox("cyan box", new Vector3(3f, 0f, 0f), new Color(0.1f, 0.8f, 0.9f));
            GizmoServices.Add(camera);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            ObjectTransformGizmo objectGizmo = QvGizmosEngine.Get!.CreateObjectMoveGizmo();
            objectGizmo.SetTargetObject(box.SceneObject);
            gizmo = objectGizmo.Gizmo!;
            // Names the magenta box as the object whose vertices are snapped; the cyan box is only
            // a destination and is not listed.
            gizmo.MoveGizmo!.SetVertexSnapTargetObjects([box.SceneObject]);
            Frame();
            Shot("before");

            DragXAxis(8f, 15f);
            afterFreeDrag = box.Position;

            // Ctrl goes down in a frame before the press and comes up after the lift, so the whole
            // drag is made with snapping on.
            Keys(true, Key.LeftControl);
            DragXAxis(20f, 45f);
            Keys(false, Key.LeftControl);
            afterSnappedDrag = box.Position;

            Keys(true, Key.V);
            // The gizmo comes to the box's corner under the finger, and the press picks its snap cap there.
            Touch(OnScreen(box.Position + FrontTopRight));
            Assert.Equal(GizmoHandleIds.VertexSnapCap, gizmo.DragHandleId);
            // Both moves stop 5 pixels short of the exact corner (4 and 3, then 3 and 4), so a box
            // that merely followed the finger would miss the tight distance check below.
            Touch(OnScreen(DestinationCorner) + new Vector2(4f, -3f));
            Touch(OnScreen(DestinationCorner) + new Vector2(3f, -4f));
            Lift();
            Keys(false, Key.V);
            afterVertexSnap = box.Position;
            Shot("vertex-snapped");

            Keys(true, Key.LeftControl, Key.Z);
            // Z comes up while Ctrl stays down, so the Y pressed later forms Ctrl+Y without a new
            // Ctrl press.
            Keys(false, Key.Z);
            Shot("undone");
            // Compared without tolerance: undo has to bring back the stored position itself, and
            // it takes back the vertex snap alone, not the earlier drags.
            Assert.Equal(afterSnappedDrag, box.Position);
            Keys(true, Key.Y);
            Keys(false, Key.LeftControl, Key.Y);
            Shot("redone");
            return true;
        }, input);

        Assert.True(afterFreeDrag.X > 0.2f, $"the free drag moved the box to {afterFreeDrag}");
        Assert.Equal(0f, afterFreeDrag.Y);
        Assert.Equal(0f, afterFreeDrag.Z);
        // The snapped drag covers one whole unit from wherever the free drag ended, so the step is
        // relative to the start of the drag, not to whole world coordinates.
        Assert.Equal(1f, afterSnappedDrag.X - afterFreeDrag.X, 3);
        Assert.True(Vector3.Distance(DestinationCorner, afterVertexSnap + FrontTopRight) < 1e-4f, $"the corner landed at {afterVertexSnap + FrontTopRight}");
        // By now the box has been through undo and redo, so this shows that redo restored the
        // snapped position exactly.
        Assert.Equal(afterVertexSnap, box.Position);
        Assert.Equal(Quaternion.Identity, box.Rotation);
        Assert.Equal(Vector3.One, box.LocalScale);
        // The gizmo has to follow its target through undo and redo too, not only through its own
        // drags.
        Assert.Equal(box.Position, gizmo.Transform.Position3D);

        Vector2 At(Vector3 world) => camera.WorldToScreenPoint(world).XY();
        // The same spot on the face at three stages: at the start, after the snapped drag and
        // after the vertex snap.
        Vector2 startFace = At(LowerLeftOfFront), snappedFace = At(afterSnappedDrag + LowerLeftOfFront), finalFace = At(afterVertexSnap + LowerLeftOfFront);
        Vector2 cyanFace = At(new Vector3(3.35f, -0.35f, -0.5f));
        PixelAssert.Dominated(shots["before"], startFace.X, startFace.Y, Magenta, "the magenta box at the start");
        PixelAssert.Dominated(shots["before"], cyanFace.X, cyanFace.Y, Cyan, "the cyan box");
        PixelAssert.Dominated(shots["vertex-snapped"], finalFace.X, finalFace.Y, Magenta, "the magenta box against the cyan one");
        // Background is expected here because the snapped box's left edge, at x 1.5, lies to the
        // right of this spot.
        PixelAssert.Is(Background, shots["vertex-snapped"], snappedFace.X, snappedFace.Y, "where the magenta box stood before the snap");
        // The faces meet: magenta just left of the cyan box's left edge, cyan just right of it.
        Vector2 seamLeft = At(new Vector3(2.45f, -0.2f, -0.5f)), seamRight = At(new Vector3(2.55f, -0.2f, -0.5f));
        PixelAssert.Dominated(shots["vertex-snapped"], seamLeft.X, seamLeft.Y, Magenta, "the magenta box's right edge");
        PixelAssert.Dominated(shots["vertex-snapped"], seamRight.X, seamRight.Y, Cyan, "the cyan box's left edge");
        PixelAssert.Dominated(shots["undone"], snappedFace.X, snappedFace.Y, Magenta, "the magenta box back after Ctrl+Z");
        PixelAssert.Dominated(shots["redone"], finalFace.X, finalFace.Y, Magenta, "the magenta box snapped again after Ctrl+Y");
        PixelAssert.Is(Background, shots["redone"], snappedFace.X, snappedFace.Y, "the place left again after Ctrl+Y");
    }
}
