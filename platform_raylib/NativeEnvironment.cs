using System.Runtime.InteropServices;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The process environment as native code sees it. The window library reads DISPLAY from libc, and
/// .NET's own environment copy does not reach it, so both reads and writes go through libc.
/// </summary>
public static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    public static void Set(string name, string value) => SetEnv(name, value, 1);

    public static string? Get(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    /// <summary>True when an X display is named; opening a window without one crashes the process.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Get("DISPLAY"));
}
