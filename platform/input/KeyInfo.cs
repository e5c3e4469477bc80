namespace Quorvel.Platform;

public static class KeyInfo
{
    /// <summary>One past the largest key value, for key-indexed arrays.</summary>
    public static readonly int Count = Enum.GetValues<Key>().Max(k => (int)k) + 1;
}
