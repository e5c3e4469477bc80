namespace Quorvel.Core;

/// <summary>The three coordinate planes a plane slider can sit in.</summary>
public enum PlaneId
{
    XY = 0,
    YZ = 1,
    ZX = 2,
}
