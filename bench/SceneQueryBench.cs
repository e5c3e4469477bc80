/*
 * Builds a world through CreateScene and measures the scene service in it. Both entry points,
 * Measure and Run, call Update_SystemCall once before they cast a ray, because that first call
 * registers the objects. Measure then compares the ray cast with the test of every object, hands
 * each action to Timing.Median and prints the figures. Run follows the single path named by its
 * argument and leaves the timing to whoever started the process. Both take their filter from
 * MeshFilter, so they pick under the same conditions.
 */
using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>
/// The scene service over 10k objects as the application frame drives it: its per-frame upkeep (every
/// active hierarchy walked, moved objects refitted), the pointer pick through its sorted and filtered
/// ray cast against testing every object, and the focus camera's visible set cached and looked up again.
/// </summary>
internal static class SceneQueryBench
{
    public static void Measure(int runs, Random random)
    {
        (QvScene scene, QvFocusCamera focusCamera, BenchScene bench) = CreateScene(random, BenchScene.RayCount);
        // A single sample, not a median: only the first update registers the objects, so repeats
        // would measure the idle case.
        long start = Stopwatch.GetTimestamp();
        scene.Update_SystemCall();
        double register = Stopwatch.GetElapsedTime(start).TotalSeconds;

        bench.CheckAgainstEveryObject("Scene", (ray, hits) => scene.RaycastAllObjects(ray, SceneRaycastPrecision.BestFit, hits), scene.RaycastMeshObject);
        SceneRaycastFilter meshes = MeshFilter();
        int picked = bench.Rays.Count(ray => scene.Raycast(ray, SceneRaycastPrecision.BestFit, meshes).WasAnObjectHit);

        // The median covers one pass over the whole ray set, so the division leaves seconds per
        // ray; 0.000002 s is printed as 2.0 µs.
        double pick = Timing.Median(runs, () => { foreach (Ray ray in bench.Rays) scene.Raycast(ray, SceneRaycastPrecision.BestFit, meshes); }) / BenchScene.RayCount;
        double loop = Timing.Median(runs, () => { foreach (Ray ray in bench.Rays) bench.TestEveryObject(ray, scene.RaycastMeshObject); }) / BenchScene.RayCount;

        double idle = Timing.Median(runs, scene.Update_SystemCall);
        int frame = 0;
        // The counter runs on through warm-up and timed runs, so each call passes MoveSome a new
        // frame number, starting at 1. The figure includes the cost of moving the objects.
        double moving = Timing.Median(runs, () =>
        {
            bench.MoveSome(BenchScene.MovingCount, ++frame);
            scene.Update_SystemCall();
        });

        var visible = new List<SceneObject>();
        // Filled once before timing, so the cached figure holds no first lookup.
        focusCamera.GetVisibleObjects(visible);
        double cached = Timing.Median(runs, () => focusCamera.GetVisibleObjects(visible));
        // The set is marked dirty inside the timed action; done once outside, only the first run
        // would look it up again.
        double requery = Timing.Median(runs, () =>
        {
            focusCamera.SetObjectVisibilityDirty();
            focusCamera.GetVisibleObjects(visible);
        });

        Console.WriteLine($"scene service over {BenchScene.ObjectCount} objects: first update (registers every object) {register * 1e3:F1} ms");
        Console.WriteLine($"  pointer pick ({picked} of {BenchScene.RayCount} rays pick a mesh): sorted, filtered ray cast with grid hit {pick * 1e6:F1} µs, testing every object {loop * 1e6:F1} µs, {loop / pick:F0}x");
        Console.WriteLine($"  per-frame update: nothing moving {idle * 1e6:F0} µs, {BenchScene.MovingCount} objects moving {moving * 1e6:F0} µs");
        Console.WriteLine($"  visible objects ({visible.Count}): cached {cached * 1e6:F1} µs, looked up again {requery * 1e6:F1} µs");
    }

    /// <summary>
    /// One process run for whole-process timing: builds the scene, registers it, then casts
    /// <paramref name="rayCount"/> pointer rays through the scene ("tree"), tests every object for
    /// each ("loop") or casts nothing ("none", the set-up alone).
    /// </summary>
    public static void Run(string how, int rayCount, Random random)
    {
        (QvScene scene, _, BenchScene bench) = CreateScene(random, rayCount);
        scene.Update_SystemCall();
        SceneRaycastFilter meshes = MeshFilter();
        int found = 0;
        foreach (Ray ray in bench.Rays)
        {
            // "tree" adds at most 1 per ray, while "loop" adds the number TestEveryObject returns,
            // so the two totals need not agree. An unknown word counts as "none".
            found += how switch
            {
                "tree" => scene.Raycast(ray, SceneRaycastPrecision.BestFit, meshes).WasAnObjectHit ? 1 : 0,
                "loop" => bench.TestEveryObject(ray, scene.RaycastMeshObject),
                _ => 0,
            };
        }
        Console.WriteLine($"{how}: {rayCount} rays, {found} found");
    }

    private static (QvScene Scene, QvFocusCamera FocusCamera, BenchScene Bench) CreateScene(Random random, int rayCount)
    {
        Engine.Reset();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // From 30 up, the camera aims at a ground point 70 further along Z, a downward pitch of
        // about 23°.
        camera.Transform.Position = new Vector3(0f, 30f, -BenchScene.GroundHalfSize - 10f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -BenchScene.GroundHalfSize + 60f));
        var services = new SceneObject("services");
        services.AddComponent<FrameworkRoot>();
        QvFocusCamera focusCamera = services.AddComponent(new QvFocusCamera { TargetCamera = camera });
        QvScene scene = services.AddComponent<QvScene>();
        services.AddComponent<QvSceneGrid>();
        return (scene, focusCamera, BenchScene.Create(random, rayCount));
    }

    private static SceneRaycastFilter MeshFilter()
    {
        var filter = new SceneRaycastFilter();
        filter.AllowedObjectTypes.Add(ObjectType.Mesh);
        return filter;
    }

    /// <summary>
    /// Has no behaviour of its own; it only puts the marker interface on the services object.
    /// </summary>
    private sealed class FrameworkRoot : Component, FrameworkObjectMarker;
}
