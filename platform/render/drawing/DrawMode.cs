namespace Quorvel.Platform;

/// <summary>Primitive kinds of the immediate drawing API.</summary>
public enum DrawMode
{
    /// <summary>Every two vertices make a segment.</summary>
    Lines,
    /// <summary>Each vertex after the first joins the one before it.</summary>
    LineStrip,
    /// <summary>Every three vertices make a triangle.</summary>
    Triangles,
    /// <summary>Every four vertices make a quad (two triangles with the same winding).</summary>
    Quads,
}
