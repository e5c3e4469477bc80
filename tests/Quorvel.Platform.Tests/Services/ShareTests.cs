/*
 * Exercises sharing from request to callback: a desktop sheet that copies the file into a folder,
 * its failures, the wording of file faults, the on-screen notice, and the sheet that only records
 * requests. The sheet, the engine clock and the notice are static, so the constructor resets the
 * engine before each test, and xUnit's new instance per test gives each one its own folder and
 * call list. Tests that need the folder sheet assign ShareRequest.Sheet before sharing. Answers
 * reach _calls through the callback, and the assertions then compare that list with the files on
 * disk, the captured log and the notice.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class ShareTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<(ShareResult Result, string Target)> _calls = new();

    public ShareTests() => Engine.Reset();

    public void Dispose() => _folder.Dispose();

    private void ShareFile(string path) =>
        new ShareRequest().AddFile(path).SetSubject("").SetText("").SetCallback((r, t) => _calls.Add((r, t))).Share();

    [Fact]
    public void On_the_desktop_each_share_copies_the_file_under_a_new_name_calls_back_once_and_names_the_copy()
    {
        string shareFolder = _folder.File("Pictures/Quorvel");
        // The sheet gets its folder through a delegate, and nothing creates Pictures/Quorvel
        // beforehand, so the share itself has to make it.
        ShareRequest.Sheet = new FolderShareSheet(() => shareFolder);
        string capture = _folder.File("capture.png");
        File.WriteAllBytes(capture, [1, 2, 3]);

        using var log = Log.Capture();
        ShareFile(capture);
        ShareFile(capture);

        Assert.Equal(2, _calls.Count);
        Assert.All(_calls, c => Assert.Equal(ShareResult.Shared, c.Result));
        Assert.NotEqual(_calls[0].Target, _calls[1].Target);
        foreach (var (_, target) in _calls)
        {
            Assert.Equal(shareFolder, Path.GetDirectoryName(target));
            // The optional last number lets two shares made in quick succession differ even when
            // the three groups of digits before it come out the same.
            Assert.Matches(@"^quorvel-\d{8}-\d{6}-\d{3}(-\d+)?\.png$", Path.GetFileName(target));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
            Assert.Single(log.Messages(LogLevel.Info), m => m.Contains(target));
        }
        // Exactly two files also proves that no temporary file stays behind in the share folder.
        Assert.Equal(2, Directory.GetFiles(shareFolder).Length);
        Assert.Contains(_calls[1].Target, ScreenNotice.Message);
    }

    [Fact]
    public void A_share_that_fails_calls_back_once_with_not_shared_and_an_error_line()
    {
        ShareRequest.Sheet = new FolderShareSheet(() => _folder.Path);
        using var log = Log.Capture();

        // Three ways to fail: the source file is missing, the request holds no file, and the
        // target folder cannot be created because its parent, blocker, is a regular file.
        ShareFile(_folder.File("missing.png"));
        new ShareRequest().SetCallback((r, t) => _calls.Add((r, t))).Share();
        string blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "x");
        ShareRequest.Sheet = new FolderShareSheet(() => Path.Combine(blocker, "Quorvel"));
        ShareFile(blocker);

        Assert.Equal([(ShareResult.NotShared, ""), (ShareResult.NotShared, ""), (ShareResult.NotShared, "")], _calls);
        // A lower bound, so one failure may write more than one error line.
        Assert.True(log.Messages(LogLevel.Error).Count() >= 3);
        // The notice shows the latest failure, here the one caused by the folder.
        Assert.Equal("The picture was not saved: the folder does not exist", ScreenNotice.Message);
    }

    public static TheoryData<Exception, string> Faults => new()
    {
        { new IOException("No space left on device : '/p/a.png.tmp-1'", 28), "the disk is full" },
        { new IOException("Disk quota exceeded : '/p/a.png.tmp-1'", 122), "the disk is full" },
        { new IOException("Read-only file system : '/p/a.png.tmp-1'", 30), "the disk is read-only" },
        { new UnauthorizedAccessException("Access to the path '/p/a.png.tmp-1' is denied."), "the folder cannot be written to (it is read-only or belongs to someone else)" },
        { new IOException("Input/output error : '/p'", 5), "Input/output error : '/p'" },
    };

    /// <summary>
    /// The number given to IOException becomes its HResult. Codes 28 and 122 both read as a full
    /// disk and 30 as a read-only one, while 5 has no wording of its own and falls back to the
    /// exception's message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void AFullDiskAndAReadOnlyFolderAreNamedPlainly(Exception fault, string words) => Assert.Equal(words, FileFault.Plainly(fault));

    [Fact]
    public void The_notice_lasts_a_few_seconds_of_unscaled_time()
    {
        ScreenNotice.Show("Saved to /x.png", 2f);
        // With the time scale at zero, scaled time stands still and the notice would never end.
        // After 1.5 of its 2 seconds it still shows; at 2.5 it is gone.
        Engine.Time.TimeScale = 0f;
        Engine.Runner.Step(1.5f);
        Assert.Equal("Saved to /x.png", ScreenNotice.Message);
        Engine.Runner.Step(1f);
        Assert.Null(ScreenNotice.Message);
    }

    [Fact]
    public void Headless_runs_record_the_request_and_answer_through_the_callback()
    {
        // No sheet is assigned here, so this also checks which one is in place after the reset.
        var sheet = Assert.IsType<RecordingShareSheet>(ShareRequest.Sheet);
        sheet.Answer = ShareResult.NotShared;
        new ShareRequest().AddFile("/tmp/a.png").SetSubject("s").SetText("t").SetCallback((r, t) => _calls.Add((r, t))).Share();

        ShareRequest request = Assert.Single(sheet.Requests);
        Assert.Equal(["/tmp/a.png"], request.Files);
        Assert.Equal(("s", "t"), (request.Subject, request.Text));
        Assert.Equal([(ShareResult.NotShared, RecordingShareSheet.Target)], _calls);
    }
}
