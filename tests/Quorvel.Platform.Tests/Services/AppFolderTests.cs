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
        Assert.False(Directory.Exists(first.Cache));
        string cache = AppFolders.TemporaryCachePath;
        Assert.True(Directory.Exists(cache));
        Assert.Equal(Path.GetDirectoryName(first.Config), Path.GetDirectoryName(cache));

        Engine.Reset();

        Assert.False(Directory.Exists(Path.GetDirectoryName(cache)));
        Assert.NotEqual(first, AppFolders.Paths);
    }

    public static TheoryData<string, string?, (string, string)[], string, string, string> DesktopCases => new()
    {
        { "--data-dir wins over everything", "/data/opt", [("QUORVEL_DATA_DIR", "/data/env"), ("HOME", "/home/u")], "/data/opt/config", "/data/opt/cache", "/data/opt/share" },
        { "QUORVEL_DATA_DIR roots all three", null, [("QUORVEL_DATA_DIR", "/data/env"), ("HOME", "/home/u")], "/data/env/config", "/data/env/cache", "/data/env/share" },
        { "usual places under HOME", null, [("HOME", "/home/u")], "/home/u/.config/quorvel", "/home/u/.cache/quorvel", "/home/u/Pictures/Quorvel" },
        { "absolute XDG folders", null, [("HOME", "/home/u"), ("XDG_CONFIG_HOME", "/cfg"), ("XDG_CACHE_HOME", "/cache")], "/cfg/quorvel", "/cache/quorvel", "/home/u/Pictures/Quorvel" },
        { "relative XDG folders are ignored", null, [("HOME", "/home/u"), ("XDG_CONFIG_HOME", "cfg"), ("XDG_CACHE_HOME", "./c")], "/home/u/.config/quorvel", "/home/u/.cache/quorvel", "/home/u/Pictures/Quorvel" },
    };

    [Theory]
    [MemberData(nameof(DesktopCases))]
    public void Desktop_folders_follow_the_data_folder_then_the_XDG_variables_then_HOME(
        string why, string? dataDir, (string, string)[] environment, string config, string cache, string share)
    {
        AppFolderPaths paths = AppFolderPaths.ForDesktop(dataDir, FakeEnvironment.Of(environment));
        Assert.True(new AppFolderPaths(config, cache, share) == paths, $"{why}: {paths}");
    }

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
        AppFolderPaths paths = AppFolderPaths.ForDesktop(null, FakeEnvironment.Of(("HOME", home)));
        Assert.Equal(expected.Replace("HOME", home), paths.Share);
    }

    [Fact]
    public void Without_HOME_the_system_temporary_folder_serves_with_an_error_line()
    {
        using var log = Log.Capture();
        AppFolderPaths paths = AppFolderPaths.ForDesktop(null, FakeEnvironment.Of());
        Assert.StartsWith(Path.GetTempPath(), paths.Config);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("HOME"));
    }

    [Fact]
    public void An_atomic_write_replaces_the_file_whole_and_a_failed_one_is_false_with_an_error_line()
    {
        string path = _folder.File("sub/capture.png");
        Assert.True(AtomicFile.WriteAllBytes(path, [1, 2, 3]));
        Assert.True(AtomicFile.WriteAllBytes(path, [4]));
        Assert.Equal([4], File.ReadAllBytes(path));
        Assert.Equal(["capture.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));

        using var log = Log.Capture();
        Assert.False(AtomicFile.WriteAllBytes(Path.Combine(path, "inside a file.png"), [1]));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("inside a file.png"));
        Assert.Equal([4], File.ReadAllBytes(path));
    }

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
        Assert.Equal(SafeFileName.MaxBytes / 3, name.Length);
        Assert.Equal(SafeFileName.MaxBytes, SafeFileName.From(new string('x', 500) + "😀").Length);
    }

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
