namespace Quorvel.Platform;

/// <summary>A directional light shining along its object's forward axis; it casts the scene's shadows.</summary>
public sealed class Light : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>How much the shadows darken: 0 none, 1 full. Values outside are clamped; a NaN or infinite one reads as 1.</summary>
    public float ShadowStrength
    {
        get;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"Light '{SceneObject?.Name}': shadow strength {value} is not a number; full shadows instead");
                value = 1f;
            }
            field = Math.Clamp(value, 0f, 1f);
        }
    } = 1f;
}
