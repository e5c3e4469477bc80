using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

// The gizmo's events: each step of hover, pick and drag comes as a Pre and a Post event around the
// behaviours' hook for that step.

public delegate void GizmoPostEnabledHandler(Gizmo gizmo);
public delegate void GizmoPostDisabledHandler(Gizmo gizmo);
public delegate void GizmoPreUpdateBeginHandler(Gizmo gizmo);
public delegate void GizmoPostUpdateEndHandler(Gizmo gizmo);

public delegate void GizmoPreHoverEnterHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostHoverEnterHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPreHoverExitHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostHoverExitHandler(Gizmo gizmo, int handleId);

public delegate void GizmoPreHandlePickedHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostHandlePickedHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPreDragBeginAttemptHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostDragBeginAttemptHandler(Gizmo gizmo, int handleId);

public delegate void GizmoPreDragBeginHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostDragBeginHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPreDragUpdateHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostDragUpdateHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPreDragEndHandler(Gizmo gizmo, int handleId);
public delegate void GizmoPostDragEndHandler(Gizmo gizmo, int handleId);

/// <summary>Turns the unit direction of a drag's relative offset into the direction to use instead.</summary>
public delegate Vector3 GizmoOffsetDragAxisModifyHandler(Gizmo gizmo, Vector3 direction, int handleId);
