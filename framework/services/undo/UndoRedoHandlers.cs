using Quorvel.Core;

namespace Quorvel.Services;

public delegate void UndoStartHandler(UndoRedoAction action);

public delegate void UndoEndHandler(UndoRedoAction action);

public delegate void RedoStartHandler(UndoRedoAction action);

public delegate void RedoEndHandler(UndoRedoAction action);

/// <summary>Asked before every undo or redo step; any no vote cancels the step.</summary>
public delegate void CanUndoRedoHandler(UndoRedoOperation operation, PermissionVote vote);
