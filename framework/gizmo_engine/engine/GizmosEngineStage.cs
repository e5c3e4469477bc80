using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Where the gizmo engine is in its frame: handle parts read it to pick the camera they work with.</summary>
public enum GizmosEngineStage
{
    Update = 0,
    PostUpdate = 1,
    Render = 2,
    PostRender = 3,
    GUI = 4,
    PostGUI = 5,
}
