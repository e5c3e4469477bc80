using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// GPU copies of the triangle sub-meshes of meshes, uploaded on first draw and again after the mesh
/// changed. Each sub-mesh is unrolled to one vertex per index, so meshes of any size fit Raylib's
/// 16-bit indices.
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
            if (entry is not null) Unload(entry);
            entry = new Entry(mesh.Version, new Raylib_cs.Mesh?[mesh.SubMeshCount]);
            for (int i = 0; i < mesh.SubMeshCount; i++)
                if (mesh.GetTopology(i) == MeshTopology.Triangles && mesh.GetIndices(i).Length > 0)
                    entry.SubMeshes[i] = Upload(mesh, mesh.GetIndices(i));
            _uploaded[mesh] = entry;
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
            gpu.AllocTexCoords2();
            Span<Vector2> uv2 = gpu.TexCoords2As<Vector2>();
            for (int i = 0; i < indices.Length; i++) uv2[i] = source.Uv2[indices[i]];
        }
        // A mesh without normals gets zero ones, which lit programs draw flat; left out, the program
        // would read whatever normal the GL context last held.
        gpu.AllocNormals();
        if (source.Normals.Length > 0)
        {
            Span<Vector3> normals = gpu.NormalsAs<Vector3>();
            for (int i = 0; i < indices.Length; i++) normals[i] = source.Normals[indices[i]];
        }
        if (source.Colors.Length > 0)
        {
            gpu.AllocColors();
            Span<Raylib_cs.Color> colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < indices.Length; i++) colors[i] = source.Colors[indices[i]].ToRaylib();
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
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

    private sealed record Entry(int Version, Raylib_cs.Mesh?[] SubMeshes);
}
