using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Which of the universal gizmo's records a settings editor shows or copies.</summary>
public enum UniversalGizmoSettingsType
{
    Settings2D = 0,
    Settings3D = 1,
    LookAndFeel2D = 2,
    LookAndFeel3D = 3,
}
