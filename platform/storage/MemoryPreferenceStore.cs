namespace Quorvel.Platform;

/// <summary>Keeps the entries in memory for the run: what headless runs and tests use.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private Dictionary<string, PreferenceValue> _saved = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> ran.</summary>
    public int SaveCount { get; private set; }

    public Dictionary<string, PreferenceValue> Load() => new(_saved, StringComparer.Ordinal);

    public bool Save(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        _saved = new Dictionary<string, PreferenceValue>(entries, StringComparer.Ordinal);
        SaveCount++;
        return true;
    }
}
