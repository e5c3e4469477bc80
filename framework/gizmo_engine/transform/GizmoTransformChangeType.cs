namespace Quorvel;

public enum GizmoTransformChangeType
{
    /// <summary>Position or rotation changed.</summary>
    TRSChange = 0,

    /// <summary>The transform was attached to another parent; world values kept.</summary>
    ParentChange = 1,
}
