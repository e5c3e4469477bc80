using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A slider: a gizmo part shaped as a line or a plane that drags along, about or across itself. Its
/// switches always refresh, also when set to their current value.
/// </summary>
public abstract class GizmoSlider : GizmoHandlePart
{
    /// <exception cref="ArgumentException">The gizmo already has a handle with the id.</exception>
    protected GizmoSlider(Gizmo gizmo, int handleId) : base(gizmo, handleId, notifiesUnchangedFlags: true)
    {
    }

    /// <summary>Switches snapping of every drag session the slider runs.</summary>
    public abstract void SetSnapEnabled(bool isEnabled);
}
