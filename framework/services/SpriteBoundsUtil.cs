namespace Quorvel;

public static class SpriteBoundsUtil
{
    /// <summary>The model box of the sprite's mesh vertices, flat at z = 0; invalid without a sprite or vertices.</summary>
    public static AxisAlignedBox CalcModelBox(ISpriteRenderer spriteRenderer)
    {
        ISprite? sprite = spriteRenderer.Sprite;
        if (sprite is null || sprite.Vertices.Count == 0) return AxisAlignedBox.GetInvalid();
        return new AxisAlignedBox(sprite.Vertices);
    }
}
