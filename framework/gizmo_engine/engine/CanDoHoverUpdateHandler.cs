using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Asked each frame before the gizmos' hover test; a no vote skips hover for that frame.</summary>
public delegate void CanDoHoverUpdateHandler(PermissionVote vote);
