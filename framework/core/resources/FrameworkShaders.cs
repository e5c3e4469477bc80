using System.Reflection;
using System.Text;

namespace Quorvel.Core;

/// <summary>
/// The framework's own shaders, put together from GLSL chunks embedded under "Quorvel/Shaders/" and
/// registered with the engine under the names of <see cref="ShaderPool"/>. A shader "Quorvel/X" is
/// made of "X.vs.glsl" and "X.fs.glsl" unless <see cref="Programs"/> builds it from shared chunks, so
/// a new shader needs only its name in the pool and its two embedded files.
/// </summary>
public static class FrameworkShaders
{
    private const string NamePrefix = "Quorvel/";
    private const string ResourcePrefix = "Quorvel/Shaders/";
    private const string ResourceExtension = ".glsl";
    private const string VersionLine = "#version 330\n";

    private static readonly Assembly Assembly = typeof(FrameworkShaders).Assembly;

    // Chunks of each program in order; every one after the version line, which none of them repeats.
    private static readonly Dictionary<string, (string[] Vertex, string[] Fragment)> Programs = new(StringComparer.Ordinal)
    {
        [ShaderPool.LitShapeShaderName] = (["ShapeVertex", "LitShape.vs"], ["ShadedShape.fs"]),
        [ShaderPool.SolidColorShaderName] = (["ShapeVertex", "SolidColor.vs"], ["FlatShape.fs"]),
        [ShaderPool.TexturedShapeShaderName] = (["ShapeVertex", "TexturedShape.vs"], ["TexturedShape.fs"]),
        [ShaderPool.CircleRingShaderName] = (["ShapeVertex", "RingFade", "CircleRing.vs"], ["FlatShape.fs"]),
        [ShaderPool.TorusRingShaderName] = (["ShapeVertex", "RingFade", "TorusRing.vs"], ["ShadedShape.fs"]),
        [ShaderPool.CylindricalTorusRingShaderName] = (["ShapeVertex", "RingFade", "CylindricalTorusRing.vs"], ["ShadedShape.fs"]),
    };

    // What each name was given from the embedded sources: its shader, or none (reported when found missing).
    private static readonly Dictionary<string, Shader?> Built = new(StringComparer.Ordinal);

    // A fresh run builds its shaders again: one marked failing or destroyed in an earlier run must not stay so.
    static FrameworkShaders() => Engine.AddResetAction(Built.Clear);

    /// <summary>
    /// The shader registered under <paramref name="name"/>; failing that, the framework's own, registered
    /// on first need and again after the engine's registry was cleared. None when neither exists (logged
    /// once per name) or when the framework's own does not compile (the engine logs that once).
    /// </summary>
    public static Shader? Find(string name)
    {
        Shader? registered = Shader.Find(name);
        if (registered is not null) return registered;
        if (!Built.TryGetValue(name, out Shader? own) || (own is not null && own.IsDestroyed))
            Built[name] = own = Build(name);
        if (own is null || !own.IsSupported) return null;
        Shader.Register(own);
        return own;
    }

    private static Shader? Build(string name)
    {
        (string[] vertex, string[] fragment) = Programs.TryGetValue(name, out var chunks) ? chunks : OwnFiles(name);
        if (!TryCompose(vertex, out string vertexSource, out string missing) || !TryCompose(fragment, out string fragmentSource, out missing))
        {
            Log.Error($"Shader '{name}' is missing: no shader of that name is registered and {ResourcePrefix}{missing}{ResourceExtension} is not embedded; what draws with it is skipped");
            return null;
        }
        return new Shader(name, vertexSource, fragmentSource);
    }

    private static (string[], string[]) OwnFiles(string name)
    {
        string shortName = name.StartsWith(NamePrefix, StringComparison.Ordinal) ? name[NamePrefix.Length..] : name;
        return ([shortName + ".vs"], [shortName + ".fs"]);
    }

    private static bool TryCompose(string[] chunks, out string source, out string missing)
    {
        var text = new StringBuilder(VersionLine);
        foreach (string chunk in chunks)
        {
            using Stream? stream = Assembly.GetManifestResourceStream(ResourcePrefix + chunk + ResourceExtension);
            if (stream is null)
            {
                (source, missing) = ("", chunk);
                return false;
            }
            using var reader = new StreamReader(stream);
            string content = reader.ReadToEnd();
            // A chunk written as a whole program keeps its own version line out of the middle of the source.
            if (content.StartsWith("#version", StringComparison.Ordinal)) content = content[(content.IndexOf('\n') + 1)..];
            text.Append(content).Append('\n');
        }
        (source, missing) = (text.ToString(), "");
        return true;
    }
}
