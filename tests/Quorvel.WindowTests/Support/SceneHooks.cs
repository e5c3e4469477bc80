namespace Quorvel.WindowTests.Support;

/// <summary>Runs a callback in each camera's render hooks, where immediate drawing goes.</summary>
public sealed class RenderHook : Component
{
    public Action<Camera>? OnRender { get; set; }

    protected override void OnRenderCamera(Camera camera) => OnRender?.Invoke(camera);

    public static RenderHook Add(Action<Camera> onRender) =>
        new SceneObject("render hook").AddComponent<RenderHook>().With(h => h.OnRender = onRender);
}

/// <summary>Runs a callback in the GUI pass.</summary>
public sealed class GuiHook : Component
{
    public Action? OnDraw { get; set; }

    protected override void OnGui() => OnDraw?.Invoke();

    public static GuiHook Add(Action onDraw) =>
        new SceneObject("gui hook").AddComponent<GuiHook>().With(h => h.OnDraw = onDraw);
}

internal static class ComponentSetup
{
    public static T With<T>(this T component, Action<T> setup)
    {
        setup(component);
        return component;
    }
}
