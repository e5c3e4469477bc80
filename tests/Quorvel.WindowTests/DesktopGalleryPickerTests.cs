/*
 * Drives the desktop gallery picker inside a real window and checks what the pick's callback, the
 * log and the on-screen notice report. Each test installs a DesktopGalleryPicker as
 * GalleryPicker.Source, with either a fixed picture path or the environment of a fake chooser
 * program, then starts a pick and runs frames until it is answered. A pick spans several frames,
 * so its outcome is only read after WindowHost.FramesUntilPickAnswered returns. What the
 * assertions need is carried out of the window's body as its return value or in captured
 * variables.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The desktop's gallery picker in a window: the picture is read before the pick is answered while the
/// frames go on, the desktop's file chooser (a fake one, first on the PATH given) is opened and read,
/// and a picture that cannot be shown says why in the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopGalleryPickerTests : IDisposable
{
    private const int Width = 320, Height = 200;
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has this folder to itself, and
    /// Dispose removes it with the pictures, pipes and data written there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-picker-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A picture file of the given size in the test's folder.</summary>
    private string Picture(string name, int width, int height, Func<byte[], byte[]>? change = null)
    {
        var texture = new Texture2D(width, height);
        // Four bytes make a pixel, so i / 4 % width is its column, kept modulo 256 in the first
        // byte: column 300 gives 44. The fourth byte, alpha, makes the pixel opaque.
        for (int i = 0; i < texture.Pixels.Length; i += 4) (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 3]) = ((byte)(i / 4 % width), 90, 255);
        byte[] png = texture.EncodeToPng()!;
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, change?.Invoke(png) ?? png);
        return path;
    }

    /// <summary>
    /// The first half keeps the PNG's signature and header and loses its end, so the file still
    /// starts like a picture and fails only when its data runs out.
    /// </summary>
    private string CutPicture() => Picture("cut.png", 64, 64, png => png[..(png.Length / 2)]);

    /// <summary>A window with the viewer's photo backdrop, its folders in the test's folder; the body gets the backdrop.</summary>
    private T WithBackdrop<T>(Func<string, string?>? environment, string? fixedPath, Func<RaylibHost, CustomBg, T> body, IInputSource? input = null) =>
        WindowHost.WithWindow(Width, Height, host =>
        {
            // Redirected before the backdrop component is created, so that what goes through
            // AppFolders lands in the test's folder and not in the user's own.
            AppFolders.Use(AppFolderPaths.Under(Path.Combine(_folder, "data")));
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), new Color(0.1f, 0.2f, 0.6f));
            GalleryPicker.Source = new DesktopGalleryPicker(fixedPath, environment);
            return body(host, new SceneObject("backdrop").AddComponent<CustomBg>());
        }, input);

    /// <summary>Frames until the open pick has been answered; how many it took.</summary>
    [Fact]
    public void APickedPhotoIsReadBeforeThePickIsAnsweredWhileTheFramesGoOnAndASecondPickIsRefused()
    {
        // Twelve million pixels take long enough to read that frames can pass meanwhile. With a
        // limit of 1024, the picture is scaled by 1024 / 4000 = 0.256 and comes out as 1024 × 768.
        string photo = Picture("large.png", 4000, 3000);
        Texture2D? loaded = null;
        var refused = new List<string?>();
        (int frames, int warnings) = WindowHost.WithWindow(Width, Height, host =>
        {
            GalleryPicker.Source = new DesktopGalleryPicker(photo);
            GalleryPicker.Pick(path =>
            {
                // The picker read it already: the load in the callback needs the file no more.
                File.Delete(path!);
                loaded = GalleryPicker.LoadImageAtPath(path, 1024);
            }, "", "image/*", 1024);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            using var log = Log.Capture();
            GalleryPicker.Pick(refused.Add, "", "image/*", 1024);
            // The tuple is evaluated from left to right: the frames run first and the warnings are
            // counted after them, so a warning raised while the photo loads would count too. The
            // leading 1 is the frame already run above.
            return (1 + WindowHost.FramesUntilPickAnswered(host), log.Messages(LogLevel.Warning).Count());
        });

        Assert.NotNull(loaded);
        Assert.Equal((1024, 768), (loaded.Width, loaded.Height));
        Assert.True(frames > 2, $"answered in frame {frames}: no frame ran while the photo was read");
        Assert.Equal(1, warnings);
        // A refused pick leaves its callback uncalled; it is not even answered with null.
        Assert.Empty(refused);
    }

    /// <summary>
    /// Each broken file is tried as the picker's fixed path and as the chooser's answer, since both
    /// routes must end in the same reason. The pipe matters because opening one for reading
    /// normally blocks until a writer appears, which would hang a picker that did not look at the
    /// file's kind first.
    /// </summary>
    [Theory]
    [InlineData("cut.png", false, "the file is cut short")]
    [InlineData("cut.png", true, "the file is cut short")]
    [InlineData("pipe.png", false, "it is a named pipe, not a regular file")]
    [InlineData("pipe.png", true, "it is a named pipe, not a regular file")]
    public void ABrokenPictureGivenOrChosenSaysWhyInTheWindowAndTheBackdropStaysAsItWas(string name, bool chosen, string reason)
    {
        string broken = name == "cut.png" ? CutPicture() : OddFiles.NamedPipe(Path.Combine(_folder, name));
        using FakeChooser? fake = chosen ? FakeChooser.Printing(broken) : null;
        using var log = Log.Capture();
        (Texture2D? photo, string? notice) = WithBackdrop(fake is null ? null : fake.Environment, chosen ? null : broken, (host, backdrop) =>
        {
            backdrop.SelectPhotoAndChangeBg();
            WindowHost.FramesUntilPickAnswered(host);
            return (backdrop.Photo, ScreenNotice.Message);
        });

        Assert.Null(photo);
        // The window names the file alone, while the log line below carries its full path.
        Assert.Equal($"Cannot show the picture {name}: {reason}", notice);
        Assert.Contains(log.Messages(LogLevel.Warning), line => line == $"Cannot load the image {broken}: {reason}");
    }

    /// <summary>
    /// The test puts its data folder in place of {0}; the slash after it makes the chooser start
    /// inside that folder. The filters differ in order: zenity takes the label before the patterns,
    /// kdialog takes it after them.
    /// </summary>
    public static TheoryData<string, string[]> ChooserArguments => new()
    {
        { "zenity", ["--file-selection", "--title=Choose a photo for the backdrop", "--filename={0}/", "--file-filter=Pictures (PNG, JPEG) | *.png *.PNG *.jpg *.JPG *.jpeg *.JPEG"] },
        { "kdialog", ["--title", "Choose a photo for the backdrop", "--getopenfilename", "{0}/", "*.png *.PNG *.jpg *.JPG *.jpeg *.JPEG|Pictures (PNG, JPEG)"] },
    };

    [Theory]
    [MemberData(nameof(ChooserArguments))]
    public void TheChooserIsAskedForOnePictureAndItsAnswerBecomesTheBackdropWithNoShellInBetween(string program, string[] expected)
    {
        // Quotes, spaces and a command substitution, in the chosen file's name and in the folder the chooser starts in.
        const string Odd = "my \"best\" 'photo' $(touch pwned) `touch pwned`";
        string photo = Picture(Odd + ".png", 30, 20);
        using var fake = FakeChooser.Printing(photo, program);
        // The folder has the same odd name without the extension, so it can sit beside the picture
        // without a clash.
        string dataDir = Path.Combine(_folder, Odd);
        Texture2D? shown = WindowHost.WithWindow(Width, Height, host =>
        {
            AppFolders.Use(AppFolderPaths.Under(dataDir));
            GalleryPicker.Source = new DesktopGalleryPicker(null, fake.Environment);
            CustomBg backdrop = new SceneObject("backdrop").AddComponent<CustomBg>();
            backdrop.SelectPhotoAndChangeBg();
            WindowHost.FramesUntilPickAnswered(host);
            return backdrop.Photo;
        });

        Assert.Equal((30, 20), (shown?.Width, shown?.Height));
        Assert.Equal(expected.Select(a => a.Replace("{0}", dataDir)), fake.Arguments);
        // A shell that expanded the name would run touch in its working directory, so the file is
        // looked for both in the test's folder tree and in the current directory.
        Assert.Empty(Directory.GetFiles(_folder, "pwned", SearchOption.AllDirectories));
        Assert.False(File.Exists("pwned"));
    }

    /// <summary>A chooser that prints nothing and exits with a fault cancels the pick; what it said on its error stream is logged.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("cannot open display")]
    public void AChooserThatPrintsNothingAndExitsWithAFaultCancelsThePick(string? saidOnItsErrorStream)
    {
        using var fake = saidOnItsErrorStream is null ? FakeChooser.Cancelling() : FakeChooser.Failing(saidOnItsErrorStream);
        var answers = new List<string?>();
        (string? hint, string[] warnings) = WindowHost.WithWindow(Width, Height, host =>
        {
            using LogCapture log = Log.Capture();
            GalleryPicker.Source = new DesktopGalleryPicker(null, fake.Environment);
            GalleryPicker.Pick(answers.Add, "", "image/*");
            WindowHost.FramesUntilPickAnswered(host);
            return (ScreenNotice.Hint, log.Messages(LogLevel.Warning).ToArray());
        });

        Assert.Equal([null], answers);
        // No hint means that the picker did not fall back to waiting for a dropped picture, as it
        // does when the chooser cannot be started at all.
        Assert.Null(hint);
        if (saidOnItsErrorStream is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, w => w.Contains("code 1") && w.Contains(saidOnItsErrorStream));
    }

    [Fact]
    public void WhileTheChooserIsOpenTheFramesGoOnASecondPickIsRefusedAndEscapeCancelsAndEndsIt()
    {
        using var fake = FakeChooser.Sleeping();
        var answers = new List<string?>();
        var second = new List<string?>();
        (int busyFrames, int warnings) = WindowHost.WithWindow(Width, Height, host =>
        {
            GalleryPicker.Source = new DesktopGalleryPicker(null, fake.Environment);
            GalleryPicker.Pick(answers.Add, "", "image/*");
            _ = fake.ProcessId; // open now
            int frames = 0;
            // The sleeping chooser gives no answer, so the loop has to stop at its limit of 20. A
            // pick that ended early would leave a smaller count and fail the assertion on
            // busyFrames.
            while (GalleryPicker.IsBusy && frames < 20)
            {
                host.RunFrame(WindowHost.DefaultDeltaTime);
                frames++;
            }
            using var log = Log.Capture();
            GalleryPicker.Pick(second.Add, "", "image/*");
            int warned = log.Messages(LogLevel.Warning).Count();
            // The script presses Escape at frame 30, after the 20 frames counted above, so the
            // second pick is tried while the first is still open and the cancel falls into this
            // wait.
            WindowHost.FramesUntilPickAnswered(host);
            return (frames, warned);
        }, ScriptedInputSource.Parse("30 keydown Escape\n32 keyup Escape\n"));

        Assert.Equal(20, busyFrames);
        Assert.Equal(1, warnings);
        Assert.Equal([null], answers);
        Assert.Empty(second);
        Assert.True(fake.HasEnded(), "the chooser is still open after Escape");
    }

    [Fact]
    public void AChooserStillOpenWhenAnotherPickerTakesOverIsEnded()
    {
        using var fake = FakeChooser.Sleeping();
        WindowHost.WithWindow(Width, Height, host =>
        {
            GalleryPicker.Source = new DesktopGalleryPicker(null, fake.Environment);
            GalleryPicker.Pick(_ => { }, "", "image/*");
            _ = fake.ProcessId; // open now
            host.RunFrame(WindowHost.DefaultDeltaTime);
            // The source is replaced while the pick is still open, with no Escape and no answer,
            // so nothing the user does ends the chooser here.
            GalleryPicker.Source = new QueuedGalleryPicker();
        });

        Assert.True(fake.HasEnded(), "the chooser outlived its picker");
    }

    [Fact]
    public void AChooserThatCannotStartIsLoggedOnceAndThePicksWaitForADropInstead()
    {
        using var fake = FakeChooser.NotExecutable();
        // Captured outside the window, so that errors from both picks are counted together.
        using var log = Log.Capture();
        string?[] hints = WindowHost.WithWindow(Width, Height, host =>
        {
            GalleryPicker.Source = new DesktopGalleryPicker(null, fake.Environment);
            var hints = new string?[2];
            // Both picks go through the same picker. The script's first Escape, at frame 3,
            // cancels the first wait and the one at frame 12 the second; the key is released in
            // between so that the second counts as a new press.
            for (int pick = 0; pick < 2; pick++)
            {
                GalleryPicker.Pick(_ => { }, "", "image/*");
                host.RunFrame(WindowHost.DefaultDeltaTime);
                hints[pick] = ScreenNotice.Hint;
                WindowHost.FramesUntilPickAnswered(host);
            }
            return hints;
        }, ScriptedInputSource.Parse("3 keydown Escape\n4 keyup Escape\n12 keydown Escape\n13 keyup Escape\n"));

        Assert.All(hints, hint => Assert.Equal("Drop a picture onto the window (Esc cancels)", hint));
        // Assert.Single with a predicate demands exactly one match, so a second pick that tried
        // and logged the chooser again would fail here.
        Assert.Single(log.Messages(LogLevel.Error), line => line.Contains("file chooser"));
    }
}
