using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Actions recorded as one undo step, in recording order.</summary>
public sealed class UndoActionGroup
{
    private readonly List<UndoRedoAction> _actions = new();

    public UndoActionGroup(UndoRedoAction first) => _actions.Add(first);

    public IReadOnlyList<UndoRedoAction> Actions => _actions;

    internal void NotifyRemovedFromStack()
    {
        foreach (var action in _actions) action.OnRemovedFromStack();
    }
}
