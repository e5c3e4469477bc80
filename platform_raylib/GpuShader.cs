/*
 * Sends named values to the uniforms of one GPU program through Raylib. Each setter first asks
 * Location, which keeps Raylib's answer per name, and uploads only when the location is 0 or more,
 * so a name the program lacks is skipped. Matrices pass through GlMatrix.ToGl on the way, so
 * callers hand them over in row-vector form. SetUniforms does this for a whole material and gives
 * back a texture for the caller to bind.
 */
using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>A compiled program with its uniform locations, looked up once per name.</summary>
internal sealed unsafe class GpuShader
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public GpuShader(Raylib_cs.Shader handle) => Handle = handle;

    public Raylib_cs.Shader Handle { get; }

    public int Location(string name)
    {
        // A missing uniform is stored too, as Raylib's -1, so an absent name costs one lookup and
        // not one per draw.
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(Handle, name);
        return location;
    }

    public void SetVector(string name, Vector4 value)
    {
        int location = Location(name);
        if (location >= 0) Raylib.SetShaderValue(Handle, location, &value, ShaderUniformDataType.Vec4);
    }

    public void SetFloat(string name, float value)
    {
        int location = Location(name);
        if (location >= 0) Raylib.SetShaderValue(Handle, location, &value, ShaderUniformDataType.Float);
    }

    public void SetMatrix(string name, in Matrix4x4 value)
    {
        int location = Location(name);
        if (location >= 0) Raylib.SetShaderValueMatrix(Handle, location, GlMatrix.ToGl(value));
    }

    /// <summary>
    /// Uploads a material's values to the uniforms of the same names; names the program lacks are
    /// skipped. The material's first texture is returned: it is bound as <c>texture0</c> by the caller.
    /// </summary>
    public Texture2D? SetUniforms(Material material)
    {
        Texture2D? texture = null;
        foreach (var (name, p) in material)
        {
            if (p.Kind == MaterialPropertyKind.Texture)
            {
                // The first live texture in the material's own order wins; a destroyed one is
                // passed over, so a later one can take its place.
                if (texture is null && EngineObject.IsAlive(p.Texture)) texture = p.Texture;
                continue;
            }
            int location = Location(name);
            if (location < 0) continue;
            Vector4 v = p.Vector;
            switch (p.Kind)
            {
                case MaterialPropertyKind.Float:
                    // A float property travels in the vector's X, so only that component is
                    // uploaded.
                    Raylib.SetShaderValue(Handle, location, &v.X, ShaderUniformDataType.Float);
                    break;
                case MaterialPropertyKind.Int:
                    int i = p.IntValue;
                    Raylib.SetShaderValue(Handle, location, &i, ShaderUniformDataType.Int);
                    break;
                case MaterialPropertyKind.Color or MaterialPropertyKind.Vector:
                    Raylib.SetShaderValue(Handle, location, &v, ShaderUniformDataType.Vec4);
                    break;
                case MaterialPropertyKind.Matrix:
                    Raylib.SetShaderValueMatrix(Handle, location, GlMatrix.ToGl(p.Matrix));
                    break;
            }
        }
        return texture;
    }
}
