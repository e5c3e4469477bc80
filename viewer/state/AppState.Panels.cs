/*
 * Holds two more of AppState's shared handler references, either of which may be null.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

public static partial class AppState
{
    public static PanelSwitcher? PanelSwitcher;
    public static BackgroundChange? BackgroundChange;
}
