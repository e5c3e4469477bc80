using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The frame drawn so far, written whole as a PNG file.</summary>
public static class ScreenPng
{
    /// <summary>False, with a log line, when the screen could not be read, encoded or written.</summary>
    public static bool WriteTo(string path) => WriteTo(path, out _);

    /// <summary>As <see cref="WriteTo(string)"/>; <paramref name="fault"/> says plainly why it failed.</summary>
    public static bool WriteTo(string path, out string fault)
    {
        fault = "the screen could not be read";
        var texture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.ARGB32, false) { Name = Path.GetFileName(path) };
        try
        {
            texture.ReadScreen(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
            texture.Apply();
            // The atomic write creates the folder it writes into.
            return texture.EncodeToPng() is { } png && AtomicFile.WriteAllBytes(path, png, out fault);
        }
        finally
        {
            EngineObject.Destroy(texture);
        }
    }
}
