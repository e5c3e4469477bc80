using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Asked with each hover hit of a handle; a no vote drops the hit.</summary>
public delegate void HandleCanHoverHandler(int handleId, Gizmo gizmo, GizmoHandleHoverData hoverData, PermissionVote vote);
