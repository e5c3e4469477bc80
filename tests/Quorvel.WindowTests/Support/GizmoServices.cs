namespace Quorvel.WindowTests.Support;

/// <summary>Every framework service on one object, driven by the application frame, for window tests of gizmo kinds.</summary>
internal static class GizmoServices
{
    public static SceneObject Create(Camera target)
    {
        var services = new SceneObject("services");
        services.AddComponent<FrameworkRoot>();
        services.AddComponent<QvInputDevice>();
        services.AddComponent(new QvFocusCamera { TargetCamera = target });
        services.AddComponent<QvScene>();
        services.AddComponent<QvSceneGrid>().Settings.IsVisible = false;
        services.AddComponent<QvGizmosEngine>();
        services.AddComponent<QvUndoRedo>();
        services.AddComponent<QuorvelApp>();
        return services;
    }

    private sealed class FrameworkRoot : Component, FrameworkObjectMarker;
}
