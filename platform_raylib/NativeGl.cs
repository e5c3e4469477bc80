using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>The GL calls rlgl does not wrap: the depth function, a depth-only clear, an area read-back, depth offsets, depth-compare textures, the front-face winding, the sample count, a framebuffer copy and the size limits.</summary>
internal static unsafe partial class NativeGl
{
    private const string Library = "libGL.so.1";
    private const uint DepthBufferBit = 0x00000100;
    private const uint Never = 0x0200;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PackAlignment = 0x0D05;
    private const uint LessEqual = 0x0203;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const int Nearest = 0x2600;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const uint PolygonOffsetFill = 0x8037;
    private const uint MaxTextureSize = 0x0D33;
    private const uint MaxViewportDims = 0x0D3A;
    private const uint MaxRenderbufferSize = 0x84E8;
    private const uint Clockwise = 0x0900, CounterClockwise = 0x0901;
    private const uint Samples = 0x80A9;
    private const uint ColorBufferBit = 0x00004000;

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    private static partial void DepthFunc(uint func);

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    [LibraryImport(Library, EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);

    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* data);
    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(uint target, uint name, int value);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    private static partial void PolygonOffset(float factor, float units);

    [LibraryImport(Library, EntryPoint = "glFrontFace")]
    private static partial void FrontFace(uint winding);

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    private static partial void GetInteger(uint name, int* value);

    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, int filter);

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

    /// <summary>Makes a depth texture answer lookups with a depth comparison (for a shadow sampler).</summary>
    public static void MakeDepthCompareTexture(uint texture)
    {
        BindTexture(Texture2D, texture);
        TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2D, TextureCompareFunc, (int)LessEqual);
        // Each lookup compares one texel; the lit program weighs neighbours itself.
        TexParameter(Texture2D, TextureMinFilter, Nearest);
        TexParameter(Texture2D, TextureMagFilter, Nearest);
        BindTexture(Texture2D, 0);
    }

    /// <summary>Pushes drawn depth away by a slope-scaled amount (<paramref name="slope"/> 0 turns it off).</summary>
    public static void SetDepthOffset(float slope, float units)
    {
        if (slope == 0f && units == 0f)
        {
            Disable(PolygonOffsetFill);
            return;
        }
        Enable(PolygonOffsetFill);
        PolygonOffset(slope, units);
    }

    /// <summary>The window size the current context can draw whole.</summary>
    public static WindowSizeLimit WindowSizeLimit()
    {
        int* viewport = stackalloc int[2];
        GetInteger(MaxViewportDims, viewport);
        int texture = 0, renderbuffer = 0;
        GetInteger(MaxTextureSize, &texture);
        GetInteger(MaxRenderbufferSize, &renderbuffer);
        return new WindowSizeLimit(viewport[0], viewport[1], texture, renderbuffer);
    }

    /// <summary>Which winding GL takes as front: counter-clockwise (its default), or clockwise to draw a mirrored mesh.</summary>
    public static void SetFrontFaceClockwise(bool clockwise) => FrontFace(clockwise ? Clockwise : CounterClockwise);

    /// <summary>Samples a pixel of the framebuffer being drawn (0 without multisampling).</summary>
    public static int SampleCount()
    {
        int samples = 0;
        GetInteger(Samples, &samples);
        return samples;
    }

    /// <summary>Copies the colour of an area of the read framebuffer into the draw framebuffer at the same place, resolving samples.</summary>
    public static void CopyColor(int x, int y, int width, int height) =>
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit, Nearest);
}
