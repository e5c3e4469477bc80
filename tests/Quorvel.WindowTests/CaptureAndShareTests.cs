/*
 * Runs the photo and gallery paths in a real window. The first test lets a component's routine
 * capture, encode and share a frame, then decodes the shared file and compares pixels with what
 * was drawn; the second scripts the keyboard to answer two picture requests. Folders, share sheet,
 * gallery source and notices are static state, so each test sets what it needs inside the window
 * callback before the frame that uses it. Results leave the callback as a tuple and are asserted
 * afterwards.
 */
using System.Collections;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>Reading the finished frame back, encoding it and sharing it, as the viewer's photo button does.</summary>
[Collection(WindowCollection.Name)]
public class CaptureAndShareTests
{
    private const int Width = 320, Height = 200, Marker = 24;
    private static readonly Color Background = new(0.1f, 0.2f, 0.6f);

    /// <summary>Captures the whole screen at the end of its first frame, writes it to the cache folder and shares it.</summary>
    private sealed class CaptureAndShare : Component
    {
        /// <summary>
        /// Filled by the share callback; the test expects exactly one entry, so a callback that
        /// came twice would fail as well as a missing one.
        /// </summary>
        public readonly List<(ShareResult Result, string Target)> Results = new();

        protected override void OnStart() => StartRoutine(Steps());

        private IEnumerator Steps()
        {
            // Reading back before the frame's end would miss what is drawn late in it, such as the
            // GUI marker the test looks for.
            yield return WaitForEndOfFrame.Instance;
            var texture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.ARGB32, false);
            texture.ReadScreen(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
            texture.Apply();
            string path = Path.Combine(AppFolders.TemporaryCachePath, "capture.png");
            Assert.True(AtomicFile.WriteAllBytes(path, texture.EncodeToPng()!));
            // The pixels are already encoded and on disk, so the texture can go before the share,
            // which needs just the path.
            Destroy(texture);
            new ShareRequest().AddFile(path).SetCallback((r, t) => Results.Add((r, t))).Share();
        }
    }

    [Fact]
    public void An_end_of_frame_capture_is_the_whole_window_with_its_top_left_marker_and_without_the_notice()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"quorvel-capture-{Guid.NewGuid():N}");
        try
        {
            (List<(ShareResult, string)> results, ScreenImage afterShare, string? notice) = WindowHost.WithWindow(Width, Height, host =>
            {
                // Has to come before the first frame, because the routine takes its cache path
                // from AppFolders during that frame.
                AppFolders.Use(AppFolderPaths.Under(dataDir));
                ShareRequest.Sheet = new FolderShareSheet();
                TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
                var red = new Texture2D(1, 1, [255, 0, 0, 255]);
                // GUI rectangles count from the top left, decoded pixels from the bottom left. The
                // 24-pixel marker in a picture 200 high therefore covers rows 176 to 199, and the
                // sample at row 197 lies inside it.
                GuiHook.Add(() => Gui.DrawTexture(new Rect(0, 0, Marker, Marker), red));
                CaptureAndShare capture = new SceneObject("capture").AddComponent<CaptureAndShare>();
                host.RunFrame(WindowHost.DefaultDeltaTime);
                // The notice is up now; a read-back of the next frame must not show it.
                ScreenImage next = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                next.SavePng(WindowHost.PngPath("capture-after-share"));
                return (capture.Results, next, ScreenNotice.Message);
            });

            (ShareResult result, string target) = Assert.Single(results);
            Assert.Equal(ShareResult.Shared, result);
            // The share reports where the picture ended up, which must be the share folder under
            // this test's own data directory.
            Assert.Equal(Path.Combine(dataDir, "share"), Path.GetDirectoryName(target));
            Texture2D shared = Texture2D.FromFile(target)!;
            Assert.Equal((Width, Height), (shared.Width, shared.Height));
            Assert.Equal(new Color(1, 0, 0), PixelOf(shared, 2, Height - 3));
            Assert.True(PixelAssert.Near(Background, PixelOf(shared, Width - 3, 2)), "bottom right shows the background");
            // This corner tells an upright picture from a flipped one: upside down, the red marker
            // would be here.
            Assert.True(PixelAssert.Near(Background, PixelOf(shared, 2, 2)), "bottom left shows the background");

            Assert.Contains(target, notice);
            // Samples the strip at x = 4, 20, 36 and so on up to 308, so text anywhere along it is
            // likely to be hit.
            for (int x = 4; x < Width - 4; x += 16)
                PixelAssert.Is(Background, afterShare, x, 14, "the notice's strip in a read-back");
        }
        finally
        {
            // Runs after a failed assertion too; the check covers a failure before anything was
            // written there.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void The_desktop_gallery_answers_with_the_given_picture_on_a_later_frame_and_escape_cancels_a_drop_wait()
    {
        var answers = new List<string?>();
        var input = new ScriptedInputSource();
        (bool hintWhileBusy, string? hintAfter, int answeredAtFrame) = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            GalleryPicker.Source = new DesktopGalleryPicker("/photos/given.png");
            GalleryPicker.Pick(answers.Add, "", "image/*");
            // The picture is read on a worker thread first (here: found missing), so the answer takes a few frames.
            WindowHost.FramesUntilPickAnswered(host);

            // Escape a few frames after the drop wait begins, however long the read before it took.
            input.KeyDown(input.Frame + 4, Key.Escape).KeyUp(input.Frame + 6, Key.Escape);
            // With no given picture the picker waits for a dropped file, and the scripted Escape
            // is what ends that wait.
            GalleryPicker.Source = new DesktopGalleryPicker(null);
            GalleryPicker.Pick(answers.Add, "", "image/*");
            bool hint = ScreenNotice.Hint is { Length: > 0 };
            int frame = 0;
            // Escape goes down 4 frames ahead, so 10 frames are enough. The limit keeps a wait
            // that doesn't end from hanging the run; the missing second answer then fails the
            // test.
            while (GalleryPicker.IsBusy && frame < 10)
            {
                host.RunFrame(WindowHost.DefaultDeltaTime);
                frame++;
            }
            return (hint, ScreenNotice.Hint, frame);
        }, input);

        // One list collects both answers, so this checks their order too: the given path first,
        // then null for the cancel.
        Assert.Equal(["/photos/given.png", null], answers);
        Assert.True(hintWhileBusy);
        Assert.Null(hintAfter);
        Assert.True(answeredAtFrame >= 3, $"the cancel came in frame {answeredAtFrame}, before Escape went down");
    }

    /// <summary>A decoded picture's pixel, counted from the bottom left.</summary>
    private static Color PixelOf(Texture2D t, int x, int y)
    {
        // Rows are stored from the bottom, four bytes to a pixel. In a picture 320 wide, pixel (2,
        // 197) starts at (197 * 320 + 2) * 4 = 252168.
        int i = (y * t.Width + x) * 4;
        return new Color(t.Pixels[i] / 255f, t.Pixels[i + 1] / 255f, t.Pixels[i + 2] / 255f, t.Pixels[i + 3] / 255f);
    }
}
