using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The focus camera's master switch of keyboard and mouse navigation.</summary>
public sealed class CameraSettings : Settings
{
    public bool CanProcessInput { get; set; } = true;
}
