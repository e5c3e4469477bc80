namespace Quorvel.Core;

/// <summary>
/// The label textures of the scene orientation gizmo, loaded by fixed path on first use and kept
/// while the engine keeps them. A missing texture, or a resource of another kind, answers none and
/// is looked up again on the next call.
/// </summary>
public sealed class TexturePool : StaticSingleton<TexturePool>
{
    public const string XAxisLabelPath = "Quorvel/Textures/XAxisLabel";
    public const string YAxisLabelPath = "Quorvel/Textures/YAxisLabel";
    public const string ZAxisLabelPath = "Quorvel/Textures/ZAxisLabel";
    public const string PerspectiveLabelPath = "Quorvel/Textures/PerspectiveLabel";
    public const string OrthographicLabelPath = "Quorvel/Textures/OrthographicLabel";

    private Texture2D? _xAxisLabel;
    private Texture2D? _yAxisLabel;
    private Texture2D? _zAxisLabel;
    private Texture2D? _perspectiveLabel;
    private Texture2D? _orthographicLabel;

    public TexturePool() => FrameworkResources.Register();

    public Texture2D? GetTextureB() => Fetch(ref _xAxisLabel, XAxisLabelPath);
    public Texture2D? GetTextureA() => Fetch(ref _yAxisLabel, YAxisLabelPath);
    public Texture2D? GetTextureC() => Fetch(ref _zAxisLabel, ZAxisLabelPath);
    public Texture2D? GetPerspLabelTexture() => Fetch(ref _perspectiveLabel, PerspectiveLabelPath);
    public Texture2D? GetOrthoLabelTexture() => Fetch(ref _orthographicLabel, OrthographicLabelPath);

    private static Texture2D? Fetch(ref Texture2D? slot, string path)
    {
        if (EngineObject.IsAlive(slot)) return slot;
        slot = Resources.Load<Texture2D>(path);
        return slot;
    }
}
