namespace Quorvel.Platform;

/// <summary>
/// The sky-and-ground backdrops an artist picks from: outdoor light at day, dusk and night, and
/// three seamless studio sweeps. Each is one material, made on first use and kept for the run.
/// </summary>
public static class SkyPresets
{
    public const string Day = "Day";
    public const string Dusk = "Dusk";
    public const string Night = "Night";
    public const string StudioGrey = "Studio grey";
    public const string WarmStudio = "Warm studio";
    public const string CoolStudio = "Cool studio";

    /// <summary>Every preset's name, in the order a backdrop list shows them.</summary>
    public static IReadOnlyList<string> Names { get; } = [Day, Dusk, Night, StudioGrey, WarmStudio, CoolStudio];

    private static readonly Dictionary<string, Material> Made = new(StringComparer.Ordinal);

    /// <summary>The look of a preset by name, or none for a name that is no preset.</summary>
    public static SkyLook? LookOf(string name) => name switch
    {
        // Blue overhead, hazy pale horizon, warm earth.
        Day => new SkyLook(new Color(0.22f, 0.46f, 0.86f), new Color(0.74f, 0.85f, 0.95f), new Color(0.38f, 0.34f, 0.28f), 1.6f, 1f),
        // Deep violet blue overhead over an orange glow, dark ground.
        Dusk => new SkyLook(new Color(0.13f, 0.15f, 0.38f), new Color(0.96f, 0.55f, 0.3f), new Color(0.2f, 0.14f, 0.14f), 2f, 1f),
        // Nearly black blue, a faint lighter band where the sky meets the ground.
        Night => new SkyLook(new Color(0.02f, 0.03f, 0.09f), new Color(0.1f, 0.13f, 0.24f), new Color(0.04f, 0.04f, 0.05f), 2f, 1f),
        // Studio sweeps: soft gradients with no visible horizon line, lighter behind the model.
        StudioGrey => new SkyLook(new Color(0.4f, 0.4f, 0.41f), new Color(0.62f, 0.62f, 0.62f), new Color(0.5f, 0.5f, 0.5f), 1f, 1f),
        WarmStudio => new SkyLook(new Color(0.44f, 0.35f, 0.29f), new Color(0.79f, 0.67f, 0.55f), new Color(0.56f, 0.46f, 0.38f), 1f, 1f),
        CoolStudio => new SkyLook(new Color(0.27f, 0.33f, 0.42f), new Color(0.6f, 0.67f, 0.75f), new Color(0.4f, 0.45f, 0.51f), 1f, 1f),
        _ => null,
    };

    /// <summary>A fresh run makes its presets anew, so values changed in one run do not reach the next.</summary>
    internal static void Reset() => Made.Clear();

    /// <summary>The preset's material (made again if it was destroyed), or none for a name that is no preset.</summary>
    public static Material? Get(string name)
    {
        if (Made.TryGetValue(name, out var material) && EngineObject.IsAlive(material)) return material;
        if (LookOf(name) is not { } look) return null;
        material = SkyShader.CreateMaterial(name, look);
        Made[name] = material;
        return material;
    }
}
