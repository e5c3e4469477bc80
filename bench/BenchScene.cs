using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>
/// 10k objects scattered on a 500 × 500 ground, three in four showing a small mesh and one in four
/// without volume (lights), and pointer rays from 60 units above, each aimed at an object.
/// </summary>
internal sealed class BenchScene
{
    public const int ObjectCount = 10_000;
    public const float GroundHalfSize = 250f;

    /// <summary>Pointer rays the scene benches cast in a timed batch.</summary>
    public const int RayCount = 200;

    /// <summary>Objects the scene benches move each frame.</summary>
    public const int MovingCount = 100;

    private static readonly QueryConfig TreeConfig = new(ObjectTypeUtil.AllTypesMask, new Vector3(1e-4f));

    private BenchScene(SceneObject[] objects, Ray[] rays)
    {
        Objects = objects;
        Rays = rays;
    }

    public SceneObject[] Objects { get; }
    public Ray[] Rays { get; }

    /// <summary>Objects in the current engine scene; creating them leaves them where the caller's index finds them.</summary>
    public static BenchScene Create(Random random, int rayCount)
    {
        Mesh mesh = BenchMesh.BumpySphere(12, 8);
        var objects = new SceneObject[ObjectCount];
        for (int i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject($"object {i}");
            if (i % 4 == 0) o.AddComponent<Light>();
            else o.AddComponent(new MeshFilter { SharedMesh = mesh });
            o.Transform.Position = new Vector3(GroundHalfSize * Signed(random), 1f, GroundHalfSize * Signed(random));
            o.Transform.LocalScale = new Vector3(0.5f + random.NextSingle());
            objects[i] = o;
        }

        var rays = new Ray[rayCount];
        for (int i = 0; i < rayCount; i++)
        {
            var from = new Vector3(GroundHalfSize * Signed(random), 60f, GroundHalfSize * Signed(random));
            SceneObject target = objects[random.Next(ObjectCount)];
            rays[i] = new Ray(from, target.Transform.Position + new Vector3(0.3f * Signed(random), 0f, 0.3f * Signed(random)) - from);
        }
        return new BenchScene(objects, rays);
    }

    /// <summary>The loop an index replaces: each object by its exact shape, meshes through the given triangle test.</summary>
    public int TestEveryObject(Ray ray, Func<Ray, SceneObject, ObjectRayHit?> raycastMesh)
    {
        int count = 0;
        foreach (var o in Objects)
        {
            bool hit = SceneObjectUtil.GetObjectTypeFlag(o) == ObjectType.Mesh
                ? raycastMesh(ray, o) is not null
                : RaycastBox(ray, o);
            if (hit) count++;
        }
        return count;
    }

    /// <summary>
    /// Stops the program unless the index's ray cast (<paramref name="raycastAll"/>) finds, ray by ray, as
    /// many objects as testing every object does; gives the hits of all rays together.
    /// </summary>
    public int CheckAgainstEveryObject(string index, Func<Ray, List<ObjectRayHit>, bool> raycastAll, Func<Ray, SceneObject, ObjectRayHit?> raycastMesh)
    {
        var hits = new List<ObjectRayHit>();
        int total = 0;
        foreach (Ray ray in Rays)
        {
            raycastAll(ray, hits);
            int loopHits = TestEveryObject(ray, raycastMesh);
            if (hits.Count != loopHits) throw new InvalidOperationException($"{index} and loop disagree on {ray}: {hits.Count} against {loopHits}");
            total += hits.Count;
        }
        return total;
    }

    /// <summary>Moves <paramref name="count"/> objects spread over the scene a little, differently each frame.</summary>
    public void MoveSome(int count, int frame, Action<Transform>? moved = null)
    {
        for (int i = 0; i < count; i++)
        {
            Transform t = Objects[i * (ObjectCount / count)].Transform;
            t.Position += new Vector3(MathF.Sin(frame + i) * 0.2f, 0f, MathF.Cos(frame + i) * 0.2f);
            moved?.Invoke(t);
        }
    }

    private static bool RaycastBox(Ray ray, SceneObject o)
    {
        OrientedBox box = ObjectBounds.CalcWorldOBB(o, TreeConfig);
        return box.IsValid && BoxMath.RaycastWithDistance(ray, out _, box.Center, box.Size, box.Rotation, Vector3.Zero);
    }

    private static float Signed(Random random) => 2f * random.NextSingle() - 1f;
}
