/*
 * Lets a test draw GUI through a delegate: Add puts the hook on a new object, and OnGui skips a
 * null callback.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Runs a callback in the GUI pass.</summary>
public sealed class GuiHook : Component
{
    public Action? OnDraw { get; set; }

    protected override void OnGui() => OnDraw?.Invoke();

    public static GuiHook Add(Action onDraw) =>
        new SceneObject("gui hook").AddComponent<GuiHook>().With(h => h.OnDraw = onDraw);
}
