namespace Quorvel.Platform;

/// <summary>
/// A GLSL 330 program registered by name. The drawing backend compiles it on first use; a shader that
/// fails to compile is reported once and answers <see cref="IsSupported"/> = false.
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
    public bool IsSupported { get; internal set; } = true;

    /// <summary>Registers (or replaces) a shader under its name.</summary>
    public static void Register(Shader shader) => Registered[shader.Name] = shader;

    /// <summary>The registered shader of that name, or none.</summary>
    public static Shader? Find(string name) =>
        Registered.TryGetValue(name, out var s) && IsAlive(s) ? s : null;

    internal static void ClearRegistry() => Registered.Clear();
}
