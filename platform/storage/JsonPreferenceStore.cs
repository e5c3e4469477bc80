using System.Globalization;
using System.Text.Json;

namespace Quorvel.Platform;

/// <summary>
/// The entries as one JSON object in a file: numbers for whole-number entries, strings for texts.
/// A file that is not such an object (or not a regular file, or too large) is moved aside (never over
/// another file) and the run starts from defaults. An entry this version cannot read (a fraction, a
/// flag, an object, a number past the whole-number range: perhaps a newer version's) is written back as
/// it was; before the first save that sets a value of its own under such a key, the file as read is
/// kept beside it. A file that can be neither read nor moved aside is left alone: the run keeps its
/// entries in memory only.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore
{
    private const int AsideAttempts = 100;

    // The entries this version cannot read, as their JSON, by key.
    private readonly Dictionary<string, string> _unread = new(StringComparer.Ordinal);

    // The file as read while it holds entries a save would change or drop; cleared once a copy is kept.
    private byte[]? _asRead;
    private bool _hasRepeatedKeys;

    public JsonPreferenceStore(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>True once the file could be neither read nor set aside: saving would destroy it.</summary>
    public bool IsMemoryOnly { get; private set; }

    public Dictionary<string, PreferenceValue> Load()
    {
        var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        _unread.Clear();
        _asRead = null;
        _hasRepeatedKeys = false;
        if (!System.IO.Path.Exists(Path)) return entries;
        if (!UserFile.TryReadBytes(Path, UserFile.TextLimit, out byte[]? bytes, out string problem))
        {
            SetAside($"cannot be read: {problem}");
            return entries;
        }
        if (!TryParse(bytes, entries))
        {
            SetAside("is not a preferences file");
            return entries;
        }
        if (_unread.Count > 0 || _hasRepeatedKeys)
        {
            _asRead = bytes;
            string what = _unread.Count > 0 ? $"entries this version cannot read ({Listed(_unread.Keys)}), kept as they are" : "keys more than once, of which only the last counts";
            Log.Warning($"Preferences: {Path} holds {what}");
        }
        return entries;
    }

    public bool Save(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        if (IsMemoryOnly) return false;
        string[] replaced = _unread.Keys.Where(entries.ContainsKey).Order(StringComparer.Ordinal).ToArray();
        if (_asRead is not null && (replaced.Length > 0 || _hasRepeatedKeys) && !KeepAsRead(replaced)) return false;

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (string key in entries.Keys.Union(_unread.Keys).Order(StringComparer.Ordinal))
            {
                if (!entries.TryGetValue(key, out PreferenceValue value))
                {
                    json.WritePropertyName(key);
                    json.WriteRawValue(_unread[key]);
                }
                else if (value.Text is { } text) json.WriteString(key, text);
                else json.WriteNumber(key, value.Number);
            }
            json.WriteEndObject();
        }
        if (!AtomicFile.WriteAllBytes(Path, buffer.ToArray())) return false;
        foreach (string key in replaced) _unread.Remove(key);
        return true;
    }

    private bool TryParse(byte[] bytes, Dictionary<string, PreferenceValue> entries)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty p in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(p.Name)) _hasRepeatedKeys = true;
                entries.Remove(p.Name);
                _unread.Remove(p.Name);
                if (TryRead(p.Value) is { } value) entries[p.Name] = value;
                else _unread[p.Name] = p.Value.GetRawText();
            }
            return true;
        }
        catch (JsonException)
        {
            entries.Clear();
            _unread.Clear();
            return false;
        }
    }

    private static PreferenceValue? TryRead(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.TryGetInt32(out int number) ? PreferenceValue.Of(number) : null;
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return PreferenceValue.Of(value.GetString()!);
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair is valid JSON but no text.
            return null;
        }
    }

    /// <summary>Writes the file as read to a fresh "….kept-&lt;time&gt;" name; false, and memory only from now on, when it cannot.</summary>
    private bool KeepAsRead(string[] replaced)
    {
        byte[] asRead = _asRead!;
        foreach (string aside in AsideNames("kept"))
        {
            if (System.IO.Path.Exists(aside)) continue;
            if (!AtomicFile.WriteNew(aside, asRead))
            {
                // Taken since the look: try the next name.
                if (System.IO.Path.Exists(aside)) continue;
                break;
            }
            _asRead = null;
            string why = replaced.Length > 0 ? $"this run sets {Listed(replaced)}, which this version cannot read" : "keys it held more than once are saved once";
            Log.Warning($"Preferences: kept {Path} as it was read in {aside}: {why}");
            return true;
        }
        IsMemoryOnly = true;
        Log.Error($"Preferences: cannot keep a copy of {Path} before saving over entries this version cannot read; this run keeps its preferences in memory and never saves over it");
        return false;
    }

    /// <summary>Moves the file to a fresh "….corrupt-&lt;time&gt;" name so that the next save starts clean and nothing is lost.</summary>
    private void SetAside(string problem)
    {
        foreach (string aside in AsideNames("corrupt"))
        {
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

    /// <summary>Names beside the file for a copy of it: "….<paramref name="label"/>-&lt;time&gt;", then with a count.</summary>
    private IEnumerable<string> AsideNames(string label)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        yield return $"{Path}.{label}-{stamp}";
        for (int attempt = 2; attempt <= AsideAttempts; attempt++) yield return $"{Path}.{label}-{stamp}-{attempt}";
    }

    private static string Listed(IEnumerable<string> keys) => string.Join(", ", keys.Order(StringComparer.Ordinal).Select(k => $"'{k}'"));
}
