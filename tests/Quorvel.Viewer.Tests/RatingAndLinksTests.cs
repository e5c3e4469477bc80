/*
 * Simulates repeated starts of the viewer on one preferences file to check when the rating prompt
 * appears and what is stored. Launch resets the engine, opens a new store on the same file and
 * runs the frames in which ReviewRequestHandler counts the start and may show its panel.
 * PromptedLaunches repeats that and answers each prompt with yes or not now. Because nothing is
 * saved between launches, the count and the flag survive only if the handler stores them at once.
 * The remaining tests cover the web links, seen through a recording launcher, and the version
 * label.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>Starts counted on one preferences file, the prompt on the 2nd, 5th and 10th until accepted, the links and the version label.</summary>
public sealed class RatingAndLinksTests : IDisposable
{
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"quorvel-rating-test-{Guid.NewGuid():N}", "preferences.json");

    public void Dispose()
    {
        Engine.Reset();
        string folder = Path.GetDirectoryName(_prefs)!;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>One start of the viewer on the preferences file; no save at exit, as when the run is killed.</summary>
    private (ReviewRequestHandler Handler, PanelSwitcher Switcher) Launch()
    {
        // The reset drops the previous start's scene, and the new store has to read the file, so
        // no value can pass from one launch to the next in memory.
        Engine.Reset();
        StoredPreferences.Use(new JsonPreferenceStore(_prefs));
        var switcher = new SceneObject("Switcher").AddComponent(new PanelSwitcher
        {
            NormalPanel = new SceneObject("Normal"),
            RateReqestPanel = new SceneObject("Rate"),
        });
        // Hidden before the first frame, so that afterwards it is active only if the handler
        // prompted. The two assertions below then hold for every launch: one of the two panels
        // shows, not both.
        switcher.RateReqestPanel!.SetActive(false);
        var handler = new SceneObject("Rating").AddComponent<ReviewRequestHandler>();
        Frames.Run();
        Assert.Equal(handler.Prompted, switcher.RateReqestPanel.ActiveSelf);
        Assert.Equal(!handler.Prompted, switcher.NormalPanel!.ActiveSelf);
        return (handler, switcher);
    }

    /// <summary>
    /// The numbers returned count from 1 within this call, not from the stored total. A null
    /// acceptAt equals no launch, so every prompt is then put off.
    /// </summary>
    private List<int> PromptedLaunches(int launches, int? acceptAt = null)
    {
        var prompted = new List<int>();
        for (int n = 1; n <= launches; n++)
        {
            (ReviewRequestHandler handler, _) = Launch();
            if (!handler.Prompted) continue;
            prompted.Add(n);
            if (n == acceptAt) handler.OpenRateUrl();
            else handler.NotNow();
        }
        return prompted;
    }

    [Fact]
    public void ThePromptComesOnTheSecondFifthAndTenthStartAndTheCounterIsKeptWithoutASaveAtExit()
    {
        // Twelve starts go past the last prompt at 10, so starts 11 and 12 show that no further
        // one follows.
        Assert.Equal([2, 5, 10], PromptedLaunches(12));
        Assert.Equal(12, new JsonPreferenceStore(_prefs).Load()[ReviewRequestHandler.LaunchCountKey].Number);
        Assert.False(new JsonPreferenceStore(_prefs).Load().ContainsKey(ReviewRequestHandler.RatedKey));
    }

    [Fact]
    public void TheLaunchCounterStaysAtTheLargestWholeNumberInsteadOfWrapping()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_prefs)!);
        // One below the largest int: the first launch reaches 2147483647 and the second must stay
        // there, where a plain increment would wrap to a negative count. The folder is made by
        // hand because the file is written before any launch.
        File.WriteAllText(_prefs, $"{{\"{ReviewRequestHandler.LaunchCountKey}\": 2147483646}}");
        Launch();
        Launch();
        Assert.Equal(2147483647, new JsonPreferenceStore(_prefs).Load()[ReviewRequestHandler.LaunchCountKey].Number);
    }

    [Fact]
    public void AcceptingOpensTheRatingPageKeepsTheFlagAtOnceAndEndsThePrompts()
    {
        Assert.Equal([2, 5], PromptedLaunches(5, acceptAt: 5));
        // Read before the next Launch resets the engine; exactly one address may have been opened.
        Assert.Equal([ViewerLinks.RatingPage], ((RecordingUrlLauncher)UrlOpener.Launcher).Opened);
        Assert.Equal(1, new JsonPreferenceStore(_prefs).Load()[ReviewRequestHandler.RatedKey].Number);
        // These are starts 6 to 15 of the same file, so the tenth, which would have prompted,
        // passes in silence.
        Assert.Empty(PromptedLaunches(10));
    }

    [Fact]
    public void NotNowClosesThePromptAndLeavesTheFlagUnset()
    {
        // The first start never prompts, so it is used up here to reach the second, which does.
        Launch();
        (ReviewRequestHandler handler, PanelSwitcher switcher) = Launch();
        handler.NotNow();
        Assert.False(switcher.RateReqestPanel!.ActiveSelf);
        Assert.True(switcher.NormalPanel!.ActiveSelf);
        Assert.False(StoredPreferences.HasKey(ReviewRequestHandler.RatedKey));
        Assert.Empty(((RecordingUrlLauncher)UrlOpener.Launcher).Opened);
    }

    [Fact]
    public void TheLinksOpenTheirWebPagesAndNeverAPhoneStorePage()
    {
        Engine.Reset();
        var o = new SceneObject("Links");
        o.AddComponent(new OpenLink { Url = ViewerLinks.Website }).OpenWebUrl();
        var other = o.AddComponent<OpenOtherAppUrl>();
        other.OpenUrl();
        Assert.Equal([ViewerLinks.Website, ViewerLinks.OtherAppPage], ((RecordingUrlLauncher)UrlOpener.Launcher).Opened);
        // The component also holds a store address, and this makes sure that OpenUrl did not
        // choose it.
        Assert.DoesNotContain(other.AppStoreUrl, ((RecordingUrlLauncher)UrlOpener.Launcher).Opened);
    }

    [Theory]
    [InlineData(ViewerLinks.Website)]
    [InlineData(ViewerLinks.RatingPage)]
    [InlineData(ViewerLinks.AppStorePage)]
    [InlineData(ViewerLinks.OtherAppPage)]
    [InlineData(ViewerLinks.OtherAppStorePage)]
    public void EveryLinkIsASecureWebAddressTheOpenerTakes(string url)
    {
        Assert.StartsWith("https://", url);
        // The opener must accept the address too, since a link it refuses would do nothing when
        // clicked.
        Assert.True(UrlOpener.TryNormalise(url, out _));
    }

    [Fact]
    public void TheVersionLabelShowsThePrefixInTheSelectedLanguageAndTheVersion()
    {
        Engine.Reset();
        Application.Version = "4.5.6";
        var label = new SceneObject("Version").AddComponent<Label>();
        label.SceneObject.AddComponent<VersionShower>();
        Frames.Run();
        Assert.Equal("Version 4.5.6", label.Text);
        // No frame runs after the language change, so the label must follow the new language by
        // itself.
        Localization.SelectedLanguage = Language.Japanese;
        Assert.Equal("バージョン 4.5.6", label.Text);
        // The version is static and outlives this test, so the one read from the viewer's assembly
        // is put back.
        Application.Version = Application.VersionOf(typeof(ViewerApp).Assembly);
    }
}
