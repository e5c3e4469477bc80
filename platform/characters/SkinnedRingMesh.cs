using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Builds one skinned mesh out of closed parts, each a run of elliptic rings between two pole
/// points: tubes along a polyline with rounded ends, and ellipsoids. Every ring carries the bone
/// weights of its place on the skeleton, so a tube that runs across a joint bends smoothly there.
/// Normals are the average of each part's own faces, so the parts shade round without seams.
/// </summary>
internal sealed class SkinnedRingMesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<BoneWeight> _weights = new();
    private readonly List<int> _triangles = new();
    private readonly List<Ring> _rings = new();

    public int VertexCount => _vertices.Count;

    /// <summary>One ring: centre, the two half-axes of its ellipse (side and front), and its weights.</summary>
    public readonly record struct Ring(Vector3 Center, Vector3 Side, Vector3 Front, BoneWeight Weight);

    /// <summary>
    /// A tube through <paramref name="knots"/> (a smooth curve through their points and half-axes),
    /// closed by half-ellipsoid caps as long as <paramref name="capScale"/> × the end's smaller half-axis.
    /// <paramref name="sideHint"/> and <paramref name="frontHint"/> orient the rings' ellipses.
    /// </summary>
    public void AddTube(IReadOnlyList<TubeKnot> knots, SkinChain chain, Vector3 sideHint, Vector3 frontHint,
        int sides, float ringSpacing, float capScale = 1f, int capRings = 3)
    {
        _rings.Clear();
        // Distances along the tube count the straight spans between knots, so a joint's place is its knot's.
        var knotS = new float[knots.Count];
        for (int i = 1; i < knots.Count; i++) knotS[i] = knotS[i - 1] + Vector3.Distance(knots[i - 1].Point, knots[i].Point);
        var centers = new List<(Vector3 Point, float A, float B, float S)>();
        for (int i = 0; i + 1 < knots.Count; i++)
        {
            float length = knotS[i + 1] - knotS[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(length / ringSpacing));
            for (int k = 0; k < steps; k++)
            {
                float t = (float)k / steps;
                TubeKnot p = CatmullRom(knots, i, t);
                centers.Add((p.Point, p.A, p.B, knotS[i] + t * length));
            }
        }
        TubeKnot last = knots[^1];
        centers.Add((last.Point, last.A, last.B, knotS[^1]));
        BoneWeight WeightAt(float at) => chain.WeightAt(at, knotS);

        Vector3 Along(int i) => Vec.Normalize(centers[Math.Min(i + 1, centers.Count - 1)].Point - centers[Math.Max(i - 1, 0)].Point);
        (Vector3 Side, Vector3 Front) Frame(Vector3 d)
        {
            Vector3 side = Vec.Normalize(sideHint - Vector3.Dot(sideHint, d) * d);
            Vector3 front = Vec.Normalize(frontHint - Vector3.Dot(frontHint, d) * d - Vector3.Dot(frontHint, side) * side);
            return (side, front);
        }

        // Each cap's rings run from the tube's end outwards, shrinking like an ellipse's quarter; the
        // start cap's are added tip first, so every part's rings stay in order from pole to pole.
        (Vector3 Pole, BoneWeight Weight) Cap((Vector3 Point, float A, float B, float S) end, Vector3 outward, float sign, bool tipFirst)
        {
            var (side, front) = Frame(outward);
            float length = capScale * MathF.Min(end.A, end.B);
            for (int i = 1; i <= capRings; i++)
            {
                int c = tipFirst ? capRings + 1 - i : i;
                float angle = MathF.PI / 2f * c / (capRings + 1);
                float along = length * MathF.Sin(angle), scale = MathF.Cos(angle);
                AddRing(end.Point + outward * along, side * (end.A * scale), front * (end.B * scale), WeightAt(end.S + sign * along));
            }
            return (end.Point + outward * length, WeightAt(end.S + sign * length));
        }

        var (startPole, startWeight) = Cap(centers[0], -Along(0), -1f, tipFirst: true);
        for (int i = 0; i < centers.Count; i++)
        {
            var (side, front) = Frame(Along(i));
            var ring = centers[i];
            AddRing(ring.Point, side * ring.A, front * ring.B, WeightAt(ring.S));
        }
        var (endPole, endWeight) = Cap(centers[^1], Along(centers.Count - 1), 1f, tipFirst: false);
        EmitPart(startPole, startWeight, endPole, endWeight, sides);
    }

    /// <summary>An ellipsoid about <paramref name="center"/> with half-axes along the three given vectors (the poles along <paramref name="up"/>).</summary>
    public void AddEllipsoid(Vector3 center, Vector3 side, Vector3 up, Vector3 front, BoneWeight weight, int sides, int rings)
    {
        _rings.Clear();
        for (int i = 1; i <= rings; i++)
        {
            float angle = MathF.PI * i / (rings + 1) - MathF.PI / 2f;
            float scale = MathF.Cos(angle);
            AddRing(center + up * MathF.Sin(angle), side * scale, front * scale, weight);
        }
        EmitPart(center - up, weight, center + up, weight, sides);
    }

    public Mesh ToMesh(string name, out BoneWeight[] weights)
    {
        var mesh = new Mesh { Name = name };
        Vector3[] vertices = _vertices.ToArray();
        mesh.Vertices = vertices;
        int[] triangles = _triangles.ToArray();
        mesh.Triangles = triangles;
        mesh.Normals = SmoothNormals(vertices, triangles);
        weights = _weights.ToArray();
        return mesh;
    }

    private void AddRing(Vector3 center, Vector3 side, Vector3 front, BoneWeight weight) =>
        _rings.Add(new Ring(center, side, front, weight));

    /// <summary>Writes the collected rings between the two poles as one closed part, wound so its faces point out.</summary>
    private void EmitPart(Vector3 startPole, BoneWeight startWeight, Vector3 endPole, BoneWeight endWeight, int sides)
    {
        int firstVertex = _vertices.Count, firstIndex = _triangles.Count;
        AddVertex(startPole, startWeight);
        foreach (var ring in _rings)
            for (int k = 0; k < sides; k++)
            {
                float a = MathF.Tau * k / sides;
                AddVertex(ring.Center + ring.Side * MathF.Cos(a) + ring.Front * MathF.Sin(a), ring.Weight);
            }
        AddVertex(endPole, endWeight);

        int RingVertex(int ring, int k) => firstVertex + 1 + ring * sides + (k % sides);
        for (int k = 0; k < sides; k++) Triangle(firstVertex, RingVertex(0, k), RingVertex(0, k + 1));
        for (int r = 0; r + 1 < _rings.Count; r++)
            for (int k = 0; k < sides; k++)
            {
                Triangle(RingVertex(r, k), RingVertex(r + 1, k), RingVertex(r + 1, k + 1));
                Triangle(RingVertex(r, k), RingVertex(r + 1, k + 1), RingVertex(r, k + 1));
            }
        int endIndex = _vertices.Count - 1, lastRing = _rings.Count - 1;
        for (int k = 0; k < sides; k++) Triangle(endIndex, RingVertex(lastRing, k + 1), RingVertex(lastRing, k));

        // Front faces are those whose (b − a) × (c − a) points out; a closed part wound that way has a positive volume.
        double volume = 0;
        for (int i = firstIndex; i < _triangles.Count; i += 3)
        {
            Vector3 a = _vertices[_triangles[i]] - startPole, b = _vertices[_triangles[i + 1]] - startPole, c = _vertices[_triangles[i + 2]] - startPole;
            volume += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        if (volume < 0)
            for (int i = firstIndex; i < _triangles.Count; i += 3)
                (_triangles[i + 1], _triangles[i + 2]) = (_triangles[i + 2], _triangles[i + 1]);
    }

    private void AddVertex(Vector3 p, BoneWeight w)
    {
        _vertices.Add(p);
        _weights.Add(w);
    }

    private void Triangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = Vec.Normalize(normals[i]);
        return normals;
    }

    /// <summary>Uniform Catmull–Rom through the knots, ends clamped; the half-axes blend the same way.</summary>
    private static TubeKnot CatmullRom(IReadOnlyList<TubeKnot> k, int i, float t)
    {
        TubeKnot p0 = k[Math.Max(i - 1, 0)], p1 = k[i], p2 = k[i + 1], p3 = k[Math.Min(i + 2, k.Count - 1)];
        float t2 = t * t, t3 = t2 * t;
        float w0 = -0.5f * t3 + t2 - 0.5f * t, w1 = 1.5f * t3 - 2.5f * t2 + 1f, w2 = -1.5f * t3 + 2f * t2 + 0.5f * t, w3 = 0.5f * t3 - 0.5f * t2;
        return new TubeKnot(
            p0.Point * w0 + p1.Point * w1 + p2.Point * w2 + p3.Point * w3,
            MathF.Max(1e-4f, p0.A * w0 + p1.A * w1 + p2.A * w2 + p3.A * w3),
            MathF.Max(1e-4f, p0.B * w0 + p1.B * w1 + p2.B * w2 + p3.B * w3));
    }
}
