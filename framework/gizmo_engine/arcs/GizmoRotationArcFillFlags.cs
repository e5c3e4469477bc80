using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Which parts of a rotation arc are drawn. Numbered apart from the arc shape's own wire flags, so never cast
/// one to the other.
/// </summary>
[Flags]
public enum GizmoRotationArcFillFlags
{
    None = 0,
    Area = 1,

    /// <summary>The two lines from the centre to the arc's ends.</summary>
    ExtremitiesBorder = 2,

    /// <summary>The arc's outer, curved border.</summary>
    ArcBorder = 4,

    All = Area | ExtremitiesBorder | ArcBorder,
}
