namespace Quorvel.Viewer;

/// <summary>The frame drawn so far, written whole as a PNG file.</summary>
public static class ScreenPng
{
    /// <summary>False, with a log line, when the screen could not be read, encoded or written.</summary>
    public static bool WriteTo(string path)
    {
        var texture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.ARGB32, false) { Name = Path.GetFileName(path) };
        try
        {
            texture.ReadScreen(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
            texture.Apply();
            // The atomic write creates the folder it writes into.
            return texture.EncodeToPng() is { } png && AtomicFile.WriteAllBytes(path, png);
        }
        finally
        {
            EngineObject.Destroy(texture);
        }
    }
}
