/*
 * Checks that labels and images follow the selected language while their localizing component is
 * enabled, and that copies of a template do so too. The tests put a label or image on the same
 * object as its localizing component, change the static Localization.SelectedLanguage, and read
 * the widget back without stepping a frame in between. Templates hang under an inactive parent, so
 * they keep their unset content until a copy is placed under a live canvas.
 */
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Tests.Widgets;

public class LocalizedWidgetTests
{
    private static readonly Sprite English = new([], []) { Name = "english" };
    private static readonly Sprite Japanese = new([], []) { Name = "japanese" };

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. Several tests
    /// finish with Japanese selected, while the first assertions of others expect English text.
    /// </summary>
    public LocalizedWidgetTests() => Engine.Reset();

    /// <summary>
    /// Being inactive, the shelf keeps components below it from being enabled, so a template's
    /// label still reads "unset".
    /// </summary>
    private static SceneObject Shelf()
    {
        var shelf = new SceneObject("templates");
        shelf.SetActive(false);
        return shelf;
    }

    private static (Label Label, LocalizedText Localized) Text(string name, Component parent, string key)
    {
        RectTransform rect = Ui.Rect(name, parent, 0, 0, 100, 20);
        return (rect.Add(new Label { Text = "unset" }), rect.Add(new LocalizedText { Key = key }));
    }

    [Fact]
    public void ALocalizedTextShowsItsKeyInTheSelectedLanguageAndSoDoesItsCopy()
    {
        Canvas canvas = Ui.Canvas();
        (Label label, LocalizedText localized) = Text("poses", canvas, "button.poses");
        RectTransform shelfRoot = Shelf().AddComponent<RectTransform>();
        (Label templateLabel, _) = Text("template", shelfRoot, "button.light");
        Assert.Equal("Poses", label.Text);
        Assert.Equal("unset", templateLabel.Text);

        Localization.SelectedLanguage = Language.Japanese;
        Assert.Equal("ポーズ", label.Text);
        SceneObject copy = SceneObject.Instantiate(templateLabel.SceneObject, canvas.Transform)!;
        Assert.Equal("ライト", copy.GetComponent<Label>()!.Text);
        Assert.Equal("button.light", copy.GetComponent<LocalizedText>()!.Key);

        Localization.SelectedLanguage = Language.English;
        Assert.Equal("Light", copy.GetComponent<Label>()!.Text);
        localized.Key = "button.done";
        Assert.Equal("Done", label.Text);
    }

    [Fact]
    public void OnlyEnabledOnesFollowTheLanguageAndAHiddenOneCatchesUpWhenShown()
    {
        Canvas canvas = Ui.Canvas();
        (Label hidden, _) = Text("hidden", canvas, "button.poses");
        (Label orphan, LocalizedText destroyed) = Text("destroyed", canvas, "button.poses");
        hidden.SceneObject.SetActive(false);
        // Destroys just the localizing component. Its label lives on and must keep the last text
        // it was given.
        EngineObject.Destroy(destroyed);
        Ui.Step();

        Localization.SelectedLanguage = Language.Japanese;
        Assert.Equal("Poses", hidden.Text);
        Assert.Equal("Poses", orphan.Text);
        hidden.SceneObject.SetActive(true);
        Assert.Equal("ポーズ", hidden.Text);
    }

    [Fact]
    public void ADestroyedOneIsNoLongerHeldByTheLanguageEvent()
    {
        WeakReference destroyed = DestroyedLocalizedText();
        GC.Collect();
        // Finalizers can keep objects reachable through the first collection, so the second one
        // runs after they have finished.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(destroyed.IsAlive);
    }

    /// <summary>
    /// Without inlining, the locals here die with this stack frame. Inlined, they could stay rooted
    /// in the test method and keep the target alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DestroyedLocalizedText()
    {
        (Label label, LocalizedText localized) = Text("doomed", Ui.Canvas(), "button.poses");
        EngineObject.Destroy(label.SceneObject);
        Ui.Step();
        return new WeakReference(localized);
    }

    [Fact]
    public void ALocalizedImageShowsItsLanguagesSpriteElseTheEnglishOneAndSoDoesItsCopy()
    {
        RectTransform shelfRoot = Shelf().AddComponent<RectTransform>();
        RectTransform flag = Ui.Rect("flag", shelfRoot, 0, 0, 20, 20);
        var image = flag.Add(new Image());
        var localized = flag.Add(new LocalizedImage());
        // The mixed case "en" and "JA" shows that language codes match regardless of case.
        localized.Sprites.AddRange([new LocalizedSprite("en", English), new LocalizedSprite("JA", Japanese)]);
        Canvas canvas = Ui.Canvas();

        SceneObject copy = SceneObject.Instantiate(flag.SceneObject, canvas.Transform)!;
        Image shown = copy.GetComponent<Image>()!;
        Assert.Same(English, shown.Sprite);
        Assert.Null(image.Sprite);
        Localization.SelectedLanguage = Language.Japanese;
        Assert.Same(Japanese, shown.Sprite);

        LocalizedImage copied = copy.GetComponent<LocalizedImage>()!;
        // With Japanese still selected but its entry gone, the refresh falls back to English. The
        // template still has two entries afterwards, so the copy owns its own list.
        copied.Sprites.RemoveAt(1);
        copied.Refresh();
        Assert.Same(English, shown.Sprite);
        Assert.Equal(2, localized.Sprites.Count);

        // With no entries at all, not even an English one, a refresh leaves the sprite it finds.
        copied.Sprites.Clear();
        shown.Sprite = Japanese;
        copied.Refresh();
        Assert.Same(Japanese, shown.Sprite);
    }

    [Fact]
    public void WithoutItsWidgetALocalizedOneWarnsOnceAndChangesNothing()
    {
        using var log = Log.Capture();
        RectTransform bare = Ui.Rect("bare", Ui.Canvas(), 0, 0, 10, 10);
        bare.Add(new LocalizedText { Key = "button.poses" });
        bare.Add(new LocalizedImage());
        Localization.SelectedLanguage = Language.Japanese;
        // One warning for each of the two components: the language change must not repeat them.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }
}
