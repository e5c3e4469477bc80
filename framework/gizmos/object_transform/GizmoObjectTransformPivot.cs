using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Where an object gizmo sits and what its targets turn and scale about.</summary>
public enum GizmoObjectTransformPivot
{
    /// <summary>The centre of the box around all targets.</summary>
    ObjectGroupCenter = 0,

    /// <summary>Each object's own origin; the gizmo sits at the pivot object's.</summary>
    ObjectMeshPivot = 1,

    /// <summary>The centre of each object's own box; the gizmo sits at the pivot object's.</summary>
    ObjectCenterPivot = 2,

    /// <summary>One world point for all targets.</summary>
    CustomWorldPivot = 3,

    /// <summary>A point in each object's local space; the gizmo sits at the pivot object's.</summary>
    CustomObjectLocalPivot = 4,
}
