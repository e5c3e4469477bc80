using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The photo button's three frames: hide, capture and share, show again; and captures that fail.</summary>
public sealed class CaptureAndShareTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"quorvel-capture-test-{Guid.NewGuid():N}");
    private readonly SceneObject _ui;
    private readonly PanelSwitcher _switcher;
    private readonly ScreenShotHandler _handler;

    public CaptureAndShareTests()
    {
        Frames.ResetWithFolders(_root);
        _ui = new SceneObject("UI");
        _switcher = new SceneObject("Switcher").AddComponent(new PanelSwitcher
        {
            CharPosStartButton = Child("CharPosStart", active: false),
            CharPosDoneButton = Child("CharPosDone", active: true),
        });
        _handler = new SceneObject("Photo").AddComponent(new ScreenShotHandler { UIObject = _ui });
        Frames.Run();
    }

    public void Dispose()
    {
        Engine.Reset();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private SceneObject Child(string name, bool active)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(_ui.Transform);
        o.SetActive(active);
        return o;
    }

    private static RecordingShareSheet Sheet => (RecordingShareSheet)ShareRequest.Sheet;

    [Fact]
    public void TheInterfaceHidesAndFocusModeEndsThenTheWholeScreenIsSharedAsAPngThenTheInterfaceReturns()
    {
        using LogCapture log = Log.Capture();
        _handler.HandlePhotoButton();
        Assert.False(_ui.ActiveSelf);
        Assert.True(_switcher.CharPosStartButton!.ActiveSelf);
        Assert.False(_switcher.CharPosDoneButton!.ActiveSelf);
        Assert.Empty(Sheet.Requests);

        Frames.Run();
        ShareRequest request = Assert.Single(Sheet.Requests);
        Assert.Equal([ScreenShotHandler.CapturePath], request.Files);
        Assert.Equal(("", ""), (request.Subject, request.Text));
        Assert.Equal(Path.Combine(_root, "cache"), Path.GetDirectoryName(ScreenShotHandler.CapturePath));
        Texture2D png = Texture2D.FromFile(ScreenShotHandler.CapturePath)!;
        Assert.Equal((Screen.Width, Screen.Height), (png.Width, png.Height));
        // The headless screen's test pattern: red and green count the pixel's column and row.
        int i = (20 * png.Width + 10) * 4;
        Assert.Equal(new byte[] { 10, 20, NullFrameRenderer.TestBlue, 255 }, png.Pixels[i..(i + 4)]);
        Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains(nameof(ShareResult.Shared)) && m.Contains(RecordingShareSheet.Target));
        Assert.False(_ui.ActiveSelf);

        Frames.Run();
        Assert.True(_ui.ActiveSelf);
    }

    [Fact]
    public void ASecondCaptureOverwritesTheFirstFile()
    {
        _handler.HandlePhotoButton();
        Frames.Run(2);
        _handler.HandlePhotoButton();
        Frames.Run(2);
        Assert.Equal(2, Sheet.Requests.Count);
        Assert.Equal(Sheet.Requests[0].Files, Sheet.Requests[1].Files);
        Assert.Single(Directory.GetFiles(Path.Combine(_root, "cache")));
    }

    public static TheoryData<string> Faults => new() { "unwritable cache folder", "share sheet throws" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ACaptureThatFailsIsLoggedSharesNothingAndTheInterfaceAndTheFramesGoOn(string fault)
    {
        Directory.CreateDirectory(_root);
        if (fault == "unwritable cache folder") File.WriteAllText(Path.Combine(_root, "cache"), "a file where the cache folder should be");
        else ShareRequest.Sheet = new ThrowingSheet();
        using LogCapture log = Log.Capture();

        _handler.HandlePhotoButton();
        Frames.Run(2);

        Assert.True(_ui.ActiveSelf);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("nothing was shared"));
        if (ShareRequest.Sheet is RecordingShareSheet sheet) Assert.Empty(sheet.Requests);
        if (fault == "unwritable cache folder") Assert.StartsWith("The picture was not saved: ", ScreenNotice.Message);
        Frames.Run(3);
    }

    private sealed class ThrowingSheet : IShareSheet
    {
        public (ShareResult Result, string Target) Share(ShareRequest request) => throw new InvalidOperationException("the share sheet went away");
    }
}
