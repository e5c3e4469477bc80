namespace Quorvel.Platform;

/// <summary>Face culling codes as materials store them in their cull property.</summary>
public enum FaceCull
{
    Off = 0,
    Front = 1,
    Back = 2,
}
