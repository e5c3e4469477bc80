namespace Quorvel.Platform;

/// <summary>
/// Packaged resources found by path. The lookup is injectable so tests control what exists;
/// a resource of another kind than asked for answers none.
/// </summary>
public static class Resources
{
    /// <summary>Answers the resource at a path, or none. Replace it to serve other resources.</summary>
    public static Func<string, EngineObject?> Lookup { get; set; } = static _ => null;

    public static T? Load<T>(string path) where T : EngineObject =>
        Lookup(path) is T found && EngineObject.IsAlive(found) ? found : null;
}
