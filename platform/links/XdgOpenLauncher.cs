using System.ComponentModel;
using System.Diagnostics;

namespace Quorvel.Platform;

/// <summary>
/// The desktop's launcher: xdg-open with the URL as its one argument, started directly (no shell)
/// and not waited for. Its output is dropped, so it cannot fill the window's console. When it is
/// missing, a notice in the window says the page cannot be opened.
/// </summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public const string Program = "xdg-open";

    /// <summary>The notice of a page that cannot be opened for want of the program: a format with the URL as {0}.</summary>
    public const string CannotOpenKey = "notice.cannot_open_link";

    public void Launch(string url)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(url);
        try
        {
            Process? process = Process.Start(start);
            if (process is null) return;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Error($"Cannot open {url}: {Program} is not available ({e.Message})");
            ScreenNotice.ShowText(CannotOpenKey, url);
        }
    }
}
