using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>
/// A scene of 10k objects on a ground, picked by pointer rays from above: the object tree's ray cast
/// against testing every object, and the per-frame refit of 100 moving objects.
/// </summary>
internal static class SceneTreeBench
{
    public static void Measure(int runs, Random random)
    {
        Engine.Reset();
        // The application always has its focus camera, which the tree tells about every change.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("services").AddComponent(new QvFocusCamera { TargetCamera = camera });
        var scene = BenchScene.Create(random, BenchScene.RayCount);
        var tree = new SceneObjectTree();
        long start = Stopwatch.GetTimestamp();
        foreach (var o in scene.Objects) tree.RegisterObject(o);
        double build = Stopwatch.GetElapsedTime(start).TotalSeconds;

        int treeHits = scene.CheckAgainstEveryObject("Tree", (ray, hits) => tree.RaycastAll(ray, SceneRaycastPrecision.BestFit, hits), tree.RaycastMeshObject);

        var hits = new List<ObjectRayHit>();
        double query = Timing.Median(runs, () => { foreach (Ray ray in scene.Rays) tree.RaycastAll(ray, SceneRaycastPrecision.BestFit, hits); }) / BenchScene.RayCount;
        double loop = Timing.Median(runs, () => { foreach (Ray ray in scene.Rays) scene.TestEveryObject(ray, tree.RaycastMeshObject); }) / BenchScene.RayCount;

        int frame = 0;
        double refit = Timing.Median(runs, () => scene.MoveSome(BenchScene.MovingCount, ++frame, tree.OnObjectTransformChanged));

        Console.WriteLine($"scene object tree of {BenchScene.ObjectCount} objects on a {2 * BenchScene.GroundHalfSize:F0} × {2 * BenchScene.GroundHalfSize:F0} ground: registering {build * 1e3:F1} ms");
        Console.WriteLine($"  pointer ray ({(double)treeHits / BenchScene.RayCount:F2} hits): tree {query * 1e6:F1} µs, testing every object {loop * 1e6:F1} µs, {loop / query:F0}x");
        Console.WriteLine($"  refit of {BenchScene.MovingCount} moving objects: {refit * 1e6:F1} µs a frame");
    }
}
