using System.Reflection;

namespace Quorvel.Core;

/// <summary>
/// Serves the framework's packaged assets (embedded in this assembly under their resource path plus
/// ".png") to <see cref="Resources"/>. Each image is decoded once and reused until the engine destroys it.
/// </summary>
public static class FrameworkResources
{
    private const string PathPrefix = "Quorvel/";
    private const string ImageExtension = ".png";

    private static readonly Assembly Assembly = typeof(FrameworkResources).Assembly;
    private static readonly Dictionary<string, Texture2D> Decoded = new(StringComparer.Ordinal);

    static FrameworkResources() => Engine.AddResetAction(Decoded.Clear);

    /// <summary>Adds the framework's provider; call it again after the providers were cleared.</summary>
    public static void Register() => Resources.AddProvider(Find);

    private static EngineObject? Find(string path)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)) return null;
        if (Decoded.TryGetValue(path, out var known) && EngineObject.IsAlive(known)) return known;

        using Stream? stream = Assembly.GetManifestResourceStream(path + ImageExtension);
        if (stream is null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        Texture2D? texture = Texture2D.FromImageBytes(bytes.ToArray(), path);
        if (texture is null) return null;
        Decoded[path] = texture;
        return texture;
    }
}
