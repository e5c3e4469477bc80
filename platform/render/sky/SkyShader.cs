using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The one sky-and-ground shader: per pixel it blends from the horizon colour towards the zenith
/// colour above and the ground colour below by the height of the camera's view direction through
/// that pixel, and scales the result by the exposure. Directions come from the camera's rotation and
/// field of view alone, so the sky turns with the camera and looks the same in both projections.
/// </summary>
public static class SkyShader
{
    public const string Name = "Quorvel/Sky-and-ground";
    public const string ZenithColorProperty = "zenithColor";
    public const string HorizonColorProperty = "horizonColor";
    public const string GroundColorProperty = "groundColor";
    public const string HorizonSharpnessProperty = "horizonSharpness";
    public const string ExposureProperty = "exposure";

    /// <summary>The camera's view basis the backend hands to the shader (uniforms of these names).</summary>
    public const string ViewRightUniform = "viewRight";
    public const string ViewUpUniform = "viewUp";
    public const string ViewForwardUniform = "viewForward";

    /// <summary>What a material of this shader lacks: a neutral grey studio.</summary>
    public static readonly SkyLook Defaults = new(new Color(0.5f, 0.5f, 0.5f), new Color(0.6f, 0.6f, 0.6f), new Color(0.45f, 0.45f, 0.45f), 2f, 1f);

    private static Shader? _shader;

    /// <summary>The shader, built once from the sources shipped with the platform.</summary>
    public static Shader Shader => _shader ??= Shader.RegisterEmbedded(typeof(SkyShader).Assembly, Name, "Quorvel.Platform.Shaders.sky.vs.glsl", "Quorvel.Platform.Shaders.sky.fs.glsl")
        ?? throw new InvalidOperationException("The sky shader's sources are not embedded in the platform");

    /// <summary>A sky material with the given look.</summary>
    public static Material CreateMaterial(string name, in SkyLook look)
    {
        var material = new Material(Shader) { Name = name };
        material.SetColor(ZenithColorProperty, look.Zenith);
        material.SetColor(HorizonColorProperty, look.Horizon);
        material.SetColor(GroundColorProperty, look.Ground);
        material.SetFloat(HorizonSharpnessProperty, look.HorizonSharpness);
        material.SetFloat(ExposureProperty, look.Exposure);
        return material;
    }

    /// <summary>
    /// Reads a sky material's look (missing values take <see cref="Defaults"/>), or answers why it
    /// cannot be drawn: none, destroyed, another shader, a shader that does not work, or a value of
    /// the wrong kind.
    /// </summary>
    public static string? Problem(Material? material, out SkyLook look)
    {
        look = Defaults;
        if (!EngineObject.IsAlive(material)) return "no sky material is set";
        if (material!.Shader != _shader || _shader is null) return $"sky material '{material.Name}' does not use the sky shader";
        if (!_shader.IsSupported) return "the sky shader does not work here";
        bool ok = true;
        Color zenith = ReadColor(material, ZenithColorProperty, Defaults.Zenith, ref ok);
        Color horizon = ReadColor(material, HorizonColorProperty, Defaults.Horizon, ref ok);
        Color ground = ReadColor(material, GroundColorProperty, Defaults.Ground, ref ok);
        float sharpness = ReadFloat(material, HorizonSharpnessProperty, Defaults.HorizonSharpness, ref ok);
        float exposure = ReadFloat(material, ExposureProperty, Defaults.Exposure, ref ok);
        if (!ok) return $"sky material '{material.Name}' holds a value of the wrong kind";
        look = new SkyLook(zenith, horizon, ground, sharpness, exposure);
        return null;
    }

    /// <summary>
    /// The camera's right, up and forward in the world, right and up scaled so that the viewport's
    /// edges (−1 and 1 across it) get the directions of its field of view, in either projection.
    /// </summary>
    public static void ViewBasis(Camera camera, out Vector4 right, out Vector4 up, out Vector4 forward)
    {
        Transform t = camera.Transform;
        float tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Vec.Deg2Rad);
        right = new Vector4(t.Right * (tan * camera.Aspect), 0f);
        up = new Vector4(t.Up * tan, 0f);
        forward = new Vector4(t.Forward, 0f);
    }

    private static Color ReadColor(Material material, string name, Color fallback, ref bool ok)
    {
        if (!material.TryGet(name, out var p)) return fallback;
        ok &= p.Kind == MaterialPropertyKind.Color;
        return p.ColorValue;
    }

    private static float ReadFloat(Material material, string name, float fallback, ref bool ok)
    {
        if (!material.TryGet(name, out var p)) return fallback;
        ok &= p.Kind == MaterialPropertyKind.Float && float.IsFinite(p.FloatValue);
        return p.FloatValue;
    }
}
