using Quorvel.Services;

namespace Quorvel.GizmoEngine;

// Pick, drag begin, update and end: each step a Pre event, the behaviours' hook, a Post event.
public sealed partial class Gizmo
{
    private const float MinOffsetLength = 1e-5f;

    private void PickHoveredHandle()
    {
        if (_hoveredHandle is null) return;
        int id = _hoveredHandle.Id;
        PreHandlePicked?.Invoke(this, id);
        ForEachEnabledBehaviour(static (b, handleId) => b.OnGizmoHandlePicked(handleId), id);
        PostHandlePicked?.Invoke(this, id);
        TryBeginDrag();
    }

    private void TryBeginDrag()
    {
        // A picked handler may have disabled the gizmo or dropped its hover.
        if (_hoveredHandle?.DragSession is not { } session) return;
        int id = _hoveredHandle.Id;
        for (int i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i].IsEnabled && !_behaviours[i].OnGizmoCanBeginDrag(id)) return;

        PreDragBeginAttempt?.Invoke(this, id);
        ForEachEnabledBehaviour(static (b, handleId) => b.OnGizmoAttemptDragBegin(handleId), id);
        PostDragBeginAttempt?.Invoke(this, id);
        if (!session.Begin()) return;

        _activeDragSession = session;
        _dragInfo = GizmoDragInfo.Reset with
        {
            IsDragged = true,
            DragChannel = session.DragChannel,
            HandleId = _hoverInfo.HandleId,
            HandleDimension = _hoverInfo.HandleDimension,
            DragBeginPoint = _hoverInfo.HoverPoint,
        };
        PreDragBegin?.Invoke(this, id);
        ForEachEnabledBehaviour(static (b, handleId) => b.OnDragBegin(handleId), id);
        PostDragBegin?.Invoke(this, id);
    }

    private void UpdateDrag(IInputDevice device)
    {
        if (!device.IsButtonPressed(DragButtonIndex) || _activeDragSession is not { IsActive: true } session || !session.Update())
            return;

        Vector3 totalOffset = session.TotalDragOffset;
        Vector3 relativeOffset = session.RelativeDragOffset;
        if (OffsetDragAxisModify is not null && totalOffset.LengthSquared() > 0f)
        {
            float length = relativeOffset.Length();
            Vector3 direction = length > MinOffsetLength ? relativeOffset / length : Vector3.Zero;
            Vector3 modified = OffsetDragAxisModify(this, direction, _hoverInfo.HandleId) * length;
            totalOffset = modified + (totalOffset - relativeOffset);
            relativeOffset = modified;
        }
        _dragInfo = _dragInfo with
        {
            TotalOffset = totalOffset,
            RelativeOffset = relativeOffset,
            TotalRotation = session.TotalDragRotation,
            TotalScale = session.TotalDragScale,
            RelativeRotation = session.RelativeDragRotation,
            RelativeScale = session.RelativeDragScale,
        };

        int id = _dragInfo.HandleId;
        PreDragUpdate?.Invoke(this, id);
        ForEachEnabledBehaviour(static (b, handleId) => b.OnDragUpdate(handleId), id);
        PostDragUpdate?.Invoke(this, id);
    }

    /// <summary>
    /// Ends a running drag: Pre handlers and the behaviours still read its values, Post handlers the
    /// reset record. Without one it only forgets the session.
    /// </summary>
    internal void EndDrag()
    {
        IGizmoDragSession? session = _activeDragSession;
        // Forgotten first, so an end handler that disables the gizmo does not end the drag twice.
        _activeDragSession = null;
        if (session is not null)
        {
            session.End();
            _dragInfo.IsDragged = false;
            int id = _dragInfo.HandleId;
            PreDragEnd?.Invoke(this, id);
            ForEachEnabledBehaviour(static (b, handleId) => b.OnDragEnd(handleId), id);
            _dragInfo = GizmoDragInfo.Reset;
            PostDragEnd?.Invoke(this, id);
        }
    }
}
