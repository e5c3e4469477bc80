/*
 * Opens each of the viewer's screens in a real window, at three sizes and in two languages, and
 * collects layout faults. One scene and one window serve all sizes, so the resizes act on widgets
 * already laid out. ViewerLayout.Faults looks at controls and text, DrawnWidgets.NoticeFaults at
 * the notices, and each fault is labelled with its size and screen. The list is asserted on once
 * at the end, so a single run reports them all.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The viewer's screens at 1280×720, then resized live to 800×600 and a portrait 720×1280, in both languages, with the notices over them.</summary>
[Collection(WindowCollection.Name)]
public class ViewerLayoutWindowTests
{
    /// <summary>
    /// The window opens at the first size; the loop then resizes it to each in turn.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (720, 1280)];

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void EveryScreenLiesInsideTheWindowOrItsHalfWithNothingOverlappingNoTextCutAndTheNoticesClearOfIt(string language)
    {
        List<string> faults = WindowHost.WithWindow(Sizes[0].Width, Sizes[0].Height, host =>
        {
            var found = new List<string>();
            ViewerScene.Parts scene = ViewerScene.Build();
            Localization.SelectedLanguage = Localization.FindLanguage(language)!;
            // Notices show over every screen, placed with the window's own font.
            ScreenNotice.Hint = Localization.GetText(DesktopGalleryPicker.HintKey);
            // A long path and a duration of 3600 keep a wide notice up through all the screens.
            ScreenNotice.Show(string.Format(Localization.GetText("notice.saved_to"), "/home/illustrator/Pictures/Quorvel/quorvel-capture.png"), 3600f);
            for (int i = 0; i < 15; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            foreach ((int width, int height) in Sizes)
            {
                Raylib_cs.Raylib.SetWindowSize(width, height);
                foreach (ViewerScreens.ViewerScreen screen in ViewerScreens.All)
                {
                    screen.Open(scene.Switcher);
                    // One frame lets the new size and the opened screen settle; the next is
                    // captured.
                    host.RunFrame(WindowHost.DefaultDeltaTime);
                    ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                    // Guards the checks below: had the resize not taken effect, they would judge
                    // the wrong size.
                    Assert.Equal((width, height), (image.Width, image.Height));
                    image.SavePng(WindowHost.PngPath($"viewer-{language}-{width}x{height}-{screen.Name}"));
                    found.AddRange(ViewerLayout.Faults().Concat(DrawnWidgets.NoticeFaults()).Select(f => $"{width}x{height} {screen.Name}: {f}"));
                    // Closed again so that the next screen opens from the normal state.
                    screen.Close(scene.Switcher);
                }
            }
            return found;
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
