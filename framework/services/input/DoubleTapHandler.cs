using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Raised by a device that saw a double tap, with the pointer's screen position in pixels.</summary>
public delegate void DoubleTapHandler(IInputDevice device, Vector2 position);
