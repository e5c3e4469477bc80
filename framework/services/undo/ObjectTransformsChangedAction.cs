namespace Quorvel;

/// <summary>A change of object transforms that was already applied: undo restores the pre-change poses, redo the post-change ones.</summary>
public sealed class ObjectTransformsChangedAction : UndoRedoAction
{
    private readonly List<LocalTransformSnapshot> _preChangeSnapshots;
    private readonly List<LocalTransformSnapshot> _postChangeSnapshots;

    /// <summary>Copies both lists; the snapshots themselves are shared with the caller.</summary>
    public ObjectTransformsChangedAction(IEnumerable<LocalTransformSnapshot> preChangeSnapshots, IEnumerable<LocalTransformSnapshot> postChangeSnapshots)
    {
        _preChangeSnapshots = new List<LocalTransformSnapshot>(preChangeSnapshots);
        _postChangeSnapshots = new List<LocalTransformSnapshot>(postChangeSnapshots);
    }

    /// <summary>Records the action on the scene's undo/redo stack; without a stack nothing is recorded.</summary>
    public void Execute() => QvUndoRedo.Get?.RecordAction(this);

    public void Undo() => ApplyAll(_preChangeSnapshots);

    public void Redo() => ApplyAll(_postChangeSnapshots);

    public void OnRemovedFromStack() { }

    private static void ApplyAll(List<LocalTransformSnapshot> snapshots)
    {
        foreach (var snapshot in snapshots) snapshot.Apply();
    }
}
