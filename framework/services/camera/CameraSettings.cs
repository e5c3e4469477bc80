namespace Quorvel;

/// <summary>The focus camera's master switch of keyboard and mouse navigation.</summary>
public sealed class CameraSettings : Settings
{
    private bool _canProcessInput = true;

    public bool CanProcessInput
    {
        get => _canProcessInput;
        set => _canProcessInput = value;
    }
}
