namespace Quorvel.Platform;

/// <summary>Layer masks: bit i set lets objects on layer i through.</summary>
public static class Layers
{
    public const int All = -1;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
