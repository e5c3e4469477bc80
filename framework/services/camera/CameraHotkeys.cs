using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// The focus camera's navigation keys: fly with W, S, A, D, E, Q while the right button is held,
/// pan with the middle button, look around with the right button, orbit with left Alt and the right
/// button. None checks modifiers strictly, so flying keeps working with a modifier held.
/// </summary>
public sealed class CameraHotkeys : Settings
{
    private readonly Hotkeys _moveForward = Fly("Move forward", Key.W);
    private readonly Hotkeys _moveBack = Fly("Move back", Key.S);
    private readonly Hotkeys _strafeLeft = Fly("Strafe left", Key.A);
    private readonly Hotkeys _strafeRight = Fly("Strafe right", Key.D);
    private readonly Hotkeys _moveUp = Fly("Move up", Key.E);
    private readonly Hotkeys _moveDown = Fly("Move down", Key.Q);
    private readonly Hotkeys _pan = new("Pan") { MMouseButton = true, UseStrictModifierCheck = false };
    private readonly Hotkeys _lookAround = new("Look around") { RMouseButton = true, UseStrictModifierCheck = false };
    private readonly Hotkeys _orbit = new("Orbit") { RMouseButton = true, LAlt = true, UseStrictModifierCheck = false };

    public Hotkeys MoveForward => _moveForward;
    public Hotkeys MoveBack => _moveBack;
    public Hotkeys StrafeLeft => _strafeLeft;
    public Hotkeys StrafeRight => _strafeRight;
    public Hotkeys MoveUp => _moveUp;
    public Hotkeys MoveDown => _moveDown;
    public Hotkeys Pan => _pan;
    public Hotkeys LookAround => _lookAround;
    public Hotkeys Orbit => _orbit;

    private static Hotkeys Fly(string name, Key key) =>
        new(name) { Key = key, RMouseButton = true, UseStrictModifierCheck = false };
}
