/*
 * Stores a corner and a size and derives the edges from them. Setting Position or Center moves the
 * rect, while setting one edge keeps the opposite edge and changes the size. Contains sorts the
 * edges first and so accepts negative sizes, but Intersect and Overlaps take XMin and YMin as the
 * lower edges and need non-negative ones.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A 2D rectangle given by its minimum corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect Zero => default;

    /// <summary>
    /// The old maximum is read before X changes, because XMax is computed from X. With X = 2 and
    /// Width = 6, setting XMin to 3 leaves XMax at 8 and Width at 5.
    /// </summary>
    public float XMin { readonly get => X; set { float xMax = XMax; X = value; Width = xMax - value; } }
    public float YMin { readonly get => Y; set { float yMax = YMax; Y = value; Height = yMax - value; } }
    public float XMax { readonly get => X + Width; set => Width = value - X; }
    public float YMax { readonly get => Y + Height; set => Height = value - Y; }
    public Vector2 Position { readonly get => new(X, Y); set { X = value.X; Y = value.Y; } }
    public Vector2 Size { readonly get => new(Width, Height); set { Width = value.X; Height = value.Y; } }
    public Vector2 Min => new(XMin, YMin);
    public Vector2 Max => new(XMax, YMax);

    public Vector2 Center
    {
        readonly get => new(X + Width * 0.5f, Y + Height * 0.5f);
        set { X = value.X - Width * 0.5f; Y = value.Y - Height * 0.5f; }
    }

    /// <summary>Inclusive of the minimum edge, exclusive of the maximum edge (handles negative sizes).</summary>
    public readonly bool Contains(Vector2 p)
    {
        // X = 5 with Width = -3 covers 2 up to but not including 5.
        float x0 = MathF.Min(XMin, XMax), x1 = MathF.Max(XMin, XMax);
        float y0 = MathF.Min(YMin, YMax), y1 = MathF.Max(YMin, YMax);
        return p.X >= x0 && p.X < x1 && p.Y >= y0 && p.Y < y1;
    }

    /// <summary>The common part of two rects; an empty rect at the nearer corner when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        // Raising the maximum to at least the minimum avoids a negative size: spans 0 to 4 and 6
        // to 10 give 6 to 6, width 0.
        return MinMax(xMin, yMin, MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), MathF.Max(yMin, MathF.Min(a.YMax, b.YMax)));
    }

    /// <summary>
    /// The comparisons are strict, so rects that only share an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) =>
        o.XMax > XMin && o.XMin < XMax && o.YMax > YMin && o.YMin < YMax;

    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"Rect(x:{X}, y:{Y}, w:{Width}, h:{Height})";
}
