/*
 * Numbers the mouse buttons; InputQuery casts Left, Right and Middle to engine indices.
 */
using Quorvel.Shapes;

namespace Quorvel.Services;

public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
    None = 3,
}
