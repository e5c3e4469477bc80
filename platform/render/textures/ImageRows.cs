namespace Quorvel.Platform;

/// <summary>Image files store the top row first; textures keep the bottom row first.</summary>
internal static class ImageRows
{
    /// <summary>A new array holding the rows of <paramref name="rgba"/> in the other order.</summary>
    public static byte[] Flip(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[stride * height];
        for (int y = 0; y < height; y++)
            rgba.Slice(y * stride, stride).CopyTo(flipped.AsSpan((height - 1 - y) * stride, stride));
        return flipped;
    }
}
