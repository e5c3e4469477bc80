namespace Quorvel.Platform;

/// <summary>
/// The language the application speaks and its texts by key. The choice is kept in
/// <see cref="StoredPreferences"/> (saved at once); a run starts with the kept language, else the
/// system locale's when it is one of <see cref="Languages"/>, else English. A text missing in the
/// selected language shows in English; an unknown key shows itself (with one warning).
/// </summary>
public static class Localization
{
    public const string PreferenceKey = "quorvel.language";

    private static readonly HashSet<string> ReportedKeys = new(StringComparer.Ordinal);
    private static Language _selected = Language.English;

    public static IReadOnlyList<Language> Languages { get; } = [Language.English, Language.Japanese];

    /// <summary>Raised once for each real change of <see cref="SelectedLanguage"/>, after the change.</summary>
    public static event Action<Language>? LanguageChanged;

    /// <summary>Setting a language that is not one of <see cref="Languages"/> is refused with a warning.</summary>
    public static Language SelectedLanguage
    {
        get => _selected;
        set
        {
            if (FindLanguage(value?.Code) is not { } language)
            {
                Log.Warning($"Localization: '{value?.Code}' is not a language of this application");
                return;
            }
            if (language == _selected) return;
            _selected = language;
            StoredPreferences.SetString(PreferenceKey, language.Code);
            StoredPreferences.Save();
            LanguageChanged?.Invoke(language);
        }
    }

    public static Language? FindLanguage(string? code) =>
        Languages.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    public static string GetText(string key)
    {
        StringTable table = StringTable.Shipped;
        if (table.TryGet(key, _selected.Code, out string text) || table.TryGet(key, Language.English.Code, out text)) return text;
        if (ReportedKeys.Add(key)) Log.Warning($"Localization: no text for the key '{key}'");
        return key;
    }

    /// <summary>
    /// Picks the start language from the stored choice, else from the locale variables read through
    /// <paramref name="environment"/> (none: English). Raises no event.
    /// </summary>
    public static void Start(Func<string, string?>? environment)
    {
        _selected = FindLanguage(StoredPreferences.GetString(PreferenceKey)) ?? LocaleLanguage(environment) ?? Language.English;
    }

    /// <summary>A fresh run: no listeners, warnings again, the start language without a locale.</summary>
    internal static void Reset()
    {
        LanguageChanged = null;
        ReportedKeys.Clear();
        Start(null);
    }

    /// <summary>The first set of LC_ALL, LC_MESSAGES, LANG decides, as the C library's lookup does.</summary>
    private static Language? LocaleLanguage(Func<string, string?>? environment)
    {
        if (environment is null) return null;
        foreach (string name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(name) is not { Length: > 0 } locale) continue;
            return locale.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? Language.Japanese : null;
        }
        return null;
    }
}
