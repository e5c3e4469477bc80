namespace Quorvel;

/// <summary>A change of gizmo transforms that was already applied: undo applies the pre-change snapshots, redo the post-change ones.</summary>
public sealed class GizmoTransformsChangedAction : UndoRedoAction
{
    private readonly List<GizmoTransformSnapshot> _preChangeSnapshots;
    private readonly List<GizmoTransformSnapshot> _postChangeSnapshots;

    /// <summary>Copies both lists; the snapshots themselves are shared with the caller.</summary>
    public GizmoTransformsChangedAction(IEnumerable<GizmoTransformSnapshot> preChangeSnapshots, IEnumerable<GizmoTransformSnapshot> postChangeSnapshots)
    {
        _preChangeSnapshots = new List<GizmoTransformSnapshot>(preChangeSnapshots);
        _postChangeSnapshots = new List<GizmoTransformSnapshot>(postChangeSnapshots);
    }

    /// <summary>Records the action on the scene's undo/redo stack; without a stack nothing is recorded.</summary>
    public void Execute() => QvUndoRedo.Get?.RecordAction(this);

    public void Undo() => ApplyAll(_preChangeSnapshots);

    public void Redo() => ApplyAll(_postChangeSnapshots);

    public void OnRemovedFromStack() { }

    private static void ApplyAll(List<GizmoTransformSnapshot> snapshots)
    {
        foreach (var snapshot in snapshots) snapshot.Apply();
    }
}
