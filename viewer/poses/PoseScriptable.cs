using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>One stored humanoid pose: the JSON text of the engine's pose record (body position, body rotation, muscles).</summary>
public sealed class PoseScriptable
{
    public string Pose { get; set; } = "";
}
