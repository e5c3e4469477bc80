namespace Quorvel.Platform;

/// <summary>Shows a <see cref="Sprite"/> tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public override Bounds? LocalBounds => IsAlive(Sprite) ? Sprite!.Bounds : null;
}
