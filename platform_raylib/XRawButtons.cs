using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Mouse button presses as the X server sends them, on a connection of our own. The window library
/// keeps only which buttons are down when it polls, so a click released before the next frame would
/// be lost; the server's raw button events are sent to every client that asks, whichever window has
/// the pointer, so a press counts only while our window has the focus and the pointer. Raw events
/// carry no position, and the window library may not yet have read the motion that came just before
/// the press, so the pointer is asked where it is when a press is found.
/// </summary>
internal sealed unsafe partial class XRawButtons : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1;
    private const int XEventLongs = 24;

    private static bool _warned;

    private readonly IntPtr _display;
    private readonly int _opcode;

    private XRawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the current display, or none (with one log line) where the server or the machine has no XInput 2.2.</summary>
    public static XRawButtons? Open()
    {
        string? problem;
        try
        {
            problem = TryOpen(out XRawButtons? listener);
            if (listener is not null) return listener;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = e.Message;
        }
        if (!_warned) Log.Warning($"Mouse clicks shorter than a frame may be missed: no XInput 2.2 raw button events ({problem})");
        _warned = true;
        return null;
    }

    private static string? TryOpen(out XRawButtons? listener)
    {
        listener = null;
        IntPtr display = OpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return "the X display does not answer a second connection";
        int major = 2, minor = 2;
        // The server sends raw events only to a client that announced a version with them: ask for 2.2, with which every press was seen.
        if (QueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || QueryVersion(display, ref major, ref minor) != 0 || major * 100 + minor < 202)
        {
            CloseDisplay(display);
            return "the X server does not offer it";
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        SelectEvents(display, DefaultRootWindow(display), &mask, 1);
        Flush(display);
        listener = new XRawButtons(display, opcode);
        return null;
    }

    /// <summary>
    /// Adds the presses of the left, right and middle buttons (in that order) that came since the last
    /// call. True when one came, with where the pointer is in the window now (pixels from the top left).
    /// </summary>
    public bool Collect(Span<int> presses, out Vector2 pointer)
    {
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        bool pressed = false;
        long* xevent = stackalloc long[XEventLongs];
        var cookie = (EventCookie*)xevent;
        while (Pending(_display) > 0)
        {
            NextEvent(_display, xevent);
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _opcode || GetEventData(_display, cookie) == 0) continue;
            if (cookie->Head.EventType == RawButtonPress && ours && ButtonIndex(((RawEventHead*)cookie->Data)->Detail) is int b and >= 0)
            {
                presses[b]++;
                pressed = true;
            }
            FreeEventData(_display, cookie);
        }
        pointer = default;
        // Raylib names no X window of its own, so the pointer is read on the screen and moved by the window's place.
        if (!pressed || QueryPointer(_display, DefaultRootWindow(_display), out _, out _, out int x, out int y, out _, out _, out _) == 0) return false;
        pointer = new Vector2(x, y) - Raylib.GetWindowPosition();
        return true;
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3; the wheel's steps come as buttons 4 to 7.</summary>
    private static int ButtonIndex(int xButton) => xButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };

    public void Dispose() => CloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    /// <summary>What every extension event begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The start of a raw device event, up to the button it names.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEventHead
    {
        public GenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XQueryPointer")]
    private static partial int QueryPointer(IntPtr display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport(X11, EntryPoint = "XPending")]
    private static partial int Pending(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XNextEvent")]
    private static partial int NextEvent(IntPtr display, long* xevent);

    [LibraryImport(X11, EntryPoint = "XGetEventData")]
    private static partial int GetEventData(IntPtr display, EventCookie* cookie);

    [LibraryImport(X11, EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(IntPtr display, EventCookie* cookie);

    [LibraryImport(Xi, EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi, EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
