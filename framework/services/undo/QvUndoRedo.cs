using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// The scene's history of undoable actions, oldest first, at most <see cref="ActionLimit"/> groups.
/// Undo and redo run on request or on the fixed keys: left Control with Z or Y (in the editor, with
/// left Shift as well).
/// </summary>
public sealed class QvUndoRedo : SceneSingleton<QvUndoRedo>
{
    public const int DefaultActionLimit = 50;

    private bool _isEnabled = true;
    private int _actionLimit = DefaultActionLimit;
    private readonly List<UndoActionGroup> _actionGroups = new();
    private int _currentGroupIndex = -1;

    public event UndoStartHandler? UndoStart;
    public event UndoEndHandler? UndoEnd;
    public event RedoStartHandler? RedoStart;
    public event RedoEndHandler? RedoEnd;

    /// <summary>Asked once before every undo or redo step; the application frame votes no while a gizmo is dragged.</summary>
    public event CanUndoRedoHandler? CanUndoRedo;

    public bool IsEnabled => _isEnabled;

    /// <summary>
    /// Maximum number of groups kept, at least 1 (a stored value below 1 reads as 1). Writing it clears
    /// the history first.
    /// </summary>
    public int ActionLimit
    {
        get => Math.Max(1, _actionLimit);
        set
        {
            ClearActions();
            _actionLimit = Math.Max(1, value);
        }
    }

    public int NumGroups => _actionGroups.Count;

    /// <summary>Index of the group the next undo reverts; -1 when nothing can be undone.</summary>
    public int CurrentGroupIndex => _currentGroupIndex;

    public void SetEnabled(bool isEnabled) => _isEnabled = isEnabled;

    /// <summary>Appends the action as a new group; the caller has already applied the change. A disabled stack keeps nothing.</summary>
    public void RecordAction(UndoRedoAction action)
    {
        if (!_isEnabled) return;
        DiscardRedoBranch();
        _actionGroups.Add(new UndoActionGroup(action));
        if (_actionGroups.Count > ActionLimit) RemoveGroupsFrom(0, 1);
        _currentGroupIndex = _actionGroups.Count - 1;
    }

    public void Undo()
    {
        if (!_isEnabled || _currentGroupIndex < 0) return;
        UndoActionGroup group = _actionGroups[_currentGroupIndex];
        if (IsVetoed(UndoRedoOperation.Undo)) return;

        _currentGroupIndex--;
        foreach (var action in group.Actions)
        {
            UndoStart?.Invoke(action);
            action.Undo();
            UndoEnd?.Invoke(action);
        }
    }

    public void Redo()
    {
        if (!_isEnabled || _actionGroups.Count == 0 || _currentGroupIndex == _actionGroups.Count - 1) return;
        UndoActionGroup group = _actionGroups[_currentGroupIndex + 1];
        if (IsVetoed(UndoRedoOperation.Redo)) return;

        _currentGroupIndex++;
        foreach (var action in group.Actions)
        {
            RedoStart?.Invoke(action);
            action.Redo();
            RedoEnd?.Invoke(action);
        }
    }

    public void ClearActions()
    {
        RemoveGroupsFrom(0, _actionGroups.Count);
        _currentGroupIndex = -1;
    }

    /// <summary>The fixed undo and redo keys; called by the application frame last of all services, once per frame.</summary>
    public void Update_SystemCall()
    {
        if (!_isEnabled) return;
        bool chordHeld = InputQuery.IsKeyHeld(Key.LeftControl) && (!Application.IsEditor || InputQuery.IsKeyHeld(Key.LeftShift));
        if (!chordHeld) return;
        if (InputQuery.WasKeyPressed(Key.Z)) Undo();
        else if (InputQuery.WasKeyPressed(Key.Y)) Redo();
    }

    private bool IsVetoed(UndoRedoOperation operation)
    {
        if (CanUndoRedo is null) return false;
        var vote = new PermissionVote();
        CanUndoRedo(operation, vote);
        return vote.HasNoVote;
    }

    private void DiscardRedoBranch()
    {
        int firstRedo = _currentGroupIndex + 1;
        if (firstRedo < _actionGroups.Count) RemoveGroupsFrom(firstRedo, _actionGroups.Count - firstRedo);
    }

    private void RemoveGroupsFrom(int index, int count)
    {
        for (int i = index; i < index + count; i++) _actionGroups[i].NotifyRemovedFromStack();
        _actionGroups.RemoveRange(index, count);
    }
}
