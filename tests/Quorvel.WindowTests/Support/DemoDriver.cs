using Quorvel.GizmoEngine;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Viewer;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// Runs one of the viewer's demos in a window the size of the viewer's, with a scripted mouse and keyboard:
/// clicks, key taps, and handle drags that first move the pointer until the engine reports the handle hovered.
/// </summary>
public sealed class DemoDriver
{
    public const int Width = 1280, Height = 720;

    private readonly RaylibHost _host;
    private readonly ScriptedInputSource _input;

    private DemoDriver(RaylibHost host, ScriptedInputSource input, DemoEntry demo)
    {
        _host = host;
        _input = input;
        Script = DemoSceneBuilder.Build(demo);
        Frame();
    }

    /// <summary>The demo's script, started.</summary>
    public Component Script { get; }

    public Camera Camera => QvFocusCamera.Get!.TargetCamera!;

    /// <summary>Opens the demo of that name, runs its first frame and hands it to <paramref name="body"/>.</summary>
    public static T Run<T>(string demoName, Func<DemoDriver, T> body)
    {
        DemoEntry demo = DemoCatalog.Find(demoName) ?? throw new ArgumentException($"no demo named {demoName}");
        var input = new ScriptedInputSource();
        return WindowHost.WithWindow(Width, Height, host => body(new DemoDriver(host, input, demo)), input);
    }

    public static SceneObject Object(string name) => Engine.Scene.FindObject(name) ?? throw new InvalidOperationException($"no object {name}");

    public void Frame(Action<RawInput>? change = null)
    {
        if (change is not null) _input.At(_input.Frame + 1, change);
        _host.RunFrame(WindowHost.DefaultDeltaTime);
    }

    public ScreenImage Shot(string name)
    {
        ScreenImage image = _host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
        image.SavePng(WindowHost.PngPath("demo-" + name));
        return image;
    }

    public Vector2 OnScreen(Vector3 world) => Camera.WorldToScreenPoint(world).XY();

    public void MouseTo(Vector2 at) => Frame(s => s.MousePosition = at);

    /// <summary>Moves the mouse to <paramref name="at"/>, then presses and releases the left button, with left Ctrl held when asked.</summary>
    public void Click(Vector2 at, bool withLeftCtrl = false)
    {
        MouseTo(at);
        if (withLeftCtrl) Hold(Key.LeftControl);
        Frame(s => s.MouseButtons[(int)MouseButton.Left] = true);
        Frame(s => s.MouseButtons[(int)MouseButton.Left] = false);
        if (withLeftCtrl) Let(Key.LeftControl);
    }

    public void Click(SceneObject sceneObject, bool withLeftCtrl = false) => Click(OnScreen(sceneObject.Transform.Position), withLeftCtrl);

    public void Hold(params Key[] keys) => Frame(s =>
    {
        foreach (Key key in keys) s.Keys[(int)key] = true;
    });

    public void Let(params Key[] keys) => Frame(s =>
    {
        foreach (Key key in keys) s.Keys[(int)key] = false;
    });

    /// <summary>The keys go down together in one frame and up in the next.</summary>
    public void Tap(params Key[] keys)
    {
        Hold(keys);
        Let(keys);
    }

    public void Undo() => Tap(Key.LeftControl, Key.Z);

    /// <summary>The first point along <paramref name="worldDirection"/> from the gizmo's centre where <paramref name="handleId"/> is first under the pointer.</summary>
    public Vector2 FindHandle(Gizmo gizmo, int handleId, Vector3 worldDirection) => HandleFinder.Find(Camera, gizmo, handleId, worldDirection);

    /// <summary>
    /// Presses on the handle found along <paramref name="worldDirection"/>, moves by <paramref name="by"/> in six
    /// steps and lets go; <paramref name="whileHeld"/> runs before the release.
    /// </summary>
    public void Drag(Gizmo gizmo, int handleId, Vector3 worldDirection, Vector2 by, Action? whileHeld = null)
    {
        Vector2 start = FindHandle(gizmo, handleId, worldDirection);
        // The pointer arrives and presses in one frame, as a finger does.
        Frame(s =>
        {
            s.MousePosition = start;
            s.MouseButtons[(int)MouseButton.Left] = true;
        });
        Assert.Equal(handleId, gizmo.DragHandleId);
        for (int i = 1; i <= 6; i++)
        {
            Vector2 at = start + by * (i / 6f);
            Frame(s => s.MousePosition = at);
        }
        whileHeld?.Invoke();
        Frame(s => s.MouseButtons[(int)MouseButton.Left] = false);
        Frame();
    }

    /// <summary>
    /// Turns the gizmo's Y ring: a press on its near half, half way between the gizmo's right and the camera
    /// (the demos' cameras look along +Z), dragged 100 pixels to the right.
    /// </summary>
    public void TurnYRing(Gizmo gizmo)
    {
        Vector3 right = gizmo.Transform.Right3D, look = gizmo.Transform.Look3D;
        Drag(gizmo, GizmoHandleIds.YRotationSlider, Vector3.Normalize(right - look), new Vector2(100f, 0f));
    }

    /// <summary>A drag along the axis handle, outward by <paramref name="pixels"/> along the axis as seen on screen.</summary>
    public void DragAxis(Gizmo gizmo, int handleId, Vector3 axis, float pixels, Action? whileHeld = null)
    {
        Vector3 center = gizmo.Transform.Position3D;
        Vector2 direction = Vector2.Normalize(OnScreen(center + axis * 0.5f) - OnScreen(center));
        Drag(gizmo, handleId, axis, direction * pixels, whileHeld);
    }
}
