using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A flat picture: 2D vertices in the object's XY plane, their triangles and a texture.</summary>
public sealed class Sprite : EngineObject, ISprite
{
    public Sprite(Vector2[] vertices, ushort[] triangles, Texture2D? texture = null)
    {
        Vertices = vertices;
        Triangles = triangles;
        Texture = texture;
    }

    public Vector2[] Vertices { get; }

    IReadOnlyList<Vector2> ISprite.Vertices => Vertices;
    public ushort[] Triangles { get; }
    public Texture2D? Texture { get; }

    /// <summary>Box around the vertices taken as (x, y, 0); a sprite without vertices has an empty box at the origin.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Vertices.Length == 0) return default;
            Vector2 min = Vertices[0], max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector2.Min(min, v);
                max = Vector2.Max(max, v);
            }
            var b = new Bounds();
            b.SetMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
            return b;
        }
    }
}
