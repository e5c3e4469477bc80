using StbImageSharp;

namespace Quorvel.Platform;

/// <summary>
/// Loads a picture the user chose: outside input, so nothing about it may throw. A missing file, a
/// folder, a named pipe or device, an empty or foreign file, a truncated one, or one whose header claims more than
/// <see cref="MaxSide"/> pixels a side or <see cref="MaxPixels"/> in all (checked before decoding)
/// gives none and one log line with a plain reason.
/// </summary>
public static class ImageFileLoader
{
    public const int MaxSide = 16384;
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>A larger picture is area-averaged down to a largest side of <paramref name="maxSize"/> (0 or less: any size), aspect kept.</summary>
    public static Texture2D? Load(string? path, int maxSize, bool markNonReadable) => ToTexture(Read(path, maxSize), markNonReadable);

    /// <summary>The texture of a read, or none with one log line naming the file and why.</summary>
    public static Texture2D? ToTexture(DecodedPicture picture, bool markNonReadable)
    {
        if (picture.Rgba is not { } rgba)
        {
            Log.Warning(picture.Path.Length == 0 ? $"Cannot load an image: {picture.Fault}" : $"Cannot load the image {picture.Path}: {picture.Fault}");
            return null;
        }
        return new Texture2D(picture.Width, picture.Height, rgba) { Name = System.IO.Path.GetFileName(picture.Path), IsReadable = !markNonReadable };
    }

    /// <summary>
    /// Reads, checks, decodes and fits the picture at <paramref name="path"/>. Touches nothing of the
    /// engine, so a worker thread may run it; logs nothing, the fault is in the answer.
    /// </summary>
    public static DecodedPicture Read(string? path, int maxSize)
    {
        if (string.IsNullOrEmpty(path)) return DecodedPicture.Refused("", maxSize, "no path was given");
        DecodedPicture Refuse(string why) => DecodedPicture.Refused(path, maxSize, why);
        try
        {
            // Only a regular file: a named pipe would keep the read waiting for ever.
            if (!UserFile.TryOpen(path, out FileStream? file, out string problem)) return Refuse(problem);
            byte[] bytes;
            using (file)
            {
                if (file.Length == 0) return Refuse("the file is empty");
                if (HeaderFault(file) is { } fault) return Refuse(fault);
                file.Position = 0;
                bytes = new byte[file.Length];
                file.ReadExactly(bytes);
            }
            if (JpegEnd.IsTruncated(bytes) || PngEnd.IsTruncated(bytes)) return Refuse("the file is cut short");
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Data.Length != image.Width * image.Height * 4) return Refuse("its picture data is damaged");
            (int width, int height, byte[] rgba) = AreaResample.FitWithin(image.Data, image.Width, image.Height, maxSize);
            return new DecodedPicture(path, maxSize, width, height, ImageRows.Flip(rgba, width, height), null);
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            return Refuse(e.Message);
        }
        catch (OutOfMemoryException)
        {
            return Refuse("there is not enough memory to decode it");
        }
        // The decoder's own messages say nothing a person can use (some are only NUL bytes).
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
            return Refuse("its picture data is damaged");
        }
    }

    /// <summary>Why the header alone rules the file out (a claimed size past the limits is refused before anything is decoded), or none.</summary>
    private static string? HeaderFault(FileStream file)
    {
        ImageInfo? info = ImageInfo.FromStream(file);
        long width = info?.Width ?? 0, height = info?.Height ?? 0;
        if (info is null)
        {
            // The decoder gives no header for sizes it will never decode; a PNG's header still says them.
            Span<byte> start = stackalloc byte[24];
            file.Position = 0;
            int read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            if (!PngEnd.TryReadSize(start[..read], out width, out height)) return "it is not a picture";
        }
        if (width <= 0 || height <= 0) return "it is not a picture";
        if (width > MaxSide || height > MaxSide || width * height > MaxPixels)
            return $"the picture is too large ({width}×{height} pixels)";
        return null;
    }
}
