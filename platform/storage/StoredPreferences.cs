namespace Quorvel.Platform;

/// <summary>
/// Small values the application keeps between runs, by key: whole numbers and texts. Reads of an
/// absent key, or of a key holding the other kind, give the default. Changes stay in memory until
/// <see cref="Save"/>.
/// </summary>
public static class StoredPreferences
{
    private static Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);

    public static IPreferenceStore Store { get; private set; } = new MemoryPreferenceStore();

    /// <summary>Switches to <paramref name="store"/> and loads its entries (unsaved changes of the old store are dropped).</summary>
    public static void Use(IPreferenceStore store)
    {
        Store = store;
        _entries = store.Load();
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public static void SetInt(string key, int value) => _entries[key] = PreferenceValue.Of(value);

    public static string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Text is { } text ? text : defaultValue;

    public static void SetString(string key, string? value) => _entries[key] = PreferenceValue.Of(value ?? "");

    public static bool HasKey(string key) => _entries.ContainsKey(key);

    public static void DeleteKey(string key) => _entries.Remove(key);

    /// <summary>Writes every entry to the store; false, with a log line, when they could not be kept.</summary>
    public static bool Save() => Store.Save(_entries);
}
