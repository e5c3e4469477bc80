using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A flat picture: 2D vertices in the object's XY plane, their triangles, a texture and a texture
/// coordinate per vertex (0–1, origin bottom left).
/// </summary>
public sealed class Sprite : EngineObject, ISprite
{
    /// <summary>The whole texture.</summary>
    public static readonly Rect FullUv = new(0, 0, 1, 1);

    public Sprite(Vector2[] vertices, ushort[] triangles, Texture2D? texture = null, Vector2[]? uvs = null)
    {
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("one texture coordinate per vertex", nameof(uvs));
        Vertices = vertices;
        Triangles = triangles;
        Texture = texture;
        Uvs = uvs ?? new Vector2[vertices.Length];
        UvRect = uvs is { Length: > 0 } ? BoxOf(uvs) : FullUv;
    }

    /// <summary>
    /// A quad over a texture's <paramref name="region"/> (pixels; the whole texture when none),
    /// <paramref name="pixelsPerUnit"/> texture pixels to a scene unit, centred on <paramref name="pivot"/>
    /// (a fraction of the region).
    /// </summary>
    public static Sprite FromTexture(Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Rect r = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Vector2 p = pivot ?? new Vector2(0.5f);
        float ppu = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Vector2 size = r.Size / ppu, origin = -p * size;
        var vertices = new[] { origin, origin + new Vector2(size.X, 0), origin + size, origin + new Vector2(0, size.Y) };
        var texel = new Vector2(texture.Width, texture.Height);
        var uvs = new[] { r.Min / texel, new Vector2(r.XMax, r.YMin) / texel, r.Max / texel, new Vector2(r.XMin, r.YMax) / texel };
        return new Sprite(vertices, [0, 2, 1, 0, 3, 2], texture, uvs) { Name = texture.Name };
    }

    public Vector2[] Vertices { get; }

    IReadOnlyList<Vector2> ISprite.Vertices => Vertices;
    public ushort[] Triangles { get; }
    public Texture2D? Texture { get; }

    public Vector2[] Uvs { get; }

    /// <summary>The part of the texture the sprite shows (the box around its coordinates): what an image widget draws.</summary>
    public Rect UvRect { get; }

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

    private static Rect BoxOf(Vector2[] points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
