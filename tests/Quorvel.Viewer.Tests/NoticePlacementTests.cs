/*
 * Opens the viewer's screens one after another, with a standing hint and a timed message showing,
 * and looks for notices that leave the window, cover a widget or touch each other. Sizes and
 * Screens supply the combinations and Messages the texts, while DrawnWidgets.NoticeFaults does the
 * geometry. Language, screen size and hint are static state, so they are set before the layout is
 * updated.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The platform's notices, laid out over every screen of the viewer, lie where no widget is, in every window size and both languages.</summary>
public class NoticePlacementTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (720, 1280)];

    /// <summary>
    /// Each entry opens its screen when given true and closes it when given false; the normal
    /// screen needs neither. A new panel of the switcher is covered once it has an entry here.
    /// </summary>
    private static readonly (string Name, Action<PanelSwitcher, bool> Switch)[] Screens =
    [
        ("normal", static (_, _) => { }),
        ("focus mode", static (s, show) => s.HandleCharPos(show)),
        ("characters", static (s, show) => s.HandleChangeCharacter(show)),
        ("poses", static (s, show) => s.HandleSelectPose(show)),
        ("light", static (s, show) => s.HandleLight(show)),
        ("backdrop", static (s, show) => s.HandleBackground(show)),
        ("settings", static (s, show) => s.HandleSettings(show)),
        ("rating", static (s, show) => s.HandleRate(show)),
        ("hidden ui", static (s, show) => s.HandleHideUI(show)),
    ];

    /// <summary>Timed messages: where a capture went, and a long one of the kind a failure reports.</summary>
    private static string[] Messages() =>
    [
        string.Format(Localization.GetText("notice.saved_to"), "/home/illustrator/Pictures/Quorvel/quorvel-capture-2026-12-30-153000.png"),
        Localization.SelectedLanguage == Language.Japanese
            ? "この写真は読み込めませんでした。別の画像を選ぶか、ファイルが壊れていないか確かめてください。背景は変わりません。"
            : "This photo could not be loaded. Choose another picture, or check that the file is not damaged; the backdrop stays as it was.",
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void EveryNoticeLiesInsideTheWindowOverNoWidgetAndApartFromTheOthersOnEveryScreen(string language)
    {
        using var rig = new ViewerRig();
        // The language must be chosen before the hint and Messages are read, because both fetch
        // their text in the language selected at that moment.
        Localization.SelectedLanguage = Localization.FindLanguage(language)!;
        ScreenNotice.Hint = Localization.GetText("notice.gallery_hint");
        var faults = new List<string>();
        foreach ((int width, int height) in Sizes)
        foreach ((string name, Action<PanelSwitcher, bool> show) in Screens)
        foreach (string message in Messages())
        {
            Screen.SetSize(width, height);
            show(rig.Scene.Switcher, true);
            ScreenNotice.Show(message);
            rig.Step(2);
            NoticeLayout.Update();
            string where = $"{width}x{height} {name}";
            // One box is the hint and one the message. Without this check a notice that was not
            // laid out would pass as one without faults.
            Assert.Equal(2, NoticeLayout.Boxes.Count);
            faults.AddRange(DrawnWidgets.NoticeFaults().Select(f => $"{where}: {f}"));
            show(rig.Scene.Switcher, false);
        }
        // Faults from all 54 combinations are gathered first, so one failure lists each size and
        // screen affected.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void LayingOutShownNoticesAllocatesNothingOnceWarm()
    {
        using var rig = new ViewerRig();
        ScreenNotice.Hint = Localization.GetText("notice.gallery_hint");
        // The longer time keeps the message up for the whole measurement; the count at the end
        // confirms that both notices were still being laid out.
        ScreenNotice.Show(Messages()[0], 60f);
        rig.Scene.Switcher.HandleBackground(true);
        rig.Step(2);
        Allocations.AssertNoneOnceWarm(NoticeLayout.Update, warmRuns: 3, measuredRuns: 20);
        Assert.Equal(2, NoticeLayout.Boxes.Count);
    }
}
