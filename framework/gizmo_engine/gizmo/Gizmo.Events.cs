/*
 * Lets subscribers follow a gizmo's enabling, frame, hover and drag steps; handlers run inside
 * those steps, and the engine itself subscribes to track which gizmo is dragged.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

public sealed partial class Gizmo
{
    public event GizmoPostEnabledHandler? PostEnabled;
    public event GizmoPostDisabledHandler? PostDisabled;
    public event GizmoPreUpdateBeginHandler? PreUpdateBegin;
    public event GizmoPostUpdateEndHandler? PostUpdateEnd;
    public event GizmoPreHoverEnterHandler? PreHoverEnter;
    public event GizmoPostHoverEnterHandler? PostHoverEnter;
    /// <summary>
    /// HoverInfo already holds the new hover state here, so only the id argument names the handle
    /// being left.
    /// </summary>
    public event GizmoPreHoverExitHandler? PreHoverExit;
    public event GizmoPostHoverExitHandler? PostHoverExit;
    public event GizmoPreHandlePickedHandler? PreHandlePicked;
    public event GizmoPostHandlePickedHandler? PostHandlePicked;
    public event GizmoPreDragBeginAttemptHandler? PreDragBeginAttempt;
    /// <summary>
    /// The session's Begin runs after this and can still refuse, so an attempt may have no
    /// PreDragBegin.
    /// </summary>
    public event GizmoPostDragBeginAttemptHandler? PostDragBeginAttempt;
    public event GizmoPreDragBeginHandler? PreDragBegin;
    public event GizmoPostDragBeginHandler? PostDragBegin;
    public event GizmoPreDragUpdateHandler? PreDragUpdate;
    public event GizmoPostDragUpdateHandler? PostDragUpdate;
    /// <summary>
    /// IsDragged is already false here, but offsets, rotations and scales stay readable until
    /// PostDragEnd.
    /// </summary>
    public event GizmoPreDragEndHandler? PreDragEnd;
    public event GizmoPostDragEndHandler? PostDragEnd;

    /// <summary>May turn the direction of each drag update's offset; the last handler's answer counts.</summary>
    public event GizmoOffsetDragAxisModifyHandler? OffsetDragAxisModify;
}
