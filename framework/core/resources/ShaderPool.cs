namespace Quorvel.Core;

/// <summary>
/// The framework's shaders, found by fixed name on first use (a registered shader of that name, else
/// the framework's own, see <see cref="FrameworkShaders"/>) and kept while the engine keeps them.
/// A missing shader, or one that does not compile, answers none and is looked up again on the next call.
/// </summary>
public sealed class ShaderPool : StaticSingleton<ShaderPool>
{
    public const string CameraBackgroundShaderName = "Quorvel/CameraBackground";
    public const string GridShaderName = "Quorvel/Grid";
    public const string LitShapeShaderName = "Quorvel/LitShape";
    public const string TexturedShapeShaderName = "Quorvel/TexturedShape";
    public const string SolidColorShaderName = "Quorvel/SolidColor";
    public const string CircleRingShaderName = "Quorvel/CircleRing";
    public const string TorusRingShaderName = "Quorvel/TorusRing";
    public const string CylindricalTorusRingShaderName = "Quorvel/CylindricalTorusRing";

    private Shader? _cameraBackgroundShader;
    private Shader? _gridShader;
    private Shader? _litShapeShader;
    private Shader? _texturedShapeShader;
    private Shader? _solidColorShader;
    private Shader? _circleRingShader;
    private Shader? _torusRingShader;
    private Shader? _cylindricalTorusRingShader;

    public Shader? GetShaderH() => Fetch(ref _cameraBackgroundShader, CameraBackgroundShaderName);
    public Shader? GetGridShader() => Fetch(ref _gridShader, GridShaderName);
    public Shader? GetShaderA() => Fetch(ref _litShapeShader, LitShapeShaderName);
    public Shader? GetShaderC() => Fetch(ref _texturedShapeShader, TexturedShapeShaderName);
    public Shader? GetShaderE() => Fetch(ref _solidColorShader, SolidColorShaderName);
    public Shader? GetShaderB() => Fetch(ref _circleRingShader, CircleRingShaderName);
    public Shader? GetShaderD() => Fetch(ref _torusRingShader, TorusRingShaderName);
    public Shader? GetShaderG() => Fetch(ref _cylindricalTorusRingShader, CylindricalTorusRingShaderName);

    /// <summary>Alive and not found failing to compile.</summary>
    public static bool IsUsable(Shader? shader) => EngineObject.IsAlive(shader) && shader!.IsSupported;

    private static Shader? Fetch(ref Shader? slot, string name)
    {
        if (IsUsable(slot)) return slot;
        slot = FrameworkShaders.Find(name);
        return slot;
    }
}
