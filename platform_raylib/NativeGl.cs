using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>The two GL calls rlgl does not wrap: the depth function and a depth-only clear.</summary>
internal static partial class NativeGl
{
    private const string Library = "libGL.so.1";
    private const uint DepthBufferBit = 0x00000100;
    private const uint Never = 0x0200;

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    private static partial void DepthFunc(uint func);

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    /// <summary>Our codes 1 (never) … 8 (always) run in the same order as GL's; <see cref="DepthCompare.Disabled"/> is not a function.</summary>
    public static void SetDepthCompare(DepthCompare compare) => DepthFunc(Never + (uint)compare - 1);

    /// <summary>Clears depth alone (inside the scissor); depth writes must be on for it to take effect.</summary>
    public static void ClearDepth() => Clear(DepthBufferBit);
}
