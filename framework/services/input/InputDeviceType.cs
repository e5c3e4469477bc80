using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Kinds of pointer device; this system only ever builds the touch device.</summary>
public enum InputDeviceType
{
    Mouse = 0,
    Touch = 1,
    VRController = 2,
}
