namespace Quorvel.Platform;

/// <summary>Image files store the top row first; textures keep the bottom row first.</summary>
internal static class ImageRows
{
    public static byte[] Flip(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[rgba.Length];
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(rgba, y * stride, flipped, (height - 1 - y) * stride, stride);
        return flipped;
    }
}
