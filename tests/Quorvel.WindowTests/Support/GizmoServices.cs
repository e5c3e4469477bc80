using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.WindowTests.Support;

/// <summary>The framework services a gizmo needs in a window test, on one object, driven by the application frame.</summary>
public static class GizmoServices
{
    /// <summary>Input, a focus camera driving <paramref name="target"/>, scene queries, the gizmo engine, undo/redo and the frame.</summary>
    public static SceneObject Add(Camera target)
    {
        var services = new SceneObject("services");
        services.AddComponent<FrameworkRoot>();
        services.AddComponent<QvInputDevice>();
        services.AddComponent(new QvFocusCamera { TargetCamera = target });
        services.AddComponent<QvScene>();
        services.AddComponent<QvGizmosEngine>();
        services.AddComponent<QvUndoRedo>();
        services.AddComponent<QuorvelApp>();
        return services;
    }

    private sealed class FrameworkRoot : Component, FrameworkObjectMarker;
}
