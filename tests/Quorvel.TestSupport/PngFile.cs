using Quorvel.Platform.RaylibBackend;
using StbImageSharp;

namespace Quorvel.WindowTests.Support;

/// <summary>Image files read back for pixel checks.</summary>
public static class PngFile
{
    /// <summary>The image at <paramref name="path"/>, addressed like the frame it was written from (origin at the bottom left).</summary>
    public static ScreenImage Read(string path)
    {
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new ScreenImage(image.Width, image.Height, image.Data);
    }
}
