using System.Reflection;

namespace Quorvel.Platform;

/// <summary>
/// A GLSL 330 program registered by name, written against the drawing backend's attribute and
/// uniform names (<c>vertexPosition</c>, <c>vertexNormal</c>, <c>vertexTexCoord</c>,
/// <c>vertexTexCoord2</c>, <c>vertexColor</c>, <c>mvp</c>, <c>matModel</c>, <c>colDiffuse</c>).
/// The backend compiles it on first use; one that fails is reported once and then counts as none.
/// Multiply <c>vertexColor</c> by <c>colDiffuse</c>: mesh draws get the material colour in
/// <c>colDiffuse</c>, immediate primitives get it folded into their vertex colours. A material's
/// first texture is sampled as <c>texture0</c>; int properties are <c>int</c> uniforms.
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, Shader> Registered = new(StringComparer.Ordinal);

    public Shader(string name, string vertexSource, string fragmentSource)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    public string VertexSource { get; }
    public string FragmentSource { get; }

    /// <summary>False once the backend found that the program does not compile.</summary>
    public bool IsSupported { get; private set; } = true;

    /// <summary>Called by the backend when compiling failed: logs once, and the shader counts as none from then on.</summary>
    public void ReportCompileFailure()
    {
        if (!IsSupported) return;
        IsSupported = false;
        Log.Error($"Shader '{Name}' does not compile; materials using it draw with the plain shader");
    }

    /// <summary>Registers (or replaces) a shader under its name.</summary>
    public static void Register(Shader shader) => Registered[shader.Name] = shader;

    /// <summary>The registered shader of that name, or none (also when it is destroyed or does not compile).</summary>
    public static Shader? Find(string name) =>
        Registered.TryGetValue(name, out var s) && IsAlive(s) && s.IsSupported ? s : null;

    /// <summary>Every registered shader, for a backend that compiles them all when it starts.</summary>
    public static void GetRegistered(List<Shader> results)
    {
        results.Clear();
        results.AddRange(Registered.Values);
    }

    /// <summary>
    /// Registers a shader whose two sources are embedded resources of <paramref name="assembly"/>;
    /// a missing resource is logged and registers nothing.
    /// </summary>
    public static Shader? RegisterEmbedded(Assembly assembly, string name, string vertexResource, string fragmentResource)
    {
        string? vs = ReadResource(assembly, vertexResource);
        string? fs = ReadResource(assembly, fragmentResource);
        if (vs is null || fs is null)
        {
            Log.Error($"Shader '{name}': source {(vs is null ? vertexResource : fragmentResource)} is not embedded in {assembly.GetName().Name}");
            return null;
        }
        var shader = new Shader(name, vs, fs);
        Register(shader);
        return shader;
    }

    private static string? ReadResource(Assembly assembly, string resource)
    {
        using Stream? stream = assembly.GetManifestResourceStream(resource);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    internal static void ClearRegistry() => Registered.Clear();
}
