/*
 * Tells permission handlers which history step, undo or redo, awaits their vote.
 */
using Quorvel.Shapes;

namespace Quorvel.Services;

public enum UndoRedoOperation
{
    Undo = 0,
    Redo = 1,
}
