using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// One wrapper per mesh, created on first request and kept for the whole run. A mesh that gets no
/// wrapper is not remembered, so the next request tries again.
/// </summary>
public sealed class MeshWrapperCache : StaticSingleton<MeshWrapperCache>
{
    private readonly Dictionary<Mesh, MeshWrapper> _wrappers = new();

    /// <summary>The mesh's wrapper, created now if needed; null for a missing or unreadable mesh.</summary>
    public MeshWrapper? GetMeshWrapper(Mesh? mesh)
    {
        if (!EngineObject.IsAlive(mesh)) return null;
        return _wrappers.TryGetValue(mesh!, out MeshWrapper? wrapper) ? wrapper : CreateMeshWrapper(mesh);
    }

    /// <summary>Creates the mesh's wrapper and caches it when there is one.</summary>
    public MeshWrapper? CreateMeshWrapper(Mesh? mesh)
    {
        MeshWrapper? wrapper = MeshWrapper.Create(mesh);
        if (wrapper is not null) _wrappers[mesh!] = wrapper;
        return wrapper;
    }
}
