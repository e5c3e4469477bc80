using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>The GL calls rlgl does not wrap: the depth function, a depth-only clear and an area read-back.</summary>
internal static unsafe partial class NativeGl
{
    private const string Library = "libGL.so.1";
    private const uint DepthBufferBit = 0x00000100;
    private const uint Never = 0x0200;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PackAlignment = 0x0D05;

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    private static partial void DepthFunc(uint func);

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    [LibraryImport(Library, EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);

    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* data);

    /// <summary>Our codes 1 (never) … 8 (always) run in the same order as GL's; <see cref="DepthCompare.Disabled"/> is not a function.</summary>
    public static void SetDepthCompare(DepthCompare compare) => DepthFunc(Never + (uint)compare - 1);

    /// <summary>Clears depth alone (inside the scissor); depth writes must be on for it to take effect.</summary>
    public static void ClearDepth() => Clear(DepthBufferBit);

    /// <summary>RGBA8 rows from the bottom up, as GL counts them, of the area of the frame being drawn.</summary>
    public static void ReadRgba(int x, int y, int width, int height, Span<byte> rgba)
    {
        PixelStore(PackAlignment, 1);
        fixed (byte* data = rgba) ReadPixels(x, y, width, height, Rgba, UnsignedByte, data);
    }
}
