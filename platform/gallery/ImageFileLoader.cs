using System.Runtime.InteropServices;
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
    /// Reads, checks, decodes and fits the picture at <paramref name="path"/>: a larger picture is
    /// area-averaged down to a largest side of <paramref name="maxSize"/> (0 or less: any size), aspect
    /// kept. Touches nothing of the engine, so a worker thread may run it; logs nothing, the fault is in
    /// the answer.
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
            return Decode(path, maxSize, bytes);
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

    /// <summary>
    /// Decodes into the decoder's own native buffer and fits the picture straight from it, so a large
    /// photo leaves no managed copy of its full-size pixels for a collection to find (and to pause the
    /// frames on): its memory goes back to the system as soon as the buffer is freed.
    /// </summary>
    private static unsafe DecodedPicture Decode(string path, int maxSize, byte[] bytes)
    {
        int width, height, components;
        byte* pixels;
        using (var stream = new MemoryStream(bytes, writable: false))
            pixels = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(stream), &width, &height, &components, (int)ColorComponents.RedGreenBlueAlpha);
        if (pixels == null) return DecodedPicture.Refused(path, maxSize, "its picture data is damaged");
        try
        {
            var rgba = new ReadOnlySpan<byte>(pixels, checked(width * height * 4));
            (int fittedWidth, int fittedHeight, byte[]? shrunk) = AreaResample.FitWithin(rgba, width, height, maxSize);
            return new DecodedPicture(path, maxSize, fittedWidth, fittedHeight, shrunk ?? ImageRows.Flip(rgba, width, height), null);
        }
        finally
        {
            // The decoder takes its buffers from the process heap this way.
            Marshal.FreeHGlobal((IntPtr)pixels);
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
