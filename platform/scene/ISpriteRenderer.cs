namespace Quorvel.Platform;

/// <summary>A component that draws a sprite; none while no sprite is assigned.</summary>
public interface ISpriteRenderer
{
    ISprite? Sprite { get; }
}
