using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Runs a callback in each camera's render hooks, where immediate drawing goes.</summary>
public sealed class RenderHook : Component
{
    public Action<Camera>? OnRender { get; set; }

    protected override void OnRenderCamera(Camera camera) => OnRender?.Invoke(camera);

    public static RenderHook Add(Action<Camera> onRender) =>
        new SceneObject("render hook").AddComponent<RenderHook>().With(h => h.OnRender = onRender);
}
