using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// A window with a camera above and behind the origin looking at it, a light, the gizmo services and a finger
/// and keys the test moves between frames: drags, held keys and Ctrl+Z, each run through the application frame.
/// </summary>
internal sealed class GizmoDragStage(RaylibHost host, FingerSource input, Camera camera)
{
    public static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    public Camera Camera => camera;
    public FingerSource Input => input;

    public static Camera AddScene()
    {
        Camera camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 4, -12));
        camera.Transform.LookAt(Vector3.Zero);
        TestScene.AddLight(new Vector3(0.3f, -0.6f, 1f));
        GizmoServices.Add(camera);
        return camera;
    }

    public ScreenImage? Frame(bool capture = false) => host.RunFrame(WindowHost.DefaultDeltaTime, capture);

    public Vector2 OnScreen(Vector3 world) => camera.WorldToScreenPoint(world).XY();

    /// <summary>Presses at the first point, moves through the others a frame each and returns the frame drawn at the last.</summary>
    public ScreenImage Press(Vector2 press, params Vector2[] path)
    {
        input.Finger = press;
        Frame();
        foreach (Vector2 point in path)
        {
            input.Finger = point;
            Frame();
        }
        return Frame(capture: true)!;
    }

    /// <summary>Lifts the finger and lets the next update run.</summary>
    public ScreenImage Lift()
    {
        input.Finger = null;
        Frame();
        return Frame(capture: true)!;
    }

    public void CtrlZ()
    {
        input.Hold(Key.LeftControl);
        input.Hold(Key.Z);
        Frame();
        input.Let(Key.Z);
        input.Let(Key.LeftControl);
        Frame();
    }
}
