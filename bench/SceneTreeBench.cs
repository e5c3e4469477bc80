using System.Diagnostics;

namespace Quorvel.Bench;

/// <summary>
/// A scene of 10k objects on a ground, picked by pointer rays from above: the object tree's ray cast
/// against testing every object, and the per-frame refit of 100 moving objects.
/// </summary>
internal static class SceneTreeBench
{
    private const int ObjectCount = 10_000;
    private const int MovingCount = 100;
    private const int RayCount = 200;
    private const float GroundHalfSize = 250f;

    public static void Measure(int runs, Random random)
    {
        Engine.Reset();
        // The application always has its focus camera, which the tree tells about every change.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("services").AddComponent(new QvFocusCamera { TargetCamera = camera });
        Mesh mesh = BenchMesh.BumpySphere(12, 8);
        var tree = new SceneObjectTree();
        var objects = new SceneObject[ObjectCount];
        for (int i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject($"object {i}");
            // Every fourth object has no volume (lights, empties), the rest show the mesh.
            if (i % 4 == 0) o.AddComponent<Light>();
            else o.AddComponent(new MeshFilter { SharedMesh = mesh });
            o.Transform.Position = new Vector3(GroundHalfSize * Signed(random), 1f, GroundHalfSize * Signed(random));
            o.Transform.LocalScale = new Vector3(0.5f + random.NextSingle());
            objects[i] = o;
        }
        long start = Stopwatch.GetTimestamp();
        foreach (var o in objects) tree.RegisterObject(o);
        double build = Stopwatch.GetElapsedTime(start).TotalSeconds;

        var rays = new Ray[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            var from = new Vector3(GroundHalfSize * Signed(random), 60f, GroundHalfSize * Signed(random));
            SceneObject target = objects[random.Next(ObjectCount)];
            rays[i] = new Ray(from, target.Transform.Position + new Vector3(0.3f * Signed(random), 0f, 0.3f * Signed(random)) - from);
        }

        var hits = new List<ObjectRayHit>();
        int treeHits = 0;
        foreach (Ray ray in rays)
        {
            tree.RaycastAll(ray, SceneRaycastPrecision.BestFit, hits);
            int loopHits = TestEveryObject(tree, objects, ray);
            if (hits.Count != loopHits) throw new InvalidOperationException($"Tree and loop disagree on {ray}: {hits.Count} against {loopHits}");
            treeHits += hits.Count;
        }

        double query = Timing.Median(runs, () => { foreach (Ray ray in rays) tree.RaycastAll(ray, SceneRaycastPrecision.BestFit, hits); }) / RayCount;
        double loop = Timing.Median(runs, () => { foreach (Ray ray in rays) TestEveryObject(tree, objects, ray); }) / RayCount;

        int frame = 0;
        double refit = Timing.Median(runs, () =>
        {
            frame++;
            for (int i = 0; i < MovingCount; i++)
            {
                Transform t = objects[i * (ObjectCount / MovingCount)].Transform;
                t.Position += new Vector3(MathF.Sin(frame + i) * 0.2f, 0f, MathF.Cos(frame + i) * 0.2f);
                tree.OnObjectTransformChanged(t);
            }
        });

        Console.WriteLine($"scene object tree of {ObjectCount} objects on a {2 * GroundHalfSize:F0} × {2 * GroundHalfSize:F0} ground: registering {build * 1e3:F1} ms");
        Console.WriteLine($"  pointer ray ({(double)treeHits / RayCount:F2} hits): tree {query * 1e6:F1} µs, testing every object {loop * 1e6:F1} µs, {loop / query:F0}x");
        Console.WriteLine($"  refit of {MovingCount} moving objects: {refit * 1e6:F1} µs a frame");
    }

    /// <summary>Each object by its exact shape, as the tree tests the objects it reaches.</summary>
    private static int TestEveryObject(SceneObjectTree tree, SceneObject[] objects, Ray ray)
    {
        int count = 0;
        foreach (var o in objects)
        {
            bool hit = SceneObjectUtil.GetObjectTypeFlag(o) == ObjectType.Mesh
                ? tree.RaycastMeshObject(ray, o) is not null
                : RaycastBox(ray, o);
            if (hit) count++;
        }
        return count;
    }

    private static bool RaycastBox(Ray ray, SceneObject o)
    {
        OrientedBox box = ObjectBounds.CalcWorldOBB(o, new QueryConfig(ObjectTypeUtil.AllTypesMask, new Vector3(1e-4f)));
        return box.IsValid && BoxMath.RaycastWithDistance(ray, out _, box.Center, box.Size, box.Rotation, Vector3.Zero);
    }

    private static float Signed(Random random) => 2f * random.NextSingle() - 1f;
}
