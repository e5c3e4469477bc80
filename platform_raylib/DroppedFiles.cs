using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>Files dropped onto the window, read once per frame; drops nobody waits for are dropped with the frame.</summary>
internal static unsafe class DroppedFiles
{
    /// <summary>The first file dropped in this frame, or none.</summary>
    public static string? ThisFrame { get; private set; }

    public static void Poll()
    {
        ThisFrame = null;
        if (!Raylib.IsFileDropped()) return;
        FilePathList list = Raylib.LoadDroppedFiles();
        try
        {
            if (list.Count > 0) ThisFrame = Marshal.PtrToStringUTF8((IntPtr)list.Paths[0]);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
