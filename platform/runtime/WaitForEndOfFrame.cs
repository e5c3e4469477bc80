namespace Quorvel.Platform;

/// <summary>Yield this from a routine to resume it at the end of the current frame, after the GUI pass.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
