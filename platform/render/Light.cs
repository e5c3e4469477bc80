namespace Quorvel.Platform;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float ShadowStrength { get; set; } = 1f;
}
