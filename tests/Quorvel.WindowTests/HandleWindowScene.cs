namespace Quorvel.WindowTests;

/// <summary>The framework services a gizmo needs in a window test, with the focus camera driving the given camera.</summary>
internal static class HandleWindowScene
{
    public static void CreateServices(Camera target)
    {
        var services = new SceneObject("services");
        services.AddComponent<FrameworkRoot>();
        services.AddComponent<QvInputDevice>();
        services.AddComponent(new QvFocusCamera { TargetCamera = target });
        services.AddComponent<QvScene>();
        services.AddComponent<QvGizmosEngine>();
        services.AddComponent<QvUndoRedo>();
        services.AddComponent<QuorvelApp>();
    }

    private sealed class FrameworkRoot : Component, FrameworkObjectMarker;
}
