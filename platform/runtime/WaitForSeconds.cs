namespace Quorvel.Platform;

/// <summary>Yield this from a routine to resume it once the given scaled seconds have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
