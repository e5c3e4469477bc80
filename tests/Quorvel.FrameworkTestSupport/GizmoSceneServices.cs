using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>The framework's services driving one camera, on an object of their own, as the benches' scenes and the engine's allocation test use them.</summary>
internal static class GizmoSceneServices
{
    public static QvGizmosEngine Add(Camera camera)
    {
        var services = new SceneObject("Services");
        services.AddComponent<QvInputDevice>();
        services.AddComponent(new QvFocusCamera { TargetCamera = camera });
        services.AddComponent<QvScene>();
        services.AddComponent<QvSceneGrid>();
        services.AddComponent<QvUndoRedo>();
        QvGizmosEngine engine = services.AddComponent<QvGizmosEngine>();
        services.AddComponent<QuorvelApp>();
        return engine;
    }
}
