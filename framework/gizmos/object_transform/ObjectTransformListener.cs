using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>A component of a target object that an object gizmo asks before it transforms the object and tells after.</summary>
public interface ObjectTransformListener
{
    /// <summary>False keeps the object out of the drag that is beginning.</summary>
    bool CanBeTransformedBy(ObjectTransformGizmo gizmo);

    /// <summary>Told after every change the gizmo made to the object.</summary>
    void OnTransformedBy(ObjectTransformGizmo gizmo);
}
