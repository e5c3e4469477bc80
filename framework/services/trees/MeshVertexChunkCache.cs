using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// The vertex chunks of every mesh asked for, built on first request and kept for the whole run. A
/// failed build is not remembered, so the next request tries again.
/// </summary>
public sealed class MeshVertexChunkCache : StaticSingleton<MeshVertexChunkCache>
{
    private readonly Dictionary<Mesh, MeshVertexChunkCollection> _collections = new();

    /// <summary>The mesh's chunks, built now if needed; null when there is no mesh or it cannot be split.</summary>
    public MeshVertexChunkCollection? GetOrCreateVertexChunks(Mesh? mesh)
    {
        if (!HasVertexChunks(mesh) && !CreateVertexChunks(mesh)) return null;
        return _collections[mesh!];
    }

    public bool HasVertexChunks(Mesh? mesh) => mesh is not null && _collections.ContainsKey(mesh);

    /// <summary>Builds the mesh's chunks and caches them on success, replacing any earlier build.</summary>
    public bool CreateVertexChunks(Mesh? mesh)
    {
        var collection = new MeshVertexChunkCollection();
        if (!collection.FromMesh(mesh)) return false;
        _collections[mesh!] = collection;
        return true;
    }
}
