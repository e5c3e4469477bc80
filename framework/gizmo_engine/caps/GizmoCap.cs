using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A cap: a gizmo part made of one pickable shape, the head of a line slider or a gizmo's middle
/// handle. Its switches act only when they change.
/// </summary>
public abstract class GizmoCap : GizmoHandlePart
{
    /// <exception cref="ArgumentException">The gizmo already has a handle with the id.</exception>
    protected GizmoCap(Gizmo gizmo, int handleId) : base(gizmo, handleId, notifiesUnchangedFlags: false)
    {
    }
}
