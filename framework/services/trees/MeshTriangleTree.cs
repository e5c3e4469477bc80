using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A bounding-sphere tree over a mesh's triangles: rays are tested against the few triangles whose
/// spheres they pass through, in the mesh's model space, so any object transform works, non-uniform
/// scale included.
/// </summary>
/// <remarks>Queries reuse one hit buffer, so queries on one tree must not overlap.</remarks>
public sealed class MeshTriangleTree
{
    private readonly MeshWrapper _mesh;
    private readonly List<SphereTreeRayHit<MeshTriangle>> _sphereHits = new();

    public MeshTriangleTree(MeshWrapper mesh) => _mesh = mesh;

    public SphereTree<MeshTriangle> SphereTree { get; } = new();

    public bool IsBuilt { get; private set; }

    /// <summary>
    /// Adds every triangle once. Triangles go in the order of <see cref="SphereTreeInsertionOrder"/>
    /// rather than mesh order, which would grow the tree into chains; the order shapes the tree but
    /// not which triangle a ray hits (see <see cref="Raycast"/> for ties). A triangle with a corner
    /// that is not a finite number is left out, with a warning: its sphere would spread into every
    /// sphere above it and hide the whole mesh from rays.
    /// </summary>
    public void Build()
    {
        if (IsBuilt) return;
        int count = _mesh.NumTriangles;
        var triangles = new List<MeshTriangle>(count);
        var spheres = new List<BoundingSphere>(count);
        for (int i = 0; i < count; i++)
        {
            MeshTriangle triangle = _mesh.GetTriangle(i);
            BoundingSphere sphere = triangle.GetBoundingSphere();
            if (!float.IsFinite(sphere.Radius) || !Vec.IsFinite(sphere.Center)) continue;
            triangles.Add(triangle);
            spheres.Add(sphere);
        }
        if (triangles.Count < count)
            Log.Warning($"Mesh '{_mesh.Mesh.Name}': {count - triangles.Count} of its {count} triangles have corners that are not finite numbers; rays pass through them.");

        var centers = new Vector3[triangles.Count];
        for (int i = 0; i < centers.Length; i++) centers[i] = spheres[i].Center;
        foreach (int i in SphereTreeInsertionOrder.FromCenters(centers))
            SphereTree.AddNode(triangles[i], spheres[i]);
        IsBuilt = true;
    }

    /// <summary>
    /// The nearest triangle that faces the world ray on an object drawn with <paramref name="modelToWorld"/>,
    /// or null. Back faces, edge-on and degenerate triangles never count. Of two triangles at exactly
    /// the same distance the lower triangle index wins, so the answer does not depend on the tree's
    /// shape. The distance is measured in world units along the world ray.
    /// </summary>
    public MeshRayHit? Raycast(Ray ray, Matrix4x4 modelToWorld)
    {
        Build();
        Ray modelRay = RayUtil.RayToLocalSpace(ray, modelToWorld);
        if (modelRay.Direction == Vector3.Zero || !SphereTree.RaycastAll(modelRay, _sphereHits)) return null;

        MeshTriangle? best = null;
        float bestDistance = float.MaxValue;
        foreach (SphereTreeRayHit<MeshTriangle> sphereHit in _sphereHits)
        {
            MeshTriangle triangle = sphereHit.HitNode.Data!;
            if (Vector3.Dot(modelRay.Direction, triangle.Normal) >= 0f) continue;
            if (!triangle.Raycast(modelRay, out float t)) continue;
            if (t < bestDistance || (t == bestDistance && triangle.TriangleIndex < best!.TriangleIndex))
            {
                best = triangle;
                bestDistance = t;
            }
        }
        if (best is null) return null;

        Vector3 worldPoint = modelToWorld.MultiplyPoint(modelRay.GetPoint(bestDistance));
        Vector3 worldNormal = Mat.Transpose(Mat.Inverse(modelToWorld)).MultiplyVector(best.Normal);
        float worldDistance = (worldPoint - ray.Origin).Length();
        return new MeshRayHit(ray, best.TriangleIndex, worldDistance, worldNormal);
    }
}
