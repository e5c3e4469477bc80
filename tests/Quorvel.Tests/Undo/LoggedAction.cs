/*
 * Gives the undo tests an action whose calls go into a list the test owns, so their order can be
 * compared.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Undo;

/// <summary>An action that writes what happens to it into a shared log.</summary>
internal sealed class LoggedAction(string name, List<string> log) : UndoRedoAction
{
    public string Name { get; } = name;

    public Exception? ThrowOnUndo { get; init; }

    public void Execute() => QvUndoRedo.Get?.RecordAction(this);

    public void Undo()
    {
        // Logged before the throw, so a failing undo still leaves its trace.
        log.Add($"undo {Name}");
        if (ThrowOnUndo is not null) throw ThrowOnUndo;
    }

    public void Redo() => log.Add($"redo {Name}");

    public void OnRemovedFromStack() => log.Add($"removed {Name}");

    public override string ToString() => Name;
}
