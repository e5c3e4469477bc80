using Quorvel.Core;

namespace Quorvel.Services;

public static class SpriteBoundsUtil
{
    /// <summary>The model box of the sprite's mesh vertices, flat at z = 0; invalid without a sprite or vertices.</summary>
    public static AxisAlignedBox CalcModelBox(ISpriteRenderer spriteRenderer)
    {
        ISprite? sprite = spriteRenderer.Sprite;
        if (sprite is null || sprite.Vertices.Count == 0) return AxisAlignedBox.GetInvalid();
        // Indexed: the scene's ray casts and overlaps measure sprites every frame, and enumerating the
        // list interface would allocate.
        IReadOnlyList<Vector2> vertices = sprite.Vertices;
        Vector2 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Count; i++)
        {
            min = Vector2.Min(min, vertices[i]);
            max = Vector2.Max(max, vertices[i]);
        }
        return new AxisAlignedBox(new Vector3((min + max) * 0.5f, 0f), new Vector3(max - min, 0f));
    }
}
