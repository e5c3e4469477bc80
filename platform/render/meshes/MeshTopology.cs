namespace Quorvel.Platform;

/// <summary>How a sub-mesh's index list joins its vertices.</summary>
public enum MeshTopology
{
    /// <summary>Three indices per triangle.</summary>
    Triangles,
    /// <summary>Two indices per segment.</summary>
    Lines,
    /// <summary>Each index joined to the next.</summary>
    LineStrip,
}
