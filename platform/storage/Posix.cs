using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// The few libc calls the file checks need beyond .NET: what kind of file a path is (without opening
/// it, or without following a link), who owns it, an open that never waits on a named pipe, and a
/// folder made with its permissions from the start.
/// </summary>
internal static partial class Posix
{
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int NoFollow = 0x100;
    private const uint WantTypeModeOwner = 0x1 | 0x2 | 0x8;
    private const int ReadOnlyNonBlockingCloseOnExec = 0x800 | 0x80000;

    public const int TypeMask = 0xF000;
    public const int RegularFile = 0x8000;
    public const int Folder = 0x4000;
    public const int Link = 0xA000;
    public const int NamedPipe = 0x1000;
    public const int CharacterDevice = 0x2000;
    public const int BlockDevice = 0x6000;
    public const int Socket = 0xC000;

    // The error numbers the file checks tell apart; .NET's file errors carry them as their HResult too.
    public const int NoSuchFile = 2, AccessDenied = 13, NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122;

    /// <summary>The kernel's extended status record; the layout is the same on every architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    public struct Status
    {
        [FieldOffset(20)] public uint Owner;
        [FieldOffset(28)] public ushort Mode;

        public readonly int Type => Mode & TypeMask;
        public readonly int Permissions => Mode & 0x1FF;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, out Status status);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, uint mode);

    [LibraryImport("libc", EntryPoint = "mkdir", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFolder(string path, uint mode);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    public static partial uint EffectiveUserId();

    /// <summary>The status of <paramref name="path"/> itself (a link is not followed); false with the error number when there is none.</summary>
    public static bool TryLinkStatus(string path, out Status status, out int error) =>
        Succeeded(StatX(CurrentFolder, path, NoFollow, WantTypeModeOwner, out status), out error);

    /// <summary>The status of an open file.</summary>
    public static bool TryStatus(SafeHandle file, out Status status, out int error)
    {
        bool added = false;
        try
        {
            file.DangerousAddRef(ref added);
            return Succeeded(StatX((int)file.DangerousGetHandle(), "", EmptyPath, WantTypeModeOwner, out status), out error);
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
    }

    /// <summary>Opens <paramref name="path"/> for reading, following links; a named pipe opens at once instead of waiting for a writer.</summary>
    public static bool TryOpenForReading(string path, out Microsoft.Win32.SafeHandles.SafeFileHandle file, out int error)
    {
        int descriptor = Open(path, ReadOnlyNonBlockingCloseOnExec, 0);
        file = new Microsoft.Win32.SafeHandles.SafeFileHandle(descriptor, ownsHandle: descriptor >= 0);
        return Succeeded(descriptor, out error);
    }

    /// <summary>Makes the folder with these permissions (less what the process's mask takes away); false with the error number when it cannot.</summary>
    public static bool TryMakeFolder(string path, int permissions, out int error) => Succeeded(MakeFolder(path, (uint)permissions), out error);

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static bool Succeeded(int result, out int error)
    {
        error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
        return result >= 0;
    }
}
