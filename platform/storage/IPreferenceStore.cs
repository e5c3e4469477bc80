namespace Quorvel.Platform;

/// <summary>Where <see cref="StoredPreferences"/> keeps its entries between runs.</summary>
public interface IPreferenceStore
{
    /// <summary>The stored entries; empty when there are none or they cannot be read (the store says why).</summary>
    Dictionary<string, PreferenceValue> Load();

    /// <summary>Replaces the stored entries; false, with a log line, when they could not be kept.</summary>
    bool Save(IReadOnlyDictionary<string, PreferenceValue> entries);
}
