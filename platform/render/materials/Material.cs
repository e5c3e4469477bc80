using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A shader and the named values it is drawn with. Values are uniforms of the shader of the same
/// name; three int values are render states instead (see <see cref="RenderStates"/>).
/// <see cref="SetPass"/> makes the material current for the immediate and mesh draws that follow.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The colour uniform of the drawing backend's shaders.</summary>
    public const string ColorProperty = "colDiffuse";

    private readonly Dictionary<string, MaterialProperty> _properties = new(StringComparer.Ordinal);

    public Material(Shader? shader) => Shader = shader;

    public Material(Material source)
    {
        Shader = source.Shader;
        foreach (var p in source._properties) _properties[p.Key] = p.Value;
    }

    public Shader? Shader { get; set; }

    /// <summary>The <see cref="ColorProperty"/> value; white until set.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public int PropertyCount => _properties.Count;

    public bool HasProperty(string name) => _properties.ContainsKey(name);

    public void SetColor(string name, Color value) => Set(name, new MaterialProperty(MaterialPropertyKind.Color, value.ToVector4(), default, null));
    public void SetFloat(string name, float value) => Set(name, new MaterialProperty(MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0), default, null));
    public void SetInt(string name, int value) => Set(name, new MaterialProperty(MaterialPropertyKind.Int, new Vector4(value, 0, 0, 0), default, null));
    public void SetVector(string name, Vector4 value) => Set(name, new MaterialProperty(MaterialPropertyKind.Vector, value, default, null));
    public void SetMatrix(string name, Matrix4x4 value) => Set(name, new MaterialProperty(MaterialPropertyKind.Matrix, default, value, null));
    public void SetTexture(string name, Texture2D? value) => Set(name, new MaterialProperty(MaterialPropertyKind.Texture, default, default, value));

    public Color GetColor(string name) => TryGet(name, out var p) ? p.ColorValue : Color.White;
    public float GetFloat(string name) => TryGet(name, out var p) ? p.FloatValue : 0f;
    public int GetInt(string name, int fallback = 0) => TryGet(name, out var p) ? p.IntValue : fallback;
    public Vector4 GetVector(string name) => TryGet(name, out var p) ? p.Vector : Vector4.Zero;
    public Matrix4x4 GetMatrix(string name) => TryGet(name, out var p) ? p.Matrix : Matrix4x4.Identity;
    public Texture2D? GetTexture(string name) => TryGet(name, out var p) ? p.Texture : null;

    public bool TryGet(string name, out MaterialProperty property) => _properties.TryGetValue(name, out property);

    /// <summary>Walks the values without allocating (backends upload them as uniforms).</summary>
    public Dictionary<string, MaterialProperty>.Enumerator GetEnumerator() => _properties.GetEnumerator();

    /// <summary>
    /// Makes <paramref name="pass"/> current for the draws that follow. There is one pass; any other
    /// index, or a shader that is missing or does not compile, draws with the backend's plain shader
    /// and answers false.
    /// </summary>
    public bool SetPass(int pass) => Draw.SetPass(this, pass);

    private void Set(string name, MaterialProperty value) => _properties[name] = value;
}
