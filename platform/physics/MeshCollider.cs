using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The triangles of <see cref="SharedMesh"/> as a surface, placed by the object's transform; rays hit front
/// faces only. It reads the mesh data whether or not the mesh is still readable by scripts.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? SharedMesh { get; set; }

    private protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var triangles = new WorldTriangles(this);
        while (triangles.Next(out Vector3 a, out Vector3 b, out Vector3 c))
        {
            if (TriangleRaycast.FrontFace(ray, a, b, c, out float t) && t < distance)
            {
                distance = t;
                normal = TriangleRaycast.Normal(a, b, c);
            }
        }
        return distance < float.PositiveInfinity;
    }

    internal override bool Overlaps(in BoxVolume box)
    {
        var triangles = new WorldTriangles(this);
        while (triangles.Next(out Vector3 a, out Vector3 b, out Vector3 c))
            if (box.OverlapsTriangle(a, b, c)) return true;
        return false;
    }

    /// <summary>
    /// Walks the mesh's triangles in world space, wound so that front faces stay front under a mirroring scale.
    /// </summary>
    private struct WorldTriangles
    {
        private readonly Mesh? _mesh;
        private readonly Matrix4x4 _toWorld;
        private readonly bool _mirrored;
        private int _subMesh;
        private int _index;

        public WorldTriangles(MeshCollider collider)
        {
            _mesh = IsAlive(collider.SharedMesh) ? collider.SharedMesh : null;
            _toWorld = collider.Transform.LocalToWorldMatrix;
            _mirrored = _toWorld.GetDeterminant() < 0f;
        }

        public bool Next(out Vector3 a, out Vector3 b, out Vector3 c)
        {
            a = b = c = Vector3.Zero;
            if (_mesh is null) return false;
            for (; _subMesh < _mesh.SubMeshCount; _subMesh++, _index = 0)
            {
                if (_mesh.GetTopology(_subMesh) != MeshTopology.Triangles) continue;
                int[] indices = _mesh.GetIndices(_subMesh);
                if (_index + 3 > indices.Length) continue;
                Vector3[] v = _mesh.Vertices;
                a = Vector3.Transform(v[indices[_index]], _toWorld);
                b = Vector3.Transform(v[indices[_index + 1]], _toWorld);
                c = Vector3.Transform(v[indices[_index + 2]], _toWorld);
                if (_mirrored) (b, c) = (c, b);
                _index += 3;
                return true;
            }
            return false;
        }
    }
}
