namespace Quorvel.WindowTests.Support;

/// <summary>The framework services a gizmo needs in a window test, with the focus camera driving the given camera.</summary>
public static class GizmoWindowServices
{
    public static void Create(Camera target)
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
