/*
 * Checks where the program puts its config, cache and share folders, and how it writes, names and
 * cleans up files there. The folder choice is tested as a plain function: AppFolderPaths takes the
 * data folder option and an environment lookup, so the cases feed it made-up variables through
 * FakeEnvironment. Tests that go through AppFolders share its static state, which is why the
 * constructor calls Engine.Reset before each case. xUnit builds a new instance per case, so each
 * case also gets its own TempFolder, and Dispose ends it.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class AppFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public AppFolderTests() => Engine.Reset();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_reset_gives_a_fresh_temporary_folder_made_on_first_use_and_removed_at_the_next_reset()
    {
        AppFolderPaths first = AppFolders.Paths;
        Assert.StartsWith(Path.GetTempPath(), first.Config);
        // Reading Paths gives names without touching the disk; the folder appears when
        // TemporaryCachePath is read on the next line.
        Assert.False(Directory.Exists(first.Cache));
        string cache = AppFolders.TemporaryCachePath;
        Assert.True(Directory.Exists(cache));
        // Config and cache share one parent, so the check after the reset can look at that parent
        // and cover the whole temporary root, not just the cache.
        Assert.Equal(Path.GetDirectoryName(first.Config), Path.GetDirectoryName(cache));

        Engine.Reset();

        Assert.False(Directory.Exists(Path.GetDirectoryName(cache)));
        Assert.NotEqual(first, AppFolders.Paths);
    }

    /// <summary>
    /// The columns are the reason, the data folder option, the variables, then the expected config,
    /// cache and share folders. HOME is set in each row, so the first two rows also show that a
    /// data folder beats it.
    /// </summary>
    public static TheoryData<string, string?, (string, string)[], string, string, string> DesktopCases => new()
    {
        { "--data-dir wins over everything", "/data/opt", [("QUORVEL_DATA_DIR", "/data/env"), ("HOME", "/home/u")], "/data/opt/config", "/data/opt/cache", "/data/opt/share" },
        { "QUORVEL_DATA_DIR roots all three", null, [("QUORVEL_DATA_DIR", "/data/env"), ("HOME", "/home/u")], "/data/env/config", "/data/env/cache", "/data/env/share" },
        { "usual places under HOME", null, [("HOME", "/home/u")], "/home/u/.config/quorvel", "/home/u/.cache/quorvel", "/home/u/Pictures/Quorvel" },
        { "absolute XDG folders", null, [("HOME", "/home/u"), ("XDG_CONFIG_HOME", "/cfg"), ("XDG_CACHE_HOME", "/cache")], "/cfg/quorvel", "/cache/quorvel", "/home/u/Pictures/Quorvel" },
        { "a blank data folder names none", " ", [("QUORVEL_DATA_DIR", ""), ("HOME", "/home/u")], "/home/u/.config/quorvel", "/home/u/.cache/quorvel", "/home/u/Pictures/Quorvel" },
        { "relative XDG folders are ignored", null, [("HOME", "/home/u"), ("XDG_CONFIG_HOME", "cfg"), ("XDG_CACHE_HOME", "./c")], "/home/u/.config/quorvel", "/home/u/.cache/quorvel", "/home/u/Pictures/Quorvel" },
    };

    [Theory]
    [MemberData(nameof(DesktopCases))]
    public void Desktop_folders_follow_the_data_folder_then_the_XDG_variables_then_HOME(
        string why, string? dataDir, (string, string)[] environment, string config, string cache, string share)
    {
        // The problem text doubles as the assertion message, so a refused case reports its reason.
        Assert.True(AppFolderPaths.TryForDesktop(dataDir, FakeEnvironment.Of(environment), out AppFolderPaths? paths, out string problem), problem);
        // The left side is a new object, so this relies on AppFolderPaths comparing by value. The
        // reason column serves just to label a failure.
        Assert.True(new AppFolderPaths(config, cache, share) == paths, $"{why}: {paths}");
    }

    /// <summary>
    /// HOME in the expected column is a placeholder for the test's own folder, while $HOME in the
    /// file text is left for the code under test to expand. A value that is relative, that names
    /// HOME itself or that is missing falls back to Pictures under HOME.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "HOME/Bilder/Quorvel")]
    [InlineData("# comment\nXDG_PICTURES_DIR=\"/srv/pics\"\n", "/srv/pics/Quorvel")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "HOME/Pictures/Quorvel")]
    [InlineData("XDG_PICTURES_DIR=\"relative\"", "HOME/Pictures/Quorvel")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", "HOME/Pictures/Quorvel")]
    public void The_share_folder_is_Quorvel_in_the_pictures_folder_of_user_dirs(string userDirs, string expected)
    {
        string home = _folder.Path;
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs);
        Assert.True(AppFolderPaths.TryForDesktop(null, FakeEnvironment.Of(("HOME", home)), out AppFolderPaths? paths, out _));
        Assert.Equal(expected.Replace("HOME", home), paths.Share);
    }

    /// <summary>
    /// A null row stands for a variable that is not set at all, which is fine; a set but blank one
    /// is refused. TryForDesktop passes over a blank variable, as DesktopCases shows, so this
    /// separate check is what reports it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("/data", true)]
    [InlineData("", false)]
    [InlineData("  ", false)]
    public void ADataFolderVariableThatIsSetButBlankIsRefused(string? value, bool usable)
    {
        Assert.Equal(usable, AppFolderPaths.TryCheckDataDirVariable(FakeEnvironment.Of(value is null ? [] : [("QUORVEL_DATA_DIR", value)]), out string error));
        Assert.Equal(usable ? "" : "QUORVEL_DATA_DIR is set but empty: name a folder or unset it", error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADataFolderThatIsAFileIsRefusedSayingSo(bool fromTheVariable)
    {
        string file = _folder.File("data");
        File.WriteAllText(file, "");
        // The same file arrives once through the variable and once through the option, and both
        // must give the same message. HOME is set either way, so the usual places are available
        // and must still not be used in its stead.
        Func<string, string?> environment = FakeEnvironment.Of(fromTheVariable ? [("QUORVEL_DATA_DIR", file), ("HOME", "/home/u")] : [("HOME", "/home/u")]);
        Assert.False(AppFolderPaths.TryForDesktop(fromTheVariable ? null : file, environment, out _, out string problem));
        Assert.Equal($"the data folder {file} is a file, not a folder", problem);
    }

    /// <summary>
    /// Mode 700, which the fallback folder must have both when it is found and when it is newly
    /// made.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>What quorvel-&lt;user&gt; in the temporary folder is before a run without HOME looks at it.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void PlantFallback(string fallback, string kind)
    {
        switch (kind)
        {
            case "absent": break;
            case "own private folder": Directory.CreateDirectory(fallback, OwnerOnly); break;
            // The link leads to a real folder, so the link itself is the sole ground for refusal.
            case "link to another folder": File.CreateSymbolicLink(fallback, Directory.CreateDirectory(_folder.File("elsewhere")).FullName); break;
            // The bits spell 755. The process umask can take bits away when a folder is made, and
            // the expected message needs 755 to remain, as it does under a umask of 022.
            case "open folder": Directory.CreateDirectory(fallback, (UnixFileMode)0b111_101_101); break;
            case "file": File.WriteAllText(fallback, ""); break;
            // The mode stays 700 here, so the owner is the one thing that differs from the
            // accepted folder.
            case "another user's folder":
                Directory.CreateDirectory(fallback, OwnerOnly);
                Assert.True(Chown(fallback, 65534), "the tests run as a user that may give a folder away");
                break;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("absent", null)]
    [InlineData("own private folder", null)]
    [InlineData("link to another folder", "is a link, not a folder")]
    [InlineData("open folder", "may be used by other users (its mode is 755, not 700)")]
    [InlineData("file", "is not a folder")]
    [InlineData("another user's folder", "belongs to another user")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void WithoutHOMEOnlyAPrivateFolderOfThisUserInTheTemporaryFolderServes(string kind, string? refusal)
    {
        // This name must match the one the code under test builds from the user name; otherwise
        // the planted folder would not be the one it looks at.
        string fallback = _folder.File($"quorvel-{Environment.UserName}");
        if (kind == "another user's folder" && Environment.UserName != "root") return; // giving a folder away needs root
        PlantFallback(fallback, kind);
        using var log = Log.Capture();

        // The lookup holds no HOME, which forces the fallback, and TMPDIR points into the test's
        // folder, so the planted entry is found there and not in the real temporary folder.
        bool used = AppFolderPaths.TryForDesktop(null, FakeEnvironment.Of(("TMPDIR", _folder.Path)), out AppFolderPaths? paths, out string problem);

        if (refusal is null)
        {
            Assert.True(used, problem);
            Assert.Equal(Path.Combine(fallback, ".config", "quorvel"), paths!.Config);
            // In the absent case nothing was planted, so this also proves that the call made the
            // folder itself, with mode 700.
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(fallback));
            // Even an accepted fallback leaves one error line that names both HOME and the folder
            // used.
            Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("HOME") && m.Contains(fallback));
        }
        else
        {
            Assert.False(used);
            Assert.Equal($"HOME is not set, and {fallback} {refusal}; set HOME or give --data-dir", problem);
            // A refusal must come before anything is created. The link's target lies in the same
            // test folder, so a .config made through the link would be found as well.
            Assert.DoesNotContain(Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories), e => e.Contains(".config"));
        }
    }

    /// <summary>
    /// Runs the chown command and judges by its exit code, so a refusal comes back as false. Its
    /// error output is redirected to keep it out of the test run's own output.
    /// </summary>
    private static bool Chown(string path, int user)
    {
        using var chown = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chown", [user.ToString(System.Globalization.CultureInfo.InvariantCulture), path]) { RedirectStandardError = true })!;
        chown.WaitForExit();
        return chown.ExitCode == 0;
    }

    // No process can have this id: ids stay below the kernel's limit.
    private static readonly int GoneProcess = int.Parse(File.ReadAllText("/proc/sys/kernel/pid_max").Trim(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A file goes when its name is some text, then .tmp- and the id of a process that is gone, and
    /// it is over ten minutes old: 11 minutes is enough, 9 is not. Files stay when process 1 or the
    /// test itself owns them, when something follows the id, when the id or the leading name is
    /// missing, when they lie in a subfolder, or when they are links.
    /// </summary>
    [Theory]
    [InlineData("preferences.json.tmp-{gone}", 11, true)]
    [InlineData("quorvel-20260101-120000-000.png.tmp-{gone}", 60 * 24, true)]
    [InlineData("preferences.json.tmp-{gone}", 9, false)]
    [InlineData("preferences.json.tmp-{self}", 11, false)]
    [InlineData("preferences.json.tmp-1", 11, false)]
    [InlineData("preferences.json.tmp-{gone}x", 11, false)]
    [InlineData("preferences.json.tmp-", 11, false)]
    [InlineData(".tmp-{gone}", 11, false)]
    [InlineData("holiday.png", 11, false)]
    [InlineData("preferences.json.corrupt-20260101-120000", 11, false)]
    [InlineData("sub/preferences.json.tmp-{gone}", 11, false)]
    [InlineData("link.tmp-{gone}", 11, false)]
    public void OnlyTemporaryFilesOfProcessesThatNoLongerRunOlderThanTenMinutesAreRemoved(string name, int minutesOld, bool removed)
    {
        // Attribute arguments must be constants, so the process ids are filled in here.
        string path = _folder.File(name.Replace("{gone}", $"{GoneProcess}").Replace("{self}", $"{Environment.ProcessId}"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        bool link = name.StartsWith("link", StringComparison.Ordinal);
        // In the link case the content goes to a separate file, and the tested name becomes a link
        // to it.
        string file = link ? _folder.File("target") : path;
        File.WriteAllText(file, "half");
        // One reading of the clock serves both the file's age and the call, so a slow run cannot
        // shift a file across the ten minute limit.
        DateTime now = DateTime.UtcNow;
        File.SetLastWriteTimeUtc(file, now.AddMinutes(-minutesOld));
        // The link is made old as well, so its age cannot be the reason it is kept.
        if (link) Aged(File.CreateSymbolicLink(path, file).FullName, minutesOld);

        using var log = Log.Capture();
        AtomicFile.RemoveLeftovers(_folder.Path, now);

        Assert.Equal(!removed, Path.Exists(path));
        // Each removal leaves one info line with the full path; a kept file is not mentioned.
        Assert.Equal(removed ? 1 : 0, log.Messages(LogLevel.Info).Count(m => m.Contains(path)));
    }

    /// <summary>Sets the time of the link itself, not of what it leads to.</summary>
    private static void Aged(string link, int minutesOld)
    {
        using var touch = System.Diagnostics.Process.Start("touch", ["-h", "-d", $"{minutesOld} minutes ago", link])!;
        touch.WaitForExit();
        // If touch failed, the link would stay young and the case would pass for the wrong reason.
        Assert.Equal(0, touch.ExitCode);
    }

    [Fact]
    public void TheConfigCacheAndShareFoldersAreClearedOfLeftoversAndAMissingOneIsNotMade()
    {
        AppFolders.Use(AppFolderPaths.Under(_folder.Path));
        // The writes below need the config and cache folders to exist. The share path is not asked
        // for here, so that folder is still missing when the cleaning runs.
        string[] leftovers = [Path.Combine(AppFolders.ConfigPath, $"preferences.json.tmp-{GoneProcess}"), Path.Combine(AppFolders.TemporaryCachePath, $"capture.png.tmp-{GoneProcess}")];
        foreach (string path in leftovers)
        {
            File.WriteAllText(path, "half");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-1));
        }

        AppFolders.RemoveLeftovers();

        Assert.DoesNotContain(leftovers, File.Exists);
        // Cleaning has to skip a folder that does not exist, not create it in order to look
        // inside.
        Assert.False(Directory.Exists(AppFolders.Paths.Share));
    }

    [Fact]
    public void An_atomic_write_replaces_the_file_whole_and_a_failed_one_is_false_with_an_error_line()
    {
        // The folder sub does not exist yet, so the first write has to make it.
        string path = _folder.File("sub/capture.png");
        Assert.True(AtomicFile.WriteAllBytes(path, [1, 2, 3]));
        Assert.True(AtomicFile.WriteAllBytes(path, [4]));
        Assert.Equal([4], File.ReadAllBytes(path));
        // The finished file is the sole entry, so neither write left its temporary file behind.
        Assert.Equal(["capture.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));

        using var log = Log.Capture();
        // The path's parent is a regular file, so the write fails whatever rights the user has.
        Assert.False(AtomicFile.WriteAllBytes(Path.Combine(path, "inside a file.png"), [1]));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("inside a file.png"));
        Assert.Equal([4], File.ReadAllBytes(path));
    }

    /// <summary>
    /// Slashes, control characters and characters such as &lt; or ? each become an underscore, and
    /// so does a double dot: ../../etc/passwd has two of each before etc, hence four underscores.
    /// Spaces and single dots are trimmed from the ends. Null, empty or blank text gives unnamed,
    /// and other scripts pass through.
    /// </summary>
    [Theory]
    [InlineData("Pose 01", "Pose 01")]
    [InlineData("a/b\\c", "a_b_c")]
    [InlineData("../../etc/passwd", "____etc_passwd")]
    [InlineData("..", "_")]
    [InlineData("...", "_")]
    [InlineData(" ", "unnamed")]
    [InlineData("  . hidden .  ", "hidden")]
    [InlineData("tab\there\nnew\0null", "tab_here_new_null")]
    [InlineData("a<b>c:d\"e|f?g*h", "a_b_c_d_e_f_g_h")]
    [InlineData("", "unnamed")]
    [InlineData(null, "unnamed")]
    [InlineData("日本語のポーズ", "日本語のポーズ")]
    public void Text_becomes_a_harmless_file_name(string? text, string expected) => Assert.Equal(expected, SafeFileName.From(text));

    [Fact]
    public void A_long_name_is_capped_in_bytes_without_splitting_a_character_and_lone_halves_are_replaced()
    {
        Assert.Equal("bad _ half", SafeFileName.From("bad \ud800 half"));
        string name = SafeFileName.From(new string('ポ', 200));
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(name) <= SafeFileName.MaxBytes);
        // This character takes three bytes in UTF-8, so the name holds the cap divided by three,
        // rounded down, and no partial character. The 200 characters make 600 bytes, which must
        // stay above the cap for the test to mean anything.
        Assert.Equal(SafeFileName.MaxBytes / 3, name.Length);
        // An x is one byte, so here length equals bytes. The emoji lies past the cap and is
        // dropped whole, which holds while the cap is at most 500.
        Assert.Equal(SafeFileName.MaxBytes, SafeFileName.From(new string('x', 500) + "😀").Length);
    }

    /// <summary>
    /// The name must be a direct child: sub/shot.png lies inside the folder and is still refused,
    /// as is a dot, which would mean the folder itself. Each refusal logs one error.
    /// </summary>
    [Theory]
    [InlineData("shot.png", true)]
    [InlineData("../shot.png", false)]
    [InlineData("sub/shot.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    public void A_path_must_stay_directly_in_its_folder(string name, bool allowed)
    {
        using var log = Log.Capture();
        Assert.Equal(allowed, SafeFileName.TryPathInside(_folder.Path, name, out string path));
        if (allowed) Assert.Equal(_folder.File(name), path);
        else Assert.Single(log.Messages(LogLevel.Error));
    }
}
