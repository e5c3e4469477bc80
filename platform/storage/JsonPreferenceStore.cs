using System.Globalization;
using System.Text.Json;

namespace Quorvel.Platform;

/// <summary>
/// The entries as one JSON object in a file: numbers for whole-number entries, strings for texts.
/// A file that is not such an object is moved aside (never over another file) and the run starts
/// from defaults; an entry of another kind is dropped. A file that can be neither read nor moved
/// aside is left alone: the run keeps its entries in memory only.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore
{
    public JsonPreferenceStore(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>True once the file could be neither read nor set aside: saving would destroy it.</summary>
    public bool IsMemoryOnly { get; private set; }

    public Dictionary<string, PreferenceValue> Load()
    {
        var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!File.Exists(Path)) return entries;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            SetAside($"cannot be read ({e.Message})");
            return entries;
        }
        if (!TryParse(bytes, entries)) SetAside("is not a preferences file");
        return entries;
    }

    public bool Save(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        if (IsMemoryOnly) return false;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (value.Text is { } text) json.WriteString(key, text);
                else json.WriteNumber(key, value.Number);
            }
            json.WriteEndObject();
        }
        return AtomicFile.WriteAllBytes(Path, buffer.ToArray());
    }

    private static bool TryParse(byte[] bytes, Dictionary<string, PreferenceValue> entries)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (JsonProperty p in document.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) entries[p.Name] = PreferenceValue.Of(p.Value.GetString()!);
                else if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int number)) entries[p.Name] = PreferenceValue.Of(number);
                else Log.Warning($"Preferences: dropped the entry '{p.Name}': {p.Value.ValueKind} is neither a whole number nor a text");
            }
            return true;
        }
        catch (JsonException)
        {
            entries.Clear();
            return false;
        }
    }

    /// <summary>Moves the file to a fresh "….corrupt-&lt;time&gt;" name so that the next save starts clean and nothing is lost.</summary>
    private void SetAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string aside = attempt == 1 ? $"{Path}.corrupt-{stamp}" : $"{Path}.corrupt-{stamp}-{attempt}";
            try
            {
                File.Move(Path, aside, overwrite: false);
                Log.Warning($"Preferences: {Path} {problem}; moved it to {aside} and started from defaults");
                return;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken: try the next name, never overwrite an earlier copy.
            }
            catch (Exception e) when (AtomicFile.IsFileFault(e))
            {
                break;
            }
        }
        IsMemoryOnly = true;
        Log.Error($"Preferences: {Path} {problem} and cannot be moved aside; this run keeps its preferences in memory and never saves over it");
    }
}
