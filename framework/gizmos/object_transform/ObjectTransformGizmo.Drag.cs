/*
 * Carries a gizmo drag over to the target objects. The begin callback fixes what the whole drag
 * relies on: the starting snapshots, the list of objects to change and the group box. Each update
 * then picks one apply method by the active drag channel; that method walks the list, checks the
 * object's restrictions, finds a pivot where one is needed, changes the transform and tells the
 * object's listener. The end callback pairs the starting snapshots with new ones for undo. Updates
 * work on the list filled at begin, so begin has to run first.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

// One drag: the targets' poses taken at its begin, its frames applied to the top-level targets that may be
// transformed, and one undo action recorded at its end.
public sealed partial class ObjectTransformGizmo
{
    /// <summary>
    /// Kept after the drag ends, until the next begin refills it, so an entry may be destroyed in
    /// the meantime; each apply method therefore tests for life again.
    /// </summary>
    private readonly List<SceneObject> _transformableParents = new();
    /// <summary>
    /// Covers every live target, also children and refused objects, not only the ones the drag
    /// changes.
    /// </summary>
    private List<LocalTransformSnapshot> _preTransformSnapshots = new();
    private AxisAlignedBox _targetGroupAABBOnDragBegin = AxisAlignedBox.GetInvalid();

    /// <summary>The objects the running or last drag changes: the transformable targets under no other target.</summary>
    public IReadOnlyList<SceneObject> TransformableParents => _transformableParents;

    protected internal override void OnAttached()
    {
        // Without an undo service the gizmo still drags, but it stays where it is when a transform
        // is undone or redone.
        if (ServiceLookup.Find<QvUndoRedo>("object gizmos do not follow undo and redo") is not { } undoRedo) return;
        undoRedo.UndoEnd += OnUndoRedoEnd;
        undoRedo.RedoEnd += OnUndoRedoEnd;
    }

    protected internal override void OnDragBegin(int handleId)
    {
        _preTransformSnapshots = LocalTransformSnapshot.GetSnapshotCollection(LiveTargets());
        FindTransformableParents();
        _targetGroupAABBOnDragBegin = GetTargetGroupWorldAABB();
    }

    protected internal override void OnDragUpdate(int handleId)
    {
        Gizmo gizmo = Gizmo!;
        // Read once, so at most one of the three branches below runs per update; a channel whose
        // flag is off changes nothing.
        GizmoDragChannel channel = gizmo.ActiveDragChannel;
        if (CanAffectPosition && channel == GizmoDragChannel.Offset) ApplyOffset(gizmo, handleId);
        if (CanAffectRotation && channel == GizmoDragChannel.Rotation) ApplyRotation(gizmo, handleId);
        if (CanAffectScale && channel == GizmoDragChannel.Scale) ApplyScale(gizmo, handleId);
    }

    /// <summary>Records the drag, even one that changed nothing, when it could change anything; then follows the targets.</summary>
    protected internal override void OnDragEnd(int handleId)
    {
        // With no object to change, the first test fails and the undo service is not even looked
        // up.
        if (_transformableParents.Count > 0
            && ServiceLookup.Find<QvUndoRedo>("object gizmo drags apply but are not recorded for undo") is not null)
        {
            List<LocalTransformSnapshot> post = LocalTransformSnapshot.GetSnapshotCollection(LiveTargets());
            new ObjectTransformsChangedAction(_preTransformSnapshots, post).Execute();
        }
        RefreshPositionAndRotation();
    }

    private void OnUndoRedoEnd(UndoRedoAction action)
    {
        // Reacts to this kind of action whichever gizmo recorded it, since it may have moved this
        // gizmo's targets too.
        if (action is ObjectTransformsChangedAction) RefreshPositionAndRotation();
    }

    private void FindTransformableParents()
    {
        _transformableParents.Clear();
        ObjectTransformGizmoSettings settings = Settings;
        // Children of another target are dropped before the tests below, so they don't receive the
        // change twice; when their parent is then refused, they are not taken up in its place.
        foreach (SceneObject candidate in SceneObjectUtil.GetTopLevelObjects(LiveTargets()))
        {
            if (candidate.GetComponent<ObjectTransformListener>() is { } listener && !listener.CanBeTransformedBy(this)) continue;
            if (BitFlagUtil.IsBitSet(settings.TransformableLayers, candidate.Layer) && settings.IsObjectTransformable(candidate))
                _transformableParents.Add(candidate);
        }
    }

    private void ApplyOffset(Gizmo gizmo, int handleId)
    {
        foreach (SceneObject sceneObject in _transformableParents)
        {
            if (!EngineObject.IsAlive(sceneObject)) continue;
            // Masked per object: one object's restrictions must not reach the next one.
            Vector3 offset = gizmo.RelativeDragOffset;
            if (_objectToRestrictions.TryGetValue(sceneObject, out ObjectTransformRestrictions? restrictions))
            {
                if (!restrictions.IsHandleAllowed(handleId)) continue;
                offset = restrictions.MaskOffset(offset);
            }
            // The offset is this frame's share, so the frames add up: 0.5 and then 0.25 along X
            // move the object by 0.75.
            sceneObject.Transform.Position += offset;
            TellListener(sceneObject);
        }
    }

    private void ApplyRotation(Gizmo gizmo, int handleId)
    {
        foreach (SceneObject sceneObject in _transformableParents)
        {
            // Rotation has no per-axis mask; only the handle's permission can hold an object back.
            if (!EngineObject.IsAlive(sceneObject) || !IsHandleAllowed(sceneObject, handleId)) continue;
            if (!TryGetPivot(sceneObject, out Vector3 pivot)) continue;
            TransformUtil.RotateAroundPivot(sceneObject.Transform, gizmo.RelativeDragRotation, pivot);
            TellListener(sceneObject);
        }
    }

    private void ApplyScale(Gizmo gizmo, int handleId)
    {
        foreach (SceneObject sceneObject in _transformableParents)
        {
            if (!EngineObject.IsAlive(sceneObject) || !TryGetPivot(sceneObject, out Vector3 pivot)) continue;
            Vector3 factors = gizmo.RelativeDragScale;
            if (_objectToRestrictions.TryGetValue(sceneObject, out ObjectTransformRestrictions? restrictions))
            {
                if (!restrictions.IsHandleAllowed(handleId)) continue;
                factors = restrictions.MaskScale(factors);
            }
            Transform transform = sceneObject.Transform;
            if (ScaleConstraintEnabled)
            {
                // The frame's factor can't show a crossing of zero, so the total decides: with a
                // total X of -0.2 and a frame factor of 1.1, X is scaled by 1 in this frame.
                Vector3 total = gizmo.TotalDragScale;
                // Past zero the object would turn inside out: those axes wait until the drag comes back.
                factors = new Vector3(total.X < 0f ? 1f : factors.X, total.Y < 0f ? 1f : factors.Y, total.Z < 0f ? 1f : factors.Z);
                TransformUtil.ScaleAroundPivot(transform, factors, pivot);
                // Runs after the scaling because a total of exactly 0 passes the test above; the
                // component-wise maximum then lifts a local scale of 0 to the minimum.
                transform.LocalScale = Vector3.Max(transform.LocalScale, _minPositiveScale);
            }
            else
            {
                TransformUtil.ScaleAroundPivot(transform, factors, pivot);
            }
            TellListener(sceneObject);
        }
    }

    private bool IsHandleAllowed(SceneObject sceneObject, int handleId) =>
        !_objectToRestrictions.TryGetValue(sceneObject, out ObjectTransformRestrictions? restrictions) || restrictions.IsHandleAllowed(handleId);

    /// <summary>What the object turns and scales about; false for the centre of an object without a box.</summary>
    private bool TryGetPivot(SceneObject sceneObject, out Vector3 pivot)
    {
        switch (_transformPivot)
        {
            case GizmoObjectTransformPivot.ObjectMeshPivot:
                pivot = sceneObject.Transform.Position;
                return true;
            case GizmoObjectTransformPivot.CustomWorldPivot:
                pivot = _customWorldPivot;
                return true;
            case GizmoObjectTransformPivot.ObjectCenterPivot:
                // Measured anew on each call, so this pivot follows the object's current box,
                // unlike the group centre below.
                AxisAlignedBox box = ObjectBounds.CalcWorldAABB(sceneObject, BoundsQuery);
                pivot = box.Center;
                return box.IsValid;
            case GizmoObjectTransformPivot.CustomObjectLocalPivot:
                pivot = CustomLocalPivotInWorld(sceneObject);
                return true;
            default:
                // Handles the group centre. The box from the drag's begin keeps the pivot still;
                // one measured now would shift as the targets turn or scale.
                pivot = _targetGroupAABBOnDragBegin.Center;
                return true;
        }
    }

    private void TellListener(SceneObject sceneObject) =>
        sceneObject.GetComponent<ObjectTransformListener>()?.OnTransformedBy(this);
}
