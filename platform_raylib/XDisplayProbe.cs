using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers. The window library crashes the process
/// when it cannot reach the display, so the host asks first. A server started without -noreset
/// (xvfb-run's Xvfb) resets when its last client leaves and refuses connections for a moment after,
/// so the first connection that answers is held until the window has its own (<see cref="Release"/>).
/// </summary>
internal static partial class XDisplayProbe
{
    private const string Library = "libX11.so.6";
    private static readonly Lock Gate = new();
    private static IntPtr _held;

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
            lock (Gate)
            {
                if (_held == IntPtr.Zero) _held = connection;
                else CloseDisplay(connection);
            }
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X client library ({Library}) is not installed";
        }
    }

    /// <summary>Closes the held connection: call once the window is open (or failed to open).</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (_held == IntPtr.Zero) return;
            CloseDisplay(_held);
            _held = IntPtr.Zero;
        }
    }
}
