using Quorvel.Platform.RaylibBackend;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The viewer's screens at 1280×720, then resized live to 800×600 and a portrait 720×1280, in both languages.</summary>
[Collection(WindowCollection.Name)]
public class ViewerLayoutWindowTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (720, 1280)];

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void EveryScreenLiesInsideTheWindowOrItsHalfWithNothingOverlappingAndNoTextCut(string language)
    {
        List<string> faults = WindowHost.WithWindow(Sizes[0].Width, Sizes[0].Height, host =>
        {
            var found = new List<string>();
            ViewerScene.Parts scene = ViewerScene.Build();
            Localization.SelectedLanguage = Localization.FindLanguage(language)!;
            for (int i = 0; i < 15; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            foreach ((int width, int height) in Sizes)
            {
                Raylib_cs.Raylib.SetWindowSize(width, height);
                foreach (ViewerScreens.ViewerScreen screen in ViewerScreens.All)
                {
                    screen.Open(scene.Switcher);
                    host.RunFrame(WindowHost.DefaultDeltaTime);
                    ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                    Assert.Equal((width, height), (image.Width, image.Height));
                    image.SavePng(WindowHost.PngPath($"viewer-{language}-{width}x{height}-{screen.Name}"));
                    found.AddRange(ViewerLayout.Faults().Select(f => $"{width}x{height} {screen.Name}: {f}"));
                    screen.Close(scene.Switcher);
                }
            }
            return found;
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
