namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The host's own programs: lit opaque meshes, the plain fallback for materials without a usable
/// shader, and the depth-only program of the shadow map.
/// </summary>
internal static class BuiltInShaders
{
    public static Shader Lit { get; } = Load("Quorvel.Host.Lit", "lit");
    public static Shader Plain { get; } = Load("Quorvel.Host.Plain", "plain");
    public static Shader Depth { get; } = Load("Quorvel.Host.Depth", "depth");

    private static Shader Load(string name, string file) =>
        new(name, Read($"Quorvel.Shaders.{file}.vs.glsl"), Read($"Quorvel.Shaders.{file}.fs.glsl"));

    private static string Read(string resource)
    {
        using Stream stream = typeof(BuiltInShaders).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"{resource} is not embedded in the Raylib host");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
