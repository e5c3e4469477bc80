using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Foundation;

/// <summary>Replays a touch script through the engine, advancing the device after each frame's input snapshot.</summary>
internal sealed class TouchRun
{
    public TouchRun(IInputDevice device, ScriptedInputSource script)
    {
        Device = device;
        Engine.Reset(script);
    }

    public IInputDevice Device { get; }

    public void Step(int frames = 1, float deltaSeconds = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Runner.Step(deltaSeconds);
            Device.Update();
        }
    }

    /// <summary>Finger 0 goes down in <paramref name="frame"/> and lifts in the next one.</summary>
    public static ScriptedInputSource Tap(ScriptedInputSource script, int frame) =>
        script.TouchAt(frame, 0, 50, 60).Lift(frame + 1, 0);
}
