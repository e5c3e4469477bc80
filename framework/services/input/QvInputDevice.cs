using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Owns the running system's pointer device (always the touch device) and advances it once per frame.</summary>
public sealed class QvInputDevice : SceneSingleton<QvInputDevice>
{
    public const int MaxNumTouches = 10;

    private IInputDevice _device = new TouchInputDevice(MaxNumTouches);

    public IInputDevice Device => _device;

    public InputDeviceType DeviceType => _device.DeviceType;

    /// <summary>Called by the application frame first of all services, once per frame.</summary>
    public void Update_SystemCall() => _device.Update();

    /// <summary>Lets tests drive the services with another device; the system itself keeps the touch device.</summary>
    internal void UseDeviceForTesting(IInputDevice device) => _device = device;
}
