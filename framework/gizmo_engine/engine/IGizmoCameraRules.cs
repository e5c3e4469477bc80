using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// What the engine and the application frame ask of the gizmo kind that brings cameras of its own
/// (the scene orientation gizmo). Its kind state answers, so this layer never names that kind.
/// </summary>
internal interface IGizmoCameraRules
{
    /// <summary>Whether the camera is one of the kind's own gizmo cameras.</summary>
    bool IsGizmoCamera(Camera camera);

    /// <summary>The gizmo's own camera, which it is hovered and dragged in; none for a gizmo of another kind.</summary>
    Camera? GetOwnCamera(Gizmo gizmo);

    /// <summary>Whether the gizmo draws in the gizmo cameras only (and in no other camera).</summary>
    bool DrawsInGizmoCameras(Gizmo gizmo);

    /// <summary>Runs the gizmo cameras' frame update, before the engine's own.</summary>
    void UpdateGizmoCameras();

    /// <summary>At the application's start: the kind's gizmo for the focus camera's target camera.</summary>
    void CreateStartGizmo(QvGizmosEngine engine, Camera camera);
}
