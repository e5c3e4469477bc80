namespace Quorvel.Platform;

/// <summary>
/// Picks one picture from the user's pictures. One pick at a time; the answer (a path, or none when
/// cancelled) comes on a later frame, never inside <see cref="Pick"/>, and busy lasts until it has.
/// </summary>
public static class GalleryPicker
{
    private static IGalleryPicker _source = new QueuedGalleryPicker();
    private static Action<string?>? _callback;
    private static bool _answered;
    private static string? _answer;
    private static DecodedPicture? _decoded;

    public static IGalleryPicker Source
    {
        get => _source;
        set
        {
            // An open pick ends with the picker it was opened on (a chooser window of its own closes).
            if (IsBusy) _source.End();
            _source = value;
            _callback = null;
            _answered = false;
        }
    }

    /// <summary>True from a granted pick until its callback has run.</summary>
    public static bool IsBusy => _callback is not null;

    /// <summary>
    /// Opens a pick unless one is open (refused with a warning) or the permission is denied (no callback).
    /// Answers the permission either way. A picker that reads the picture before it answers reads it at
    /// <paramref name="maxSize"/>, so a <see cref="LoadImageAtPath"/> at that size in the callback costs no decode.
    /// </summary>
    public static PickPermission Pick(Action<string?> callback, string title, string mime, int maxSize = -1)
    {
        ArgumentNullException.ThrowIfNull(callback);
        PickPermission permission = _source.Permission;
        if (IsBusy)
        {
            Log.Warning("Gallery picker: a pick is already open; this one is ignored");
            return permission;
        }
        if (permission == PickPermission.Denied) return permission;
        _callback = callback;
        _answered = false;
        _source.Begin(title ?? "", mime ?? "", maxSize);
        return permission;
    }

    /// <summary>
    /// Once per frame, before the updates: hands on the answer found in an earlier frame, then looks
    /// for a new one. Delivering a frame late keeps busy true in the frame the user answered, so the
    /// key that cancelled the pick does nothing else.
    /// </summary>
    internal static void Update()
    {
        if (_callback is not { } callback) return;
        if (_answered)
        {
            _callback = null;
            _answered = false;
            _decoded = _source.TakeDecoded();
            _source.End();
            callback(_answer);
            _decoded = null;
            return;
        }
        if (_source.TryGetAnswer(out _answer)) _answered = true;
    }

    /// <summary>
    /// The picture at <paramref name="path"/> as a texture, or none with one log line; see <see cref="ImageFileLoader"/>.
    /// In a pick's callback, the picture its picker read already is taken instead of reading the file again.
    /// </summary>
    public static Texture2D? LoadImageAtPath(string? path, int maxSize = -1, bool markNonReadable = true, bool generateMipmaps = true, bool linearColorSpace = false)
    {
        DecodedPicture picture = _decoded is { } decoded && decoded.IsFor(path, maxSize) ? decoded : ImageFileLoader.Read(path, maxSize);
        _decoded = null;
        return ImageFileLoader.ToTexture(picture, markNonReadable);
    }
}
