using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>A change of gizmo transforms that was already applied: undo applies the pre-change snapshots, redo the post-change ones.</summary>
public sealed class GizmoTransformsChangedAction(IEnumerable<GizmoTransformSnapshot> preChangeSnapshots, IEnumerable<GizmoTransformSnapshot> postChangeSnapshots)
    : TransformsChangedAction<GizmoTransformSnapshot>(preChangeSnapshots, postChangeSnapshots);
