namespace Quorvel.Platform;

/// <summary>
/// Packaged resources found by path. Providers are asked newest first; tests add or clear them to
/// control what exists. A resource of another kind than asked for answers none.
/// </summary>
public static class Resources
{
    private static readonly List<Func<string, EngineObject?>> Providers = new();

    public static void AddProvider(Func<string, EngineObject?> provider) => Providers.Add(provider);

    public static void ClearProviders() => Providers.Clear();

    public static T? Load<T>(string path) where T : EngineObject
    {
        for (int i = Providers.Count - 1; i >= 0; i--)
            if (Providers[i](path) is T found && EngineObject.IsAlive(found)) return found;
        return null;
    }
}
