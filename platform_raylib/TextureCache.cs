using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

using Image = Raylib_cs.Image;

/// <summary>GPU copies of textures, uploaded on first use and again when the pixels, filter or wrap change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, Entry> _uploaded = new();
    private readonly List<Texture2D> _dead = new();

    /// <summary>The GPU copy of a live texture, brought up to date.</summary>
    public Raylib_cs.Texture2D Get(Texture2D texture)
    {
        if (!_uploaded.TryGetValue(texture, out var entry))
            entry = new Entry(Upload(texture), texture.Version, (FilterMode)(-1), (WrapMode)(-1));
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Handle, pixels);
            entry = entry with { Version = texture.Version };
        }
        if (entry.Filter != texture.Filter)
        {
            Raylib.SetTextureFilter(entry.Handle, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            entry = entry with { Filter = texture.Filter };
        }
        if (entry.Wrap != texture.Wrap)
        {
            Raylib.SetTextureWrap(entry.Handle, texture.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            entry = entry with { Wrap = texture.Wrap };
        }
        _uploaded[texture] = entry;
        return entry.Handle;
    }

    /// <summary>Frees the GPU copies of destroyed textures.</summary>
    public void ReleaseDead()
    {
        _dead.Clear();
        foreach (var t in _uploaded.Keys)
            if (!EngineObject.IsAlive(t)) _dead.Add(t);
        foreach (var t in _dead)
        {
            Raylib.UnloadTexture(_uploaded[t].Handle);
            _uploaded.Remove(t);
        }
    }

    /// <summary>Rows go up as they are: the first row is v = 0, the bottom of the picture.</summary>
    private static Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var e in _uploaded.Values) Raylib.UnloadTexture(e.Handle);
        _uploaded.Clear();
    }

    private readonly record struct Entry(Raylib_cs.Texture2D Handle, int Version, FilterMode Filter, WrapMode Wrap);
}
