using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

public enum GizmoTransformChangeType
{
    /// <summary>Position or rotation changed.</summary>
    TRSChange = 0,

    /// <summary>The transform was attached to another parent; world values kept.</summary>
    ParentChange = 1,
}
