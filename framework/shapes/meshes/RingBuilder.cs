namespace Quorvel.Shapes;

/// <summary>
/// Gathers the horizontal rings of a cylinder-like mesh. A ring is slices + 1 vertices in the
/// directions (cos, 0, sin) of j·360/slices, its last vertex repeating its first.
/// </summary>
internal sealed class RingBuilder
{
    private readonly int _slices;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public RingBuilder(int slices) => _slices = slices;

    public int RingCount => _positions.Count / (_slices + 1);

    /// <summary>A ring at height y; its normals are the radial directions unless one is given.</summary>
    public void AddRing(float radius, float y, Vector3? normal)
    {
        for (int j = 0; j <= _slices; j++)
        {
            var (sin, cos) = MeshAssembly.SinCos(j * 360f / _slices);
            Vector3 d = new(cos, 0f, sin);
            _positions.Add(d * radius + new Vector3(0f, y, 0f));
            _normals.Add(normal ?? d);
        }
    }

    /// <summary>Joins ring firstRing + i to the next for i below bands, facing outward or downward.</summary>
    public void JoinRings(int firstRing, int bands, bool facesDown)
    {
        int stride = _slices + 1;
        for (int i = 0; i < bands; i++)
            for (int j = 0; j < _slices; j++)
            {
                int a = (firstRing + i) * stride + j, b = a + stride;
                if (facesDown) _indices.AddRange([a, a + 1, b, b, a + 1, b + 1]);
                else _indices.AddRange([a, b, a + 1, b, b + 1, a + 1]);
            }
    }

    public Mesh Build(Color color) =>
        MeshAssembly.Create(_positions.ToArray(), _indices.ToArray(), MeshTopology.Triangles, color, _normals.ToArray());
}
