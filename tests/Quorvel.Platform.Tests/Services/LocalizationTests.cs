/*
 * Checks which language the program speaks and the texts it shows. Localization is static, so the
 * constructor resets the engine and then records each LanguageChanged event in a list. Setting
 * SelectedLanguage stores the choice through StoredPreferences, and Localization.Start reads it
 * back or falls back to the locale, which comes from a FakeEnvironment lookup. The last test reads
 * the shipped table itself and looks for missing texts.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class LocalizationTests
{
    private readonly List<Language> _changes = new();

    public LocalizationTests()
    {
        Engine.Reset();
        Localization.LanguageChanged += _changes.Add;
    }

    [Fact]
    public void English_and_Japanese_are_offered_and_a_fresh_run_speaks_English()
    {
        Assert.Equal(["en", "ja"], Localization.Languages.Select(l => l.Code));
        Assert.Equal(Language.English, Localization.SelectedLanguage);
        Assert.Equal("Version ", Localization.GetText("version.prefix"));
    }

    [Fact]
    public void A_chosen_language_is_kept_at_once_and_restored_at_the_next_start_with_one_event_per_change()
    {
        var store = new MemoryPreferenceStore();
        StoredPreferences.Use(store);
        Localization.SelectedLanguage = Language.Japanese;
        // Choosing the language already in use does nothing, which is why one save is counted
        // below and the event list holds no second Japanese entry.
        Localization.SelectedLanguage = Localization.FindLanguage("ja")!;
        Assert.Equal("ja", StoredPreferences.GetString(Localization.PreferenceKey));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal("バージョン ", Localization.GetText("version.prefix"));

        Localization.SelectedLanguage = Language.English;
        Localization.SelectedLanguage = Language.Japanese;
        Assert.Equal([Language.Japanese, Language.English, Language.Japanese], _changes);

        // Handing over the same store and calling Start plays the part of a restart. LANG asks for
        // English, so Japanese can come just from the kept choice.
        StoredPreferences.Use(store);
        Localization.Start(FakeEnvironment.Of(("LANG", "en_US.UTF-8")));
        Assert.Equal("ja", Localization.SelectedLanguage.Code);
    }

    /// <summary>
    /// An empty kept value means nothing is stored. LC_ALL beats LANG, and a kept language that is
    /// not offered, such as fr, is passed over in favour of the locale.
    /// </summary>
    [Theory]
    [InlineData("", null, null, "en")]
    [InlineData("", "ja_JP.UTF-8", null, "ja")]
    [InlineData("", "de_DE.UTF-8", null, "en")]
    [InlineData("", "en_US.UTF-8", "ja_JP.UTF-8", "en")]
    [InlineData("", null, "ja", "ja")]
    [InlineData("fr", "ja_JP.UTF-8", null, "ja")]
    [InlineData("en", "ja_JP.UTF-8", null, "en")]
    public void The_start_language_is_the_kept_one_else_the_locale_else_English(string kept, string? lcAll, string? lang, string expected)
    {
        if (kept.Length > 0) StoredPreferences.SetString(Localization.PreferenceKey, kept);
        var env = new List<(string, string)>();
        if (lcAll is not null) env.Add(("LC_ALL", lcAll));
        if (lang is not null) env.Add(("LANG", lang));
        Localization.Start(FakeEnvironment.Of(env.ToArray()));
        Assert.Equal(expected, Localization.SelectedLanguage.Code);
        // Start sets the first language without raising an event, even when the result is
        // Japanese.
        Assert.Empty(_changes);
    }

    [Fact]
    public void An_unknown_language_is_refused_and_an_unknown_key_shows_itself_with_one_warning()
    {
        using var log = Log.Capture();
        Localization.SelectedLanguage = new Language("fr", "Français");
        Assert.Equal(Language.English, Localization.SelectedLanguage);
        Assert.Empty(_changes);

        Assert.Equal("no.such.key", Localization.GetText("no.such.key"));
        Assert.Equal("no.such.key", Localization.GetText("no.such.key"));
        // One warning is for the refused language and one for the key, although the key was asked
        // for twice.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Every_shipped_key_has_a_text_in_every_language()
    {
        var table = ShippedStrings.Load();
        // With an empty table the first loop would check nothing and pass.
        Assert.NotEmpty(table);
        foreach (var (key, texts) in table)
        foreach (Language language in Localization.Languages)
            Assert.True(texts.TryGetValue(language.Code, out string? text) && text.Trim().Length > 0, $"'{key}' has no {language.Code} text");
        // Each offered language also needs an entry for its own name, such as language.ja.
        foreach (Language language in Localization.Languages)
            Assert.True(table.ContainsKey($"language.{language.Code}"), $"no name for {language.Code}");
    }
}
