using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers. The window library crashes the process
/// when it cannot reach the display, so the host asks first.
/// </summary>
internal static partial class XDisplayProbe
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    /// <summary>Why the named display cannot be used, or none when it answers.</summary>
    public static string? Problem(string display)
    {
        try
        {
            IntPtr connection = OpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"the X display '{display}' does not answer";
            CloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X client library ({Library}) is not installed";
        }
    }
}
