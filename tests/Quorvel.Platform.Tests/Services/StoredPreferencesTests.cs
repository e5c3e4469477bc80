/*
 * Tests the stored preferences against a real JSON file: round trips, defaults, damaged files,
 * entries that cannot be read as a number or text, and saves that fail or were interrupted. Values
 * go through the static StoredPreferences, which works on whichever store was last passed to Use;
 * UseFile puts a new file store there, so calling it again acts as a restart. The shared theme is
 * that data on disk is never lost: a bad file is moved aside, a file with unreadable entries is
 * copied before one is replaced, and if neither can be done the store stays in memory and Save
 * returns false.
 */
using System.Diagnostics;

namespace Quorvel.Platform.Tests.Services;

public sealed class StoredPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public StoredPreferencesTests() => Engine.Reset();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("preferences.json");

    /// <summary>
    /// Replaces the current store with a new one on the same path, so values set but not saved are
    /// gone and later reads show what the disk holds. The store is returned for tests that check
    /// IsMemoryOnly.
    /// </summary>
    private JsonPreferenceStore UseFile()
    {
        var store = new JsonPreferenceStore(PrefsPath);
        StoredPreferences.Use(store);
        return store;
    }

    [Fact]
    public void Values_of_both_kinds_survive_a_save_and_a_reload()
    {
        UseFile();
        StoredPreferences.SetInt("last character", 3);
        StoredPreferences.SetInt("negative", -7);
        StoredPreferences.SetInt("largest", int.MaxValue);
        StoredPreferences.SetString("favourites", "3,0");
        StoredPreferences.SetString("empty", "");
        StoredPreferences.SetString("名前 ✓", "日本語 🎨 \"quoted\"\n");
        StoredPreferences.SetInt("deleted", 1);
        StoredPreferences.DeleteKey("deleted");
        Assert.True(StoredPreferences.Save());

        // Switching to an empty memory store first proves that the values read below come from the
        // file and not from state left in the static class.
        StoredPreferences.Use(new MemoryPreferenceStore());
        Assert.False(StoredPreferences.HasKey("last character"));
        UseFile();

        Assert.Equal(3, StoredPreferences.GetInt("last character"));
        Assert.Equal(-7, StoredPreferences.GetInt("negative"));
        Assert.Equal(int.MaxValue, StoredPreferences.GetInt("largest"));
        Assert.Equal("3,0", StoredPreferences.GetString("favourites"));
        Assert.True(StoredPreferences.HasKey("empty"));
        // A stored empty text counts as present, so the default is not returned.
        Assert.Equal("", StoredPreferences.GetString("empty", "default"));
        Assert.Equal("日本語 🎨 \"quoted\"\n", StoredPreferences.GetString("名前 ✓"));
        Assert.False(StoredPreferences.HasKey("deleted"));
        // Only the preferences file remains, so a successful save leaves no temporary file or copy
        // beside it.
        Assert.Equal(["preferences.json"], _folder.Names());
    }

    [Theory]
    [InlineData("absent", 5, "fallback")]
    [InlineData("number", 5, "fallback")]
    [InlineData("text", 5, "fallback")]
    public void Reads_of_an_absent_key_or_of_the_other_kind_give_the_default(string key, int intDefault, string textDefault)
    {
        // Each key is stored in one kind only. Reading "text" as a number gives 5 although its
        // text is "1", and reading "number" as text gives "fallback": values are not converted
        // between kinds.
        StoredPreferences.SetInt("number", 1);
        StoredPreferences.SetString("text", "1");
        Assert.Equal(key == "number" ? 1 : intDefault, StoredPreferences.GetInt(key, intDefault));
        Assert.Equal(key == "text" ? "1" : textDefault, StoredPreferences.GetString(key, textDefault));
        Assert.Equal(0, StoredPreferences.GetInt("absent"));
        Assert.Equal("", StoredPreferences.GetString("absent"));
    }

    /// <summary>
    /// The rows cover broken JSON, valid JSON whose root is not an object, an empty file and
    /// control characters.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"just a text\"")]
    [InlineData("")]
    [InlineData("\u0001\u0002 binary")]
    public void A_corrupt_or_foreign_file_is_moved_aside_never_over_an_earlier_copy_and_the_next_save_is_fresh(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = Log.Capture();
        UseFile();
        // The first load moved the file away, so this creates a new bad file at the same path. Its
        // different content shows whether the second move overwrote the first copy.
        File.WriteAllText(PrefsPath, content + " again");
        UseFile();

        string[] aside = _folder.Names().Where(n => n.StartsWith("preferences.json.corrupt-", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, aside.Length);
        // Sorting the contents makes the check independent of how the copies are named; the
        // shorter text is the beginning of the longer one and so comes first.
        Assert.Equal([content, content + " again"], aside.Select(n => File.ReadAllText(_folder.File(n))).Order());
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains(PrefsPath) && m.Contains(".corrupt-")));
        Assert.False(StoredPreferences.HasKey("anything"));

        StoredPreferences.SetInt("fresh", 1);
        Assert.True(StoredPreferences.Save());
        UseFile();
        Assert.Equal(1, StoredPreferences.GetInt("fresh"));
    }

    /// <summary>
    /// Copies made before an unreadable entry is replaced. Unlike a .corrupt- file, which is the
    /// original moved away, a .kept- file is an extra copy and the preferences file stays in use.
    /// </summary>
    private string[] KeptCopies() => _folder.Names().Where(n => n.StartsWith("preferences.json.kept-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void EntriesThisVersionCannotReadAreWrittenBackUnchangedAndTheFileAsReadIsKeptBeforeOneIsReplaced()
    {
        // Only "kept" and "name" are readable. The other four are a fraction, an object, an
        // integer beyond the int range and a boolean.
        const string content = """{"viewer.launch_count": 1.5, "x": {"a": [1, true]}, "big": 99999999999, "flag": false, "kept": 4, "name": "x"}""";
        File.WriteAllText(PrefsPath, content);
        using var log = Log.Capture();
        UseFile();

        Assert.Equal(4, StoredPreferences.GetInt("kept"));
        Assert.Equal("x", StoredPreferences.GetString("name"));
        // An entry that cannot be read counts as absent for callers, yet the store still holds it
        // for the next save.
        Assert.False(StoredPreferences.HasKey("viewer.launch_count"));
        // The warning lists the keys in sorted order, not in the order of the file, where
        // 'viewer.launch_count' comes first.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(PrefsPath) && m.Contains("'big', 'flag', 'viewer.launch_count', 'x'"));

        // A save that leaves them alone writes them back as they were and needs no copy.
        StoredPreferences.SetInt("kept", 5);
        Assert.True(StoredPreferences.Save());
        Assert.Empty(KeptCopies());
        // Saved keys are sorted too, and unreadable values keep their form: 1.5 stays 1.5 and
        // 99999999999 is not cut down to an int.
        Assert.Equal("""{"big":99999999999,"flag":false,"kept":5,"name":"x","viewer.launch_count":1.5,"x":{"a":[1,true]}}""", Compact(PrefsPath));

        // The rating handler's first start: the counter it cannot read becomes 1.
        StoredPreferences.SetInt("viewer.launch_count", 1);
        Assert.True(StoredPreferences.Save());
        string copy = _folder.File(Assert.Single(KeptCopies()));
        // The copy equals the text first loaded, with "kept": 4, although the save above had
        // already written 5 to the file. The store must therefore hold on to the text it read
        // until a copy is needed.
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(PrefsPath) && m.Contains(copy) && m.Contains("'viewer.launch_count'"));
        Assert.Equal("""{"big":99999999999,"flag":false,"kept":5,"name":"x","viewer.launch_count":1,"x":{"a":[1,true]}}""", Compact(PrefsPath));

        // The counter is now an ordinary number, so changing it again loses nothing and makes no
        // second copy.
        StoredPreferences.SetInt("viewer.launch_count", 2);
        Assert.True(StoredPreferences.Save());
        Assert.Single(KeptCopies());
    }

    [Theory]
    [InlineData("""{"k": 1.5, "other": 2}""", "k")]
    [InlineData("""{"k": 1e3, "other": 2}""", "k")]
    [InlineData("""{"k": true, "other": 2}""", "k")]
    [InlineData("""{"k": null, "other": 2}""", "k")]
    [InlineData("""{"k": [1], "other": 2}""", "k")]
    [InlineData("""{"k": 2147483648, "other": 2}""", "k")]
    [InlineData("""{"k": "\udc00", "other": 2}""", "k")]
    [InlineData("""{"k": 1, "k": 2, "other": 2}""", null)]
    public void TheFirstSaveThatWouldChangeOrDropAnEntryItCouldNotReadKeepsTheFileAsReadBesideIt(string content, string? replacedKey)
    {
        File.WriteAllText(PrefsPath, content);
        UseFile();
        // One unreadable entry does not make the file corrupt: its readable neighbours still load.
        Assert.Equal(2, StoredPreferences.GetInt("other"));
        if (replacedKey is not null) StoredPreferences.SetString(replacedKey, "mine");
        Assert.True(StoredPreferences.Save());

        Assert.Equal(content, File.ReadAllText(_folder.File(Assert.Single(KeptCopies()))));
        UseFile();
        Assert.Equal(2, StoredPreferences.GetInt("other"));
        if (replacedKey is not null) Assert.Equal("mine", StoredPreferences.GetString(replacedKey));
    }

    [Fact]
    public void WhenNoCopyCanBeKeptTheFileIsNeverSavedOver()
    {
        const string content = """{"k": 1.5}""";
        File.WriteAllText(PrefsPath, content);
        JsonPreferenceStore store = UseFile();
        // The flag is set after loading, so the read succeeds and the failure falls on the copy
        // that Save has to make. An immutable folder accepts no new, renamed or deleted entries.
        if (!SetImmutable(_folder.Path, true)) return; // needs chattr on a file system that has the flag
        try
        {
            using var log = Log.Capture();
            StoredPreferences.SetInt("k", 1);
            Assert.False(StoredPreferences.Save());
            // Failing to keep a copy turns the store memory-only, which protects the file from
            // later saves as well.
            Assert.True(store.IsMemoryOnly);
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(PrefsPath) && m.Contains("memory"));
        }
        finally
        {
            // The flag must come off even when an assertion fails, because Dispose could not
            // delete the folder otherwise.
            SetImmutable(_folder.Path, false);
        }
        Assert.Equal(content, File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Parses and rewrites the JSON without white space. Key order and number forms survive, so
    /// comparisons depend on them but not on the layout of the file.
    /// </summary>
    private static string Compact(string path) => System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.ToJsonString();

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("16 MB and one byte", "it is too large")]
    public void APreferencesFileThatIsNoRegularFileOrTooLargeIsMovedAsideAtOnceAndTheRunStartsFromDefaults(string kind, string reason)
    {
        OddFiles.Make(kind, PrefsPath);
        using var log = Log.Capture();
        // Opening a named pipe for reading can block until a writer appears, so the load runs
        // under a time check instead of hanging the test run.
        OddFiles.ReturnsInTime(UseFile, $"loading preferences from a {kind}");

        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(PrefsPath) && m.Contains(reason) && m.Contains(".corrupt-"));
        StoredPreferences.SetInt("fresh", 1);
        Assert.True(StoredPreferences.Save());
        UseFile();
        Assert.Equal(1, StoredPreferences.GetInt("fresh"));
        // The two entries are the odd file under its .corrupt- name and the newly saved
        // preferences.
        Assert.Equal(2, _folder.Names().Length);
    }

    [Fact]
    public void A_save_killed_half_way_leaves_the_old_file_intact_and_its_temporary_file_is_ignored()
    {
        UseFile();
        StoredPreferences.SetInt("value", 1);
        StoredPreferences.Save();
        // What a save killed between writing and renaming leaves: this run's and another run's temporary files.
        File.WriteAllText(AtomicFile.TemporaryPathFor(PrefsPath), "{\"value\": 2, half");
        File.WriteAllText(PrefsPath + ".tmp-1", "{\"value\": 3}");

        // The leftovers hold 2 and 3, the second in valid JSON, so reading 1 proves that neither
        // was picked up.
        UseFile();
        Assert.Equal(1, StoredPreferences.GetInt("value"));
        StoredPreferences.SetInt("value", 4);
        Assert.True(StoredPreferences.Save());

        UseFile();
        Assert.Equal(4, StoredPreferences.GetInt("value"));
        // The new save had to get past the half-written file at its own temporary path and leave
        // nothing there. The other run's .tmp-1 file is not checked.
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(PrefsPath)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_makes_save_false_with_an_error_and_the_values_stay()
    {
        string blocker = _folder.File("not a folder");
        // A regular file stands where the store needs a folder, so the path below it can be
        // neither read nor created.
        File.WriteAllText(blocker, "");
        StoredPreferences.Use(new JsonPreferenceStore(Path.Combine(blocker, "preferences.json")));
        StoredPreferences.SetInt("value", 9);

        using var log = Log.Capture();
        Assert.False(StoredPreferences.Save());
        Assert.Single(log.Messages(LogLevel.Error));
        // The failed save does not roll back the value; it stays readable for the rest of the run.
        Assert.Equal(9, StoredPreferences.GetInt("value"));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_aside_is_never_saved_over()
    {
        File.WriteAllText(PrefsPath, "{corrupt");
        // The flag is set before loading, so here it is the move aside that fails and the store is
        // memory-only from the start.
        if (!SetImmutable(_folder.Path, true)) return; // needs chattr on a file system that has the flag
        try
        {
            using var log = Log.Capture();
            JsonPreferenceStore store = UseFile();
            Assert.True(store.IsMemoryOnly);
            Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(PrefsPath) && m.Contains("memory"));

            StoredPreferences.SetInt("value", 1);
            Assert.False(StoredPreferences.Save());
            // Setting and reading go on working in memory although nothing can be saved.
            Assert.Equal(1, StoredPreferences.GetInt("value"));
        }
        finally
        {
            SetImmutable(_folder.Path, false);
        }
        Assert.Equal("{corrupt", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Sets or clears the immutable flag through chattr and tells whether that worked. A non-zero
    /// exit code and a program that cannot be started both give false, on which the calling tests
    /// return early. Standard error is redirected so that a refusal does not clutter the test
    /// output.
    /// </summary>
    private static bool SetImmutable(string path, bool on)
    {
        try
        {
            using Process chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
