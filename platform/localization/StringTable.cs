/*
 * Loads the embedded JSON resource once, when Shipped is initialised, into a map from key to
 * language code to text, then answers lookups from it. Nothing here changes the map after
 * construction. Keys and codes are compared ordinally, so both are case-sensitive.
 */
using System.Text.Json;

namespace Quorvel.Platform;

/// <summary>The translations shipped inside the platform: for each key, its text in each language code.</summary>
internal sealed class StringTable
{
    public const string ResourceName = "Quorvel.Localization.strings.json";

    private readonly Dictionary<string, Dictionary<string, string>> _texts;

    private StringTable(Dictionary<string, Dictionary<string, string>> texts) => _texts = texts;

    public static StringTable Shipped { get; } = LoadShipped();

    public IEnumerable<string> Keys => _texts.Keys;

    public bool TryGet(string key, string code, out string text)
    {
        text = "";
        return _texts.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(code, out text!);
    }

    public bool HasKey(string key) => _texts.ContainsKey(key);

    /// <summary>
    /// A JSON null literal becomes an empty table, while malformed JSON throws out of here and,
    /// during LoadShipped, fails the type's initialisation.
    /// </summary>
    public static StringTable Parse(Stream json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json) ?? new());

    private static StringTable LoadShipped()
    {
        using Stream? stream = typeof(StringTable).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            Log.Error("The string table is missing from the build; texts show their keys");
            return new StringTable(new());
        }
        return Parse(stream);
    }
}
