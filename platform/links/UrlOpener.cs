namespace Quorvel.Platform;

/// <summary>
/// Opens web and store pages. Only absolute http and https URLs with a host pass, normalised; any
/// other text (another scheme, a relative path, white space, a leading '-') is refused with a log
/// line, so no URL can become a file, a script or an option of the launcher.
/// </summary>
public static class UrlOpener
{
    public static IUrlLauncher Launcher { get; set; } = new RecordingUrlLauncher();

    /// <summary>True when the URL was handed to the launcher.</summary>
    public static bool Open(string? url)
    {
        if (!TryNormalise(url, out string normalised))
        {
            Log.Warning($"Refused to open '{url}': only absolute http and https web addresses are opened");
            return false;
        }
        Launcher.Launch(normalised);
        return true;
    }

    /// <summary>The URL in its normal form, when it is one that may be opened.</summary>
    public static bool TryNormalise(string? url, out string normalised)
    {
        normalised = "";
        if (string.IsNullOrEmpty(url) || url[0] == '-' || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host)) return false;
        normalised = uri.AbsoluteUri;
        return !normalised.StartsWith('-');
    }
}
