using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// GPU copies of the triangle sub-meshes of meshes, uploaded on first draw and again after the mesh
/// changed. Each sub-mesh is unrolled to one vertex per index, so meshes of any size fit Raylib's
/// 16-bit indices. A change that keeps the index list lengths and the set of vertex arrays (a skinned
/// mesh posed anew each frame) rewrites the existing buffers in place instead.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _uploaded = new();
    private readonly List<Mesh> _dead = new();

    /// <summary>The GPU copy of a triangle sub-mesh, or none for an empty one.</summary>
    public Raylib_cs.Mesh? Get(Mesh mesh, int subMesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry is not null && entry.Layout.Matches(mesh)) UpdateInPlace(entry, mesh);
            else
            {
                if (entry is not null) Unload(entry);
                entry = new Entry(mesh.Version, new Raylib_cs.Mesh?[mesh.SubMeshCount], MeshLayout.Of(mesh));
                for (int i = 0; i < mesh.SubMeshCount; i++)
                    if (mesh.GetTopology(i) == MeshTopology.Triangles && mesh.GetIndices(i).Length > 0)
                        entry.SubMeshes[i] = Upload(mesh, mesh.GetIndices(i));
                _uploaded[mesh] = entry;
            }
        }
        return subMesh < entry.SubMeshes.Length ? entry.SubMeshes[subMesh] : null;
    }

    /// <summary>Frees the GPU copies of destroyed meshes.</summary>
    public void ReleaseDead()
    {
        _dead.Clear();
        foreach (var m in _uploaded.Keys)
            if (!EngineObject.IsAlive(m)) _dead.Add(m);
        foreach (var m in _dead)
        {
            Unload(_uploaded[m]);
            _uploaded.Remove(m);
        }
    }

    private static Raylib_cs.Mesh Upload(Mesh source, int[] indices)
    {
        var gpu = new Raylib_cs.Mesh(indices.Length, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        if (source.Uv2.Length > 0) gpu.AllocTexCoords2();
        // A mesh without normals gets zero ones, which lit programs draw flat; left out, the program
        // would read whatever normal the GL context last held.
        gpu.AllocNormals();
        if (source.Colors.Length > 0) gpu.AllocColors();
        Unroll(source, indices, gpu);
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Writes the mesh's vertex arrays, one vertex per index, into the GPU copy's CPU-side arrays.</summary>
    private static void Unroll(Mesh source, int[] indices, Raylib_cs.Mesh gpu)
    {
        Span<Vector3> positions = gpu.VerticesAs<Vector3>();
        Span<Vector2> uv = gpu.TexCoordsAs<Vector2>();
        Vector3[] p = source.Vertices;
        Vector2[] t = source.Uv;
        for (int i = 0; i < indices.Length; i++)
        {
            positions[i] = p[indices[i]];
            uv[i] = t.Length > 0 ? t[indices[i]] : Vector2.Zero;
        }
        if (source.Uv2.Length > 0)
        {
            Span<Vector2> uv2 = gpu.TexCoords2As<Vector2>();
            for (int i = 0; i < indices.Length; i++) uv2[i] = source.Uv2[indices[i]];
        }
        Span<Vector3> normals = gpu.NormalsAs<Vector3>();
        if (source.Normals.Length > 0)
            for (int i = 0; i < indices.Length; i++) normals[i] = source.Normals[indices[i]];
        else normals.Clear();
        if (source.Colors.Length > 0)
        {
            Span<Raylib_cs.Color> colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < indices.Length; i++) colors[i] = source.Colors[indices[i]].ToRaylib();
        }
    }

    private static void UpdateInPlace(Entry entry, Mesh mesh)
    {
        for (int s = 0; s < entry.SubMeshes.Length; s++)
        {
            if (entry.SubMeshes[s] is not { } gpu) continue;
            Unroll(mesh, mesh.GetIndices(s), gpu);
            Raylib.UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexVertices, gpu.Vertices, gpu.VertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexTexCoords, gpu.TexCoords, gpu.VertexCount * sizeof(Vector2), 0);
            Raylib.UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexNormals, gpu.Normals, gpu.VertexCount * sizeof(Vector3), 0);
            if (gpu.TexCoords2 is not null)
                Raylib.UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexTexCoords2, gpu.TexCoords2, gpu.VertexCount * sizeof(Vector2), 0);
            if (gpu.Colors is not null)
                Raylib.UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexColors, gpu.Colors, gpu.VertexCount * 4, 0);
        }
        entry.Version = mesh.Version;
    }

    private static void Unload(Entry entry)
    {
        foreach (var m in entry.SubMeshes)
            if (m is { } gpu) Raylib.UnloadMesh(gpu);
    }

    public void Dispose()
    {
        foreach (var e in _uploaded.Values) Unload(e);
        _uploaded.Clear();
    }

    private sealed class Entry(int version, Raylib_cs.Mesh?[] subMeshes, MeshLayout layout)
    {
        public int Version { get; set; } = version;
        public Raylib_cs.Mesh?[] SubMeshes { get; } = subMeshes;
        public MeshLayout Layout { get; } = layout;
    }

    /// <summary>What the GPU copy's buffers were sized for: the index list lengths and which vertex arrays exist.</summary>
    private sealed record MeshLayout(int VertexCount, int[] Indices, MeshTopology[] Topologies, bool Uv2, bool Colors)
    {
        public static MeshLayout Of(Mesh mesh)
        {
            var indices = new int[mesh.SubMeshCount];
            var topologies = new MeshTopology[mesh.SubMeshCount];
            for (int i = 0; i < indices.Length; i++)
            {
                indices[i] = mesh.GetIndices(i).Length;
                topologies[i] = mesh.GetTopology(i);
            }
            return new MeshLayout(mesh.VertexCount, indices, topologies, mesh.Uv2.Length > 0, mesh.Colors.Length > 0);
        }

        /// <summary>The mesh still has index lists of the same lengths and topologies, and the same kinds of vertex arrays.</summary>
        public bool Matches(Mesh mesh)
        {
            if (mesh.VertexCount != VertexCount || mesh.SubMeshCount != Indices.Length) return false;
            if ((mesh.Uv2.Length > 0) != Uv2 || (mesh.Colors.Length > 0) != Colors) return false;
            for (int i = 0; i < Indices.Length; i++)
                if (mesh.GetIndices(i).Length != Indices[i] || mesh.GetTopology(i) != Topologies[i]) return false;
            return true;
        }
    }
}
