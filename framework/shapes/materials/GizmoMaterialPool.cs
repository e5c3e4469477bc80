using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// The materials everything the framework draws itself is drawn with, each made once from its shader in
/// <see cref="ShaderPool"/> and remade if the engine destroys it or its shader. While a shader is missing
/// or does not compile its material answers none, and is tried again on the next request.
/// </summary>
public sealed class GizmoMaterialPool : StaticSingleton<GizmoMaterialPool>
{
    private Material? _cameraBackground;
    private Material? _grid;
    private Material? _litShape;
    private Material? _textured;
    private Material? _solidColor;
    private Material? _circle;
    private Material? _torus;
    private Material? _cylTorus;

    /// <summary>The camera background's gradient material.</summary>
    public Material? GetMaterial1() => Fetch(ref _cameraBackground, static () => ShaderPool.Get.GetShaderH());

    /// <summary>The scene grid's material.</summary>
    public Material? GetMaterial2() => Fetch(ref _grid, static () => ShaderPool.Get.GetGridShader());

    /// <summary>The lit shape material behind <see cref="LitShapeMaterial"/>.</summary>
    public Material? GetMaterial3() => Fetch(ref _litShape, static () => ShaderPool.Get.GetShaderA());

    public Material? GetTexturedMaterial() => Fetch(ref _textured, static () => ShaderPool.Get.GetShaderC());
    public Material? GetSolidColorMaterial() => Fetch(ref _solidColor, static () => ShaderPool.Get.GetShaderE());
    public Material? GetCircleMaterial() => Fetch(ref _circle, static () => ShaderPool.Get.GetShaderB());
    public Material? GetTorusMaterial() => Fetch(ref _torus, static () => ShaderPool.Get.GetShaderD());
    public Material? GetCylTorusMaterial() => Fetch(ref _cylTorus, static () => ShaderPool.Get.GetShaderG());

    /// <summary>Alive, with a shader that is alive and compiles.</summary>
    public static bool IsUsable(Material? material) => EngineObject.IsAlive(material) && ShaderPool.IsUsable(material!.Shader);

    private static Material? Fetch(ref Material? slot, Func<Shader?> shader)
    {
        if (IsUsable(slot)) return slot;
        Shader? found = shader();
        slot = found is null ? null : new Material(found) { Name = found.Name };
        return slot;
    }
}
