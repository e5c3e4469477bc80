using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Undo;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// The order in which the application frame updates its services, read off a log: a mouse that logs its own
/// update, and the questions the camera (may it take input?), the gizmo engine (may it hover?) and the undo
/// stack (may it undo?) ask during theirs. The scene and the grid ask nothing; their turns show in what the
/// camera and the engine see of a box made just before the frame, which the grid snaps to on a left Alt click.
/// </summary>
public class AppUpdateOrderTests
{
    private static readonly Vector3 BoxCenter = new(0f, 2f, 0f);
    private readonly List<string> _log = [];
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly LoggingMouse _mouse;

    public AppUpdateOrderTests()
    {
        _mouse = new LoggingMouse(_log);
        QvInputDevice.Get!.UseDeviceForTesting(_mouse);
        _rig.Step();
        QvFocusCamera.Get!.CanProcessInput += vote => Note("camera", vote);
        _rig.Engine.CanDoHoverUpdate += vote => Note("gizmos", vote);
        QvUndoRedo.Get!.CanUndoRedo += (_, vote) => Note("undo", vote);
        MeshObject("box", BoxCenter);
        _mouse.Position = _rig.Camera.WorldToScreenPoint(BoxCenter);
        _log.Clear();
    }

    [Fact]
    public void TheSceneAndTheGridUpdateAfterTheCameraAndBeforeTheGizmos()
    {
        _rig.Input.Hold(Key.LeftAlt);
        _mouse.IsPressedThisFrame = true;
        _rig.Step();

        Assert.Equal(["input", "camera: box unknown, grid level", "gizmos: box known, grid on the box"], _log);
    }

    [Fact]
    public void InputComesFirstAndUndoLast()
    {
        QvUndoRedo.Get!.RecordAction(new LoggedAction("recorded", _log));
        _rig.Step();
        _log.Clear();
        _rig.Input.Hold(Key.LeftControl);
        _rig.Input.Hold(Key.Z);
        _rig.Step();

        Assert.Equal(["input", "camera: box known, grid level", "gizmos: box known, grid level", "undo", "undo recorded"], _log);
    }

    private void Note(string service, PermissionVote vote)
    {
        vote.VoteYes();
        if (service == "undo")
        {
            _log.Add(service);
            return;
        }
        Ray ray = _rig.Camera.ScreenPointToRay(_rig.Camera.WorldToScreenPoint(BoxCenter));
        bool known = QvScene.Get!.Raycast(ray, SceneRaycastPrecision.BestFit, null).ObjectHit is not null;
        bool snapped = QvSceneGrid.Get!.Settings.YOffset != 0f;
        _log.Add($"{service}: box {(known ? "known" : "unknown")}, grid {(snapped ? "on the box" : "level")}");
    }

    /// <summary>A mouse resting at one point, pressed when the test says; its update is logged.</summary>
    private sealed class LoggingMouse(List<string> log) : IInputDevice
    {
        public event DoubleTapHandler? DoubleTapped { add { } remove { } }

        public Vector3 Position { get; set; }
        public bool IsPressedThisFrame { get; set; }
        public InputDeviceType DeviceType => InputDeviceType.Mouse;
        public bool WasDoubleTapped() => false;
        public Ray GetRay(Camera camera) => camera.ScreenPointToRay(Position);
        public Vector3 GetPosition() => Position;
        public bool HasPointer() => true;
        public bool IsButtonPressed(int index) => IsPressedThisFrame && index == 0;
        public bool WasButtonPressedInCurrentFrame(int index) => IsPressedThisFrame && index == 0;
        public bool WasButtonReleasedInCurrentFrame(int index) => false;
        public bool WasMoved() => false;
        public Vector3 GetFrameDelta() => Vector3.Zero;
        public void Update() => log.Add("input");
    }
}
