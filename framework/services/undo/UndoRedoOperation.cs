namespace Quorvel;

public enum UndoRedoOperation
{
    Undo = 0,
    Redo = 1,
}
