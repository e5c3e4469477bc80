/*
 * Drives a VertexSnapDrag3D by hand through the order it needs: target objects are set, the
 * pointer is placed, SelectSnapPivot picks a vertex, Begin starts, Update runs once per pointer
 * position and End finishes. xUnit makes a new instance for every test, so the constructor's scene
 * is fresh each time and tests may destroy or change its objects. Pointer positions are written as
 * world points, which the rig projects onto the screen. Results are read from SnapPivot,
 * SnapDestinations and the relative and total offsets, for snapping onto vertices, onto grid cells
 * and onto nothing at all.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A camera above and behind the origin looking at it, the scene grid at y = 0 below, and: the target cube
/// at (−2, 0, 0) with a child cube above it, a destination cube at (2, 0, 0), a sprite and a light above
/// the origin, and a cube on layer 5 at (4.5, 0, 0). A vertex snap drag moves a gizmo of the engine.
/// </summary>
public class VertexSnapDragTests
{
    /// <summary>
    /// A layer index, not a mask: it is assigned to Layer as it stands and shifted to 1 &lt;&lt; 5
    /// where a mask is needed.
    /// </summary>
    private const int OddLayer = 5;

    /// <summary>
    /// Built by the field initializer, so the camera and the engine exist before the constructor
    /// body places objects and asks for a gizmo.
    /// </summary>
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly VertexSnapDrag3D _drag = new();
    private readonly Gizmo _gizmo;
    private readonly SceneObject _target, _child, _destination, _sprite, _light, _layered;

    public VertexSnapDragTests()
    {
        _rig.Camera.Transform.Position = new Vector3(0, 4, -10);
        _rig.Camera.Transform.LookAt(Vector3.Zero);
        _target = MeshObject("target", new Vector3(-2, 0, 0));
        _child = MeshObject("child", new Vector3(-2, 2, 0));
        _child.Transform.SetParent(_target.Transform);
        _destination = MeshObject("destination", new Vector3(2, 0, 0));
        _sprite = SpriteObject("sprite", new Vector3(0, 2.5f, 0));
        _light = LightObject("light", new Vector3(2, 2.5f, 0));
        _layered = MeshObject("layered", new Vector3(4.5f, 0, 0));
        _layered.Layer = OddLayer;
        _gizmo = _rig.Engine.CreateGizmo();
        // AddTarget names the transform that the drag moves, while SetTargetObjects names the
        // objects whose vertices may become the pivot. Here they differ: the gizmo travels, and
        // the cube supplies the vertex.
        _drag.AddTarget(_gizmo.Transform);
        _drag.SetTargetObjects([_target]);
    }

    /// <summary>
    /// Runs a whole frame with the finger at the projected point. The drag belongs to the test and
    /// not to the engine, so this only moves the pointer; picking and updating have to be called
    /// afterwards.
    /// </summary>
    private void PointAt(Vector3 world) => _rig.StepWithFinger(_rig.OnScreen(world));

    /// <summary>Picks the pivot at the target's front top-left corner and begins.</summary>
    private Vector3 BeginAtTargetCorner()
    {
        // The cube is one unit wide around (−2, 0, 0): −2 − 0.5 in X, 0 + 0.5 in Y, and −0.5 in Z
        // for the side facing the camera.
        var corner = new Vector3(-2.5f, 0.5f, -0.5f);
        // Slightly inside the face, so that the exact match below proves the pivot is the vertex
        // and not the point under the finger.
        PointAt(corner + new Vector3(0.05f, -0.05f, 0f));
        Assert.True(_drag.SelectSnapPivot(_gizmo));
        Assert.Equal(corner, _drag.SnapPivot);
        Assert.True(_drag.Begin());
        return corner;
    }

    /// <summary>
    /// Returns the offset of this one update, measured from the previous one; the sum since Begin
    /// is in TotalDragOffset.
    /// </summary>
    private Vector3 UpdateAt(Vector3 world)
    {
        PointAt(world);
        Assert.True(_drag.Update());
        return _drag.RelativeDragOffset;
    }

    /// <summary>The cell centre or corner nearest where the pointer's ray meets the grid, by the grid's own cell.</summary>
    private Vector3 ExpectedGridPoint()
    {
        // Uses the pointer as it is now, so call it after PointAt and before the next move. The
        // ray has to meet a visible grid, as the hit is used without a null check.
        Ray ray = QvInputDevice.Get!.Device!.GetRay(_rig.Camera);
        GridRayHit hit = QvScene.Get!.RaycastSceneGridIfVisible(ray)!;
        List<Vector3> points = hit.HitCell.GetCenterAndCorners();
        return points[Vector3Util.NearestPointIndex(points, hit.HitPoint)];
    }

    [Fact]
    public void TheDragCarriesThePivotExactlyOntoTheDestinationVertexAndHoldsItThere()
    {
        Vector3 pivot = BeginAtTargetCorner();
        var destinationCorner = new Vector3(1.5f, 0.5f, -0.5f);

        // The offset is (1.5, 0.5, −0.5) − (−2.5, 0.5, −0.5) = (4, 0, 0), free of the small
        // distance between pointer and vertex.
        Assert.Equal(destinationCorner - pivot, UpdateAt(destinationCorner + new Vector3(0.05f, -0.05f, 0f)));
        Assert.Equal([_destination], _drag.SnapDestinations);
        Assert.Equal(destinationCorner, _drag.SnapPivot);
        // The gizmo started at the origin, so its position equals the whole offset.
        Assert.Equal(destinationCorner - pivot, _gizmo.Transform.Position3D);

        // Another pointer position with the same nearest vertex: the pivot is already there, so
        // this update adds zero and the total stays at (4, 0, 0).
        Assert.Equal(Vector3.Zero, UpdateAt(destinationCorner + new Vector3(0.02f, -0.08f, 0f)));
        Assert.Equal(destinationCorner - pivot, _drag.TotalDragOffset);

        _drag.End();
        Assert.Empty(_drag.SnapDestinations);
        Assert.Equal(destinationCorner, _drag.SnapPivot);
    }

    [Fact]
    public void ASpriteDestinationGivesTheCornersAndCentreOfItsBox()
    {
        BeginAtTargetCorner();
        // 0.95 to the right of and above the sprite's centre at (0, 2.5). The filter below then
        // drops the centre, whose X is 0, and the corners to the left or at the bottom.
        UpdateAt(new Vector3(0.95f, 3.45f, 0f));
        Assert.Equal([_sprite], _drag.SnapDestinations);
        // The top right corner of the front or back face of the flat box, whichever projects nearer.
        Assert.Contains(_drag.SnapPivot, ObjectBounds.CalcSpriteWorldOBB(_sprite).GetCenterAndCorners().Where(p => p.X > 0 && p.Y > 3));
    }

    /// <summary>
    /// The strings are also the keys of the switch in the test. The last one is handled by the
    /// default arm, so a new label without an arm of its own would test the layered cube again.
    /// </summary>
    public static TheoryData<string> NeverDestinations => ["child of the target", "light", "object on a layer left out"];

    [Theory, MemberData(nameof(NeverDestinations))]
    public void ThePointerOverAnObjectThatIsNoDestinationSnapsToTheGrid(string over)
    {
        // All bits but bit 5: 1 << 5 is 32, and its complement leaves the other layers in.
        _drag.Settings.SnapDestinationLayers = ~(1 << OddLayer);
        BeginAtTargetCorner();
        Vector3 pointAt = over switch
        {
            "child of the target" => _child.Transform.Position + new Vector3(0.1f, 0.2f, 0f),
            "light" => _light.Transform.Position,
            _ => _layered.Transform.Position + new Vector3(0.1f, 0.2f, 0f),
        };
        PointAt(pointAt);
        Assert.True(_drag.Update());
        Assert.Empty(_drag.SnapDestinations);
        Assert.Equal(ExpectedGridPoint(), _drag.SnapPivot);
    }

    [Fact]
    public void OverEmptySpaceThePivotLandsOnTheNearestCentreOrCornerOfTheGridCell()
    {
        Vector3 pivot = BeginAtTargetCorner();
        // These points lie on the ground in front of the cubes. The total is compared, not the
        // relative offset, because it counts from the picked pivot however many updates came
        // before.
        foreach (Vector3 ground in new[] { new Vector3(0.3f, 0, -3.1f), new Vector3(-0.45f, 0, -4.6f), new Vector3(0.9f, 0, -2.5f) })
        {
            PointAt(ground);
            Assert.True(_drag.Update());
            Vector3 expected = ExpectedGridPoint();
            Assert.Equal(expected, _drag.SnapPivot);
            Assert.Equal(expected - pivot, _drag.TotalDragOffset);
        }
    }

    [Fact]
    public void ADestinationWithoutVerticesToSearchGivesNoOffsetAndNoGridSnap()
    {
        ((Mesh)SceneObjectUtil.GetObjectMesh(_destination)!).UploadMeshData(markNoLongerReadable: true);
        BeginAtTargetCorner();
        // The cube under the pointer still counts as the destination though it yields no vertex,
        // and that keeps the update from falling through to the grid, which is still enabled.
        Assert.Equal(Vector3.Zero, UpdateAt(_destination.Transform.Position + new Vector3(0.1f, 0.1f, -0.5f)));
        Assert.Equal([_destination], _drag.SnapDestinations);
    }

    [Fact]
    public void WithBothKindsOfSnappingOffEveryUpdateGivesNoOffset()
    {
        _drag.Settings.CanSnapToGrid = false;
        _drag.Settings.CanSnapToObjectVerts = false;
        Vector3 pivot = BeginAtTargetCorner();
        // The first point is over the destination cube and the second over bare grid, so each
        // would give an offset if its kind of snapping were on.
        Assert.Equal(Vector3.Zero, UpdateAt(new Vector3(1.6f, 0.4f, -0.5f)));
        Assert.Equal(Vector3.Zero, UpdateAt(new Vector3(0.3f, 0, -3.1f)));
        Assert.Equal(pivot, _drag.SnapPivot);
    }

    [Fact]
    public void SettingsGivenToTheDragAreReadFromTheNextUpdate()
    {
        BeginAtTargetCorner();
        var settings = new GizmoObjectVertexSnapSettings { CanSnapToGrid = false };
        _drag.SetSettings(settings);
        // Null is ignored and leaves the settings given before in place.
        _drag.SetSettings(null);
        Assert.Same(settings, _drag.Settings);
        Assert.Equal(Vector3.Zero, UpdateAt(new Vector3(0.3f, 0, -3.1f)));
    }

    [Fact]
    public void WithoutTargetsOrDuringADragNoPivotIsPickedAndThePivotStays()
    {
        _drag.SetTargetObjects(null);
        PointAt(new Vector3(-2.45f, 0.45f, -0.5f));
        Assert.False(_drag.SelectSnapPivot(_gizmo));
        Assert.False(_drag.Begin());

        _drag.SetTargetObjects([_target]);
        Vector3 pivot = BeginAtTargetCorner();
        // Near the cube's lower right corner, (−1.5, −0.5, −0.5), so a pick that went through
        // would visibly change the pivot.
        PointAt(new Vector3(-1.55f, -0.45f, -0.5f));
        Assert.False(_drag.SelectSnapPivot(_gizmo));
        // Ignored while the drag runs: TargetObjects below still holds the first cube.
        _drag.SetTargetObjects([_destination]);
        Assert.Equal(pivot, _drag.SnapPivot);
        Assert.Equal([_target], _drag.TargetObjects!);
    }

    [Fact]
    public void TargetsWithoutVerticesGiveNoPivotAndTheDragRefusesToBegin()
    {
        SceneObject destroyed = MeshObject("destroyed", new Vector3(-2, 0, 0));
        EngineObject.DestroyImmediate(destroyed);
        // Three ways to have no vertices: an object without a mesh, a destroyed one and a null
        // entry.
        _drag.SetTargetObjects([At("empty", new Vector3(-2, 0, 0)), destroyed, null!]);
        PointAt(new Vector3(-2.45f, 0.45f, -0.5f));

        Assert.False(_drag.SelectSnapPivot(_gizmo));
        Assert.Equal(Vector3.Zero, _drag.SnapPivot);
        Assert.False(_drag.Begin());
        Assert.Equal(Vector3.Zero, _gizmo.Transform.Position3D);
    }

    [Fact]
    public void AVertexBehindTheCameraIsNeverThePivotAcrossObjects()
    {
        // Levelled onto the Z axis, so the screen's centre looks straight along it.
        _rig.Camera.Transform.Position = new Vector3(0, 0, -10);
        _rig.Camera.Transform.Rotation = Quaternion.Identity;
        // Straight behind the camera: its vertices project, mirrored, right around the screen's centre.
        SceneObject behind = MeshObject("behind", new Vector3(0, 0, -20));
        _drag.SetTargetObjects([behind, _destination]);
        _rig.StepWithFinger(GizmoRig.ScreenCenter);

        Assert.True(_drag.SelectSnapPivot(_gizmo));
        // The upper and lower corners on the cube's left side project equally far from the
        // screen's centre, so only X is certain: 2 − 0.5 = 1.5.
        Assert.Equal(1.5f, _drag.SnapPivot.X);

        _drag.SetTargetObjects([behind]);
        Assert.False(_drag.SelectSnapPivot(_gizmo));
    }

    [Fact]
    public void APointOfASpriteBoxBehindTheCameraIsNeverThePivot()
    {
        // Lying flat under the camera and reaching behind it, so its far corners project mirrored.
        SceneObject sprite = SpriteObject("flat sprite", new Vector3(0, -1, -10));
        // A quarter turn about X lays the sprite in the XZ plane, and the scale of 6 stretches it
        // both ahead of and behind the camera at Z = −10.
        sprite.Transform.Rotation = Quat.Euler(90, 0, 0);
        sprite.Transform.LocalScale = new Vector3(6, 6, 1);
        _rig.Camera.Transform.Position = new Vector3(0, 0, -10);
        _rig.Camera.Transform.Rotation = Quaternion.Identity;
        _drag.SetTargetObjects([sprite]);
        Vector3 behindCorner = ObjectBounds.CalcSpriteWorldOBB(sprite).GetCenterAndCorners().First(p => p.Z < -11f);
        _rig.StepWithFinger(_rig.OnScreen(behindCorner));

        Assert.True(_drag.SelectSnapPivot(_gizmo));
        // The Z of a screen point is its depth, which is positive in front of the camera.
        Assert.True(_rig.Camera.WorldToScreenPoint(_drag.SnapPivot).Z > 0f);
    }

    [Fact]
    public void WithTheFocusCameraDestroyedNothingIsPickedAndUpdatesGiveNoOffset()
    {
        Vector3 pivot = BeginAtTargetCorner();
        // Destroyed in the middle of the drag: Update still returns true, as UpdateAt asserts, but
        // moves nothing.
        EngineObject.DestroyImmediate(_rig.Camera.SceneObject);
        Assert.Equal(Vector3.Zero, UpdateAt(new Vector3(1.6f, 0.4f, -0.5f)));
        _drag.End();
        Assert.False(_drag.SelectSnapPivot(_gizmo));
        // Outside a drag a failed pick discards the old pivot, whereas one refused during a drag
        // keeps it.
        Assert.NotEqual(pivot, _drag.SnapPivot);
    }

    [Theory]
    [InlineData(typeof(QvScene))]
    [InlineData(typeof(QvSceneGrid))]
    public void WithoutTheSceneOrItsGridNothingIsFoundToSnapOnto(Type missing)
    {
        GizmoRig rig = GizmoRig.Create(leaveOut: missing);
        SceneObject target = MeshObject("target", Vector3.Zero);
        // No AddTarget here: the drag begins and updates with no transform to move, and only its
        // results are read.
        var drag = new VertexSnapDrag3D();
        drag.SetTargetObjects([target]);
        rig.StepWithFinger(rig.OnScreen(new Vector3(0.45f, 0.45f, -0.5f)));
        Assert.True(drag.SelectSnapPivot(rig.Engine.CreateGizmo()));
        Assert.True(drag.Begin());
        rig.StepWithFinger(new Vector2(100, 100));
        Assert.True(drag.Update());
        Assert.Equal(Vector3.Zero, drag.RelativeDragOffset);
        Assert.Empty(drag.SnapDestinations);
    }

    [Fact]
    public void ASnapFrameAllocatesNothingOnceWarm()
    {
        BeginAtTargetCorner();
        // One point over the destination cube and one over the grid, so both searches are
        // measured.
        foreach (Vector3 pointAt in new[] { new Vector3(1.6f, 0.4f, -0.5f), new Vector3(0.3f, 0, -3.1f) })
        {
            PointAt(pointAt);
            Allocations.AssertNoneOnceWarm(() => _drag.Update(), warmRuns: 2);
        }
        // A pick is refused during a drag, so without End the measurement would cover the refusal
        // and not the vertex search.
        _drag.End();
        Allocations.AssertNoneOnceWarm(() => _drag.SelectSnapPivot(_gizmo), warmRuns: 2);
    }
}
