namespace Quorvel.Platform;

/// <summary>
/// Short messages from the platform to the user (where a shared file went, what the picker waits
/// for). The window host draws them over the finished frame, after any read-back, so captures never
/// show them; headless runs only keep them. Timed on the unscaled clock, so a paused game keeps them.
/// </summary>
public static class ScreenNotice
{
    public const float DefaultSeconds = 4f;

    private static string? _message;
    private static float _until;

    /// <summary>Shown as long as it is set (the gallery picker's hint).</summary>
    public static string? Hint { get; set; }

    /// <summary>The timed message still showing, or none.</summary>
    public static string? Message => _message is not null && Engine.Time.UnscaledTimeSinceStart < _until ? _message : null;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>, replacing an earlier message.</summary>
    public static void Show(string text, float seconds = DefaultSeconds)
    {
        _message = text;
        _until = Engine.Time.UnscaledTimeSinceStart + MathF.Max(0f, seconds);
    }

    /// <summary>Shows the text of <paramref name="key"/> in the selected language, its places filled with <paramref name="args"/>.</summary>
    public static void ShowText(string key, params object?[] args) =>
        Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.GetText(key), args));

    internal static void Reset()
    {
        _message = null;
        Hint = null;
    }
}
