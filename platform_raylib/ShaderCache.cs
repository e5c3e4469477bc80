using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Compiles registered shaders on first use. A program that fails to compile comes back from Raylib
/// as its default shader; that is reported once on the shader, which then counts as none.
/// </summary>
internal sealed class ShaderCache : IDisposable
{
    private readonly Dictionary<Shader, GpuShader?> _compiled = new();
    private readonly List<Shader> _registered = new();

    /// <summary>The compiled program of a usable shader, or none.</summary>
    public GpuShader? Get(Shader? shader)
    {
        if (!EngineObject.IsAlive(shader) || !shader!.IsSupported) return null;
        if (_compiled.TryGetValue(shader, out var known)) return known;
        GpuShader? compiled = Compile(shader);
        _compiled[shader] = compiled;
        return compiled;
    }

    /// <summary>Compiles what was registered since the last call, so lookups by name already know failures.</summary>
    public void CompileRegistered()
    {
        Shader.GetRegistered(_registered);
        foreach (var shader in _registered) Get(shader);
    }

    private static GpuShader? Compile(Shader shader)
    {
        Raylib_cs.Shader handle = Raylib.LoadShaderFromMemory(shader.VertexSource, shader.FragmentSource);
        if (handle.Id == 0 || handle.Id == Rlgl.GetShaderIdDefault())
        {
            shader.ReportCompileFailure();
            return null;
        }
        return new GpuShader(handle);
    }

    public void Dispose()
    {
        foreach (var gpu in _compiled.Values)
            if (gpu is not null) Raylib.UnloadShader(gpu.Handle);
        _compiled.Clear();
    }
}
