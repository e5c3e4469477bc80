using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Vertex data (positions, normals, two uv sets, colours) and one or more index lists. Every change
/// bumps <see cref="Version"/> so the drawing backend uploads the mesh again before its next draw.
/// Per-vertex arrays other than positions are either empty or as long as the positions.
/// </summary>
public sealed class Mesh : EngineObject, IBoundedMesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Vector2[] _uv2 = [];
    private Color[] _colors = [];
    private readonly List<SubMesh> _subMeshes = new() { new SubMesh([], MeshTopology.Triangles) };

    public int Version { get; private set; }

    /// <summary>False once the data was handed to the graphics device without a readable copy; readers must check it.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Model-space box of the positions, refreshed when positions are assigned.</summary>
    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    /// <summary>
    /// Assigning positions also refreshes <see cref="Bounds"/>. A new vertex count drops the other
    /// per-vertex arrays, which no longer match; fewer positions than an index list points to are
    /// logged and refused, so a draw never reads outside the vertex arrays.
    /// </summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            value ??= [];
            int highest = HighestIndex();
            if (highest >= value.Length)
            {
                Log.Error($"Mesh '{Name}': {value.Length} vertices for index lists that reach vertex {highest}; ignored");
                return;
            }
            if (value.Length != _vertices.Length)
            {
                _normals = [];
                _uv = [];
                _uv2 = [];
                _colors = [];
            }
            _vertices = value;
            RecalculateBounds();
            Changed();
        }
    }

    public Vector3[] Normals { get => _normals; set => _normals = PerVertex(value, nameof(Normals)); }
    public Vector2[] Uv { get => _uv; set => _uv = PerVertex(value, nameof(Uv)); }
    public Vector2[] Uv2 { get => _uv2; set => _uv2 = PerVertex(value, nameof(Uv2)); }
    public Color[] Colors { get => _colors; set => _colors = PerVertex(value, nameof(Colors)); }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            int count = Math.Max(1, value);
            while (_subMeshes.Count > count) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < count) _subMeshes.Add(new SubMesh([], MeshTopology.Triangles));
            Changed();
        }
    }

    public int[] GetIndices(int subMesh) => _subMeshes[subMesh].Indices;

    public MeshTopology GetTopology(int subMesh) => _subMeshes[subMesh].Topology;

    /// <summary>
    /// Sets one index list. A list that does not fit its topology or points past the vertices is
    /// logged and refused, so a draw never reads outside the vertex arrays.
    /// </summary>
    public bool SetIndices(int[] indices, MeshTopology topology, int subMesh = 0)
    {
        indices ??= [];
        if (subMesh < 0)
        {
            Log.Error($"Mesh '{Name}': sub-mesh index {subMesh} is negative");
            return false;
        }
        int group = topology switch { MeshTopology.Triangles => 3, MeshTopology.Lines => 2, _ => 1 };
        if (indices.Length % group != 0)
        {
            Log.Error($"Mesh '{Name}': {indices.Length} indices do not make whole {topology.ToString().ToLowerInvariant()}");
            return false;
        }
        foreach (int i in indices)
        {
            if (i < 0 || i >= _vertices.Length)
            {
                Log.Error($"Mesh '{Name}': index {i} is outside the {_vertices.Length} vertices");
                return false;
            }
        }
        if (subMesh >= _subMeshes.Count) SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = new SubMesh(indices, topology);
        Changed();
        return true;
    }

    /// <summary>All triangle indices: the index lists of the triangle sub-meshes, in sub-mesh order.</summary>
    public int[] Triangles
    {
        get
        {
            int total = 0;
            foreach (var s in _subMeshes)
                if (s.Topology == MeshTopology.Triangles) total += s.Indices.Length;
            var all = new int[total];
            int at = 0;
            foreach (var s in _subMeshes)
            {
                if (s.Topology != MeshTopology.Triangles) continue;
                s.Indices.CopyTo(all, at);
                at += s.Indices.Length;
            }
            return all;
        }
        set => SetIndices(value, MeshTopology.Triangles);
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        Bounds = b;
    }

    /// <summary>
    /// Marks the mesh for upload; with <paramref name="markNoLongerReadable"/> readers are told the
    /// data is no longer theirs to read (the backend keeps its copy).
    /// </summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
        Changed();
        if (markNoLongerReadable) IsReadable = false;
    }

    /// <summary>Removes all vertex data and index lists.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _uv2 = [];
        _colors = [];
        _subMeshes.Clear();
        _subMeshes.Add(new SubMesh([], MeshTopology.Triangles));
        Bounds = default;
        Changed();
    }

    /// <summary>The largest index of all index lists, or −1 when they are empty.</summary>
    private int HighestIndex()
    {
        int highest = -1;
        foreach (var s in _subMeshes)
            foreach (int i in s.Indices)
                highest = Math.Max(highest, i);
        return highest;
    }

    private T[] PerVertex<T>(T[]? values, string what)
    {
        values ??= [];
        if (values.Length != 0 && values.Length != _vertices.Length)
        {
            Log.Error($"Mesh '{Name}': {values.Length} {what} for {_vertices.Length} vertices; ignored");
            return [];
        }
        Changed();
        return values;
    }

    private void Changed() => Version++;
}
