using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A change of transforms that was already applied: undo applies the pre-change snapshots, redo the post-change ones.</summary>
public abstract class TransformsChangedAction<TSnapshot> : UndoRedoAction where TSnapshot : ITransformSnapshot
{
    private readonly List<TSnapshot> _preChangeSnapshots;
    private readonly List<TSnapshot> _postChangeSnapshots;

    /// <summary>Copies both lists; the snapshots themselves are shared with the caller.</summary>
    protected TransformsChangedAction(IEnumerable<TSnapshot> preChangeSnapshots, IEnumerable<TSnapshot> postChangeSnapshots)
    {
        _preChangeSnapshots = new List<TSnapshot>(preChangeSnapshots);
        _postChangeSnapshots = new List<TSnapshot>(postChangeSnapshots);
    }

    /// <summary>Records the action on the scene's undo/redo stack; without a stack nothing is recorded.</summary>
    public void Execute() => QvUndoRedo.Get?.RecordAction(this);

    public void Undo() => ApplyAll(_preChangeSnapshots);

    public void Redo() => ApplyAll(_postChangeSnapshots);

    public void OnRemovedFromStack() { }

    private static void ApplyAll(List<TSnapshot> snapshots)
    {
        foreach (var snapshot in snapshots) snapshot.Apply();
    }
}
