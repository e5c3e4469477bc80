namespace Quorvel.Core;

public static class BitFlagUtil
{
    /// <summary>Tests the bit numbered by the low five bits of <paramref name="bitIndex"/> (so 32 tests bit 0, −1 bit 31).</summary>
    public static bool IsBitSet(int mask, int bitIndex) => (mask & (1 << (bitIndex & 31))) != 0;
}
