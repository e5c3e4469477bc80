using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>An undoable action; the undo/redo stack owns it from recording until it drops it.</summary>
public interface UndoRedoAction
{
    /// <summary>Performs or records the action; the action decides which.</summary>
    void Execute();

    void Undo();

    void Redo();

    /// <summary>The stack dropped the action for good (redo branch discarded, beyond the limit, or cleared).</summary>
    void OnRemovedFromStack();
}
