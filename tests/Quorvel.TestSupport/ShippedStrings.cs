using System.Text.Json;

namespace Quorvel.Tests;

/// <summary>The string table the platform ships, read from its embedded file: for each key, its text by language code.</summary>
public static class ShippedStrings
{
    public static Dictionary<string, Dictionary<string, string>> Load()
    {
        using Stream stream = typeof(Localization).Assembly.GetManifestResourceStream("Quorvel.Localization.strings.json")
            ?? throw new InvalidOperationException("the platform ships no string table");
        return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(stream)!;
    }
}
