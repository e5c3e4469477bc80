/*
 * Checks which addresses UrlOpener.Open accepts and what it hands to the launcher. The launcher is
 * a static property: the first tests read the recording one in place after the reset, and the
 * others assign their own before calling Open. Accepted addresses are launched in normalised form;
 * refused ones leave one log line and reach no launcher. The desktop test puts a shell script in
 * place of the real program by changing PATH, which belongs to the whole process and is restored
 * at the end.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class UrlOpenerTests
{
    public UrlOpenerTests() => Engine.Reset();

    /// <summary>
    /// The type is checked on every access, so a test fails at once if another launcher is in
    /// place.
    /// </summary>
    private static RecordingUrlLauncher Launcher => Assert.IsType<RecordingUrlLauncher>(UrlOpener.Launcher);

    /// <summary>
    /// Normalising puts scheme and host in lower case, adds the slash after a bare host and
    /// resolves "a/../b" to "b", but leaves %20 escaped.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1&ref=a", "https://example.com/app?id=1&ref=a")]
    [InlineData("http://Example.COM", "http://example.com/")]
    [InlineData("HTTPS://play.example.com/store/apps/details?id=com.quorvel", "https://play.example.com/store/apps/details?id=com.quorvel")]
    [InlineData("https://example.com/a/../b", "https://example.com/b")]
    [InlineData("https://example.com/%20x", "https://example.com/%20x")]
    public void An_absolute_web_address_is_opened_once_in_its_normal_form(string url, string opened)
    {
        Assert.True(UrlOpener.Open(url));
        Assert.Equal([opened], Launcher.Opened);
    }

    /// <summary>
    /// The rows cover other schemes, addresses without a scheme or host, white space before or
    /// inside the address, a line break, and text starting with a dash, which a launched program
    /// could take for an option.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:a@example.com")]
    [InlineData("/relative/path")]
    [InlineData("example.com")]
    [InlineData("https://exa mple.com")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("http:///path")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_log_line_and_never_launched(string? url)
    {
        using var log = Log.Capture();
        Assert.False(UrlOpener.Open(url));
        Assert.Empty(Launcher.Opened);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_no_launch_form_names_the_url_in_a_log_line()
    {
        UrlOpener.Launcher = new LoggingUrlLauncher();
        using var log = Log.Capture();
        Assert.True(UrlOpener.Open("https://example.com/rate"));
        Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("https://example.com/rate"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_desktop_launcher_gives_xdg_open_the_url_as_its_one_argument_and_says_so_when_it_is_missing()
    {
        using var folder = new TempFolder();
        string record = folder.File("arguments.txt");
        string script = folder.File(XdgOpenLauncher.Program);
        // The script records its argument count and then each argument. It writes to a .part file
        // and renames it, so the waiting loop cannot see a half-written record. The full path
        // /bin/mv is needed because PATH will hold only the test folder.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}.part' && /bin/mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A shell would act on ; & $( ) ` and |, so the record matches only if the address arrives
        // as one untouched argument.
        const string url = "https://example.com/a?q=1;b&c=$(id)`id`|x";
        Assert.True(UrlOpener.TryNormalise(url, out string normalised));
        string? path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            Environment.SetEnvironmentVariable("PATH", folder.Path);
            UrlOpener.Launcher = new XdgOpenLauncher();
            Assert.True(UrlOpener.Open(url));
            // Open does not wait for the script to finish, so the test looks for the record every
            // 20 ms for up to ten seconds.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(record) && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            Assert.Equal(["1", normalised], File.ReadAllLines(record));

            // This folder does not exist, so the program cannot be found.
            Environment.SetEnvironmentVariable("PATH", folder.File("nothing here"));
            using var log = Log.Capture();
            // Open returns true even when the program is missing; the failure shows in the error
            // line and the notice.
            Assert.True(UrlOpener.Open(url));
            Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(XdgOpenLauncher.Program));
            Assert.Equal($"Cannot open {normalised}: no program to open web pages (xdg-open) is installed", ScreenNotice.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
    }
}
