using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The scene grid's keys: ] raises it, [ lowers it, and a press with left Alt held snaps its height to the picked object.</summary>
public sealed class SceneGridHotkeys : Settings
{
    private readonly Hotkeys _gridUp = new("Grid up") { Key = Key.RightBracket };
    private readonly Hotkeys _gridDown = new("Grid down") { Key = Key.LeftBracket };
    private readonly Hotkeys _snapToCursorPickPoint = new("Snap to cursor pick point") { LAlt = true };

    public Hotkeys GridUp => _gridUp;
    public Hotkeys GridDown => _gridDown;
    public Hotkeys SnapToCursorPickPoint => _snapToCursorPickPoint;
}
