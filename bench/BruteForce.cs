using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>The loops the trees replace, with the same hit rules.</summary>
internal static class BruteForce
{
    /// <summary>Nearest front-facing triangle over all of them in mesh order; ties keep the lower index, as the tree does.</summary>
    public static (int Triangle, float Distance) NearestTriangle(MeshTriangle[] triangles, Ray modelRay)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        foreach (MeshTriangle triangle in triangles)
        {
            if (Vector3.Dot(modelRay.Direction, triangle.Normal) >= 0f) continue;
            if (TriangleMath.Raycast(modelRay, out float t, triangle.Vertex0, triangle.Vertex1, triangle.Vertex2, default) && t < bestDistance)
            {
                best = triangle.TriangleIndex;
                bestDistance = t;
            }
        }
        return (best, bestDistance);
    }

    public static int CountSphereHits(BoundingSphere[] spheres, Ray ray)
    {
        int hits = 0;
        foreach (BoundingSphere sphere in spheres)
            if (SphereMath.RaycastWithDistance(ray, out _, sphere.Center, sphere.Radius, 0f)) hits++;
        return hits;
    }

    /// <summary>
    /// The tree's hits as a plain recursive walk finds them, every node by the full solution: the
    /// slot-1 subtree before slot 0, as the tree's stack visits them.
    /// </summary>
    public static void WalkSphereHits<T>(SphereTreeNode<T> node, Ray ray, List<(T Item, float Distance)> hits) where T : class
    {
        if (!SphereMath.RaycastWithDistance(ray, out float t, node.Center, node.Radius, 0f)) return;
        if (node.IsLeaf)
        {
            hits.Add((node.Data!, t));
            return;
        }
        SphereTreeNode<T>?[] slots = node.Children;
        if (slots[1] is { } second) WalkSphereHits(second, ray, hits);
        if (slots[0] is { } first) WalkSphereHits(first, ray, hits);
    }
}
