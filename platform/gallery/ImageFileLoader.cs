using StbImageSharp;

namespace Quorvel.Platform;

/// <summary>
/// Loads a picture the user chose: outside input, so nothing about it may throw. A missing file, a
/// folder, an empty or foreign file, a truncated one, or one whose header claims more than
/// <see cref="MaxSide"/> pixels a side or <see cref="MaxPixels"/> in all (checked before decoding)
/// gives none and one log line.
/// </summary>
public static class ImageFileLoader
{
    public const int MaxSide = 16384;
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>A larger picture is area-averaged down to a largest side of <paramref name="maxSize"/> (0 or less: any size), aspect kept.</summary>
    public static Texture2D? Load(string? path, int maxSize, bool markNonReadable)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning("Cannot load an image: no path was given");
            return null;
        }
        try
        {
            if (Directory.Exists(path)) return Refuse(path, "it is a folder");
            if (!File.Exists(path)) return Refuse(path, "there is no such file");
            byte[] bytes;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (file.Length == 0) return Refuse(path, "the file is empty");
                // The header alone first: a claimed size past the limits is refused before anything is decoded.
                ImageInfo? info = ImageInfo.FromStream(file);
                if (info is not { } header || header.Width <= 0 || header.Height <= 0) return Refuse(path, "it is not an image");
                if (header.Width > MaxSide || header.Height > MaxSide || (long)header.Width * header.Height > MaxPixels)
                    return Refuse(path, $"it is too large ({header.Width}×{header.Height})");
                file.Position = 0;
                bytes = new byte[file.Length];
                file.ReadExactly(bytes);
            }
            if (JpegEnd.IsTruncated(bytes)) return Refuse(path, "the file is cut short");
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Data.Length != image.Width * image.Height * 4)
                return Refuse(path, "it cannot be decoded");
            (int width, int height, byte[] rgba) = AreaResample.FitWithin(image.Data, image.Width, image.Height, maxSize);
            return new Texture2D(width, height, ImageRows.Flip(rgba, width, height)) { Name = Path.GetFileName(path), IsReadable = !markNonReadable };
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e) || e is EndOfStreamException or InvalidOperationException or IndexOutOfRangeException or NullReferenceException or OverflowException or OutOfMemoryException)
        {
            return Refuse(path, e.Message);
        }
    }

    private static Texture2D? Refuse(string path, string why)
    {
        Log.Warning($"Cannot load the image {path}: {why}");
        return null;
    }
}
