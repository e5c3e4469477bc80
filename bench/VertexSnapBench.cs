/*
 * Times vertex snapping for five pointer positions and throws as soon as two ways of finding the
 * vertex disagree. For each pointer, Measure checks the pivot pick against
 * PerVertexOverSameChunks, then carries a small second object through a whole drag and checks that
 * it lands on the same vertex. Only then are the four searches timed, in batches run by Repeat.
 * Finger, camera and engine are shared by all steps, so each change of the finger is followed by a
 * runner step before anything reads it.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Bench;

/// <summary>
/// Vertex snapping on a bumpy sphere of about 100k vertices filling much of a 1280 × 720 view: the pivot
/// pick (the nearest vertex under the pointer, through the mesh's chunks) and one drag update that finds the
/// sphere as the destination and searches it, against the chunk search projecting every vertex through the
/// camera anew (as the chunks did before) and a scan of every vertex. Each pick is first checked against the
/// per-vertex projection over the same chunks.
/// </summary>
internal static class VertexSnapBench
{
    /// <summary>
    /// Each timed run makes this many queries, and Measure divides by it again to get the time of
    /// one.
    /// </summary>
    private const int QueriesPerBatch = 20;

    public static void Measure(int runs)
    {
        var finger = new FingerSource();
        // The engine is reset with this finger before any object exists, so later changes to
        // finger.Finger steer the picks.
        Platform.Engine.Reset(finger);
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -4);
        camera.Transform.LookAt(Vector3.Zero);
        QvGizmosEngine engine = GizmoSceneServices.Add(camera);

        Mesh mesh = BenchMesh.BumpySphere(316, 316);
        // The sphere is turned but not moved, so it stays at the point the camera looks at, and
        // the search has to go through a real model matrix.
        var sphere = new SceneObject("sphere");
        sphere.AddComponent(new MeshFilter { SharedMesh = mesh });
        sphere.Transform.Rotation = Quat.Euler(10, 30, 0);
        var mover = new SceneObject("moved");
        mover.AddComponent(new MeshFilter { SharedMesh = BenchMesh.BumpySphere(8, 8) });
        // Set to the left of the sphere and scaled to a fifth, so the drag starts away from its
        // destination.
        mover.Transform.Position = new Vector3(-1.6f, 0, 0);
        mover.Transform.LocalScale = new Vector3(0.2f);

        Gizmo gizmo = engine.CreateGizmo();
        var pick = new VertexSnapDrag3D();
        pick.SetTargetObjects([sphere]);
        var drag = new VertexSnapDrag3D();
        drag.SetTargetObjects([mover]);
        // Fetched before the loop, so building the chunks is not part of a timed figure.
        MeshVertexChunkCollection chunks = MeshVertexChunkCache.Get.GetOrCreateVertexChunks(mesh)!;
        // Read once for all pointers; this holds because the sphere is only a destination and the
        // drag's target is the mover.
        Matrix4x4 modelToWorld = sphere.Transform.LocalToWorldMatrix;

        var pointers = new[] { new Vector2(640, 360), new Vector2(560, 420), new Vector2(720, 300), new Vector2(600, 250), new Vector2(700, 450) };
        double pivotTotal = 0, updateTotal = 0, oldTotal = 0, scanTotal = 0;
        int underPointer = 0;
        foreach (Vector2 pointer in pointers)
        {
            finger.Finger = pointer;
            Platform.Engine.Runner.Step(1f / 60f);
            // The positions are compared without an added tolerance, so both ways must arrive at
            // the same world point.
            if (!pick.SelectSnapPivot(gizmo) || pick.SnapPivot != PerVertexOverSameChunks(chunks, modelToWorld, camera, pointer))
                throw new InvalidOperationException($"The pivot pick and the per-vertex projection disagree at {pointer}");
            underPointer += CountUnderPointer(chunks, modelToWorld, camera, pointer);

            // The drag needs a pivot on the mover first, so the finger goes to where the mover
            // appears now. Its position is read anew for each pointer because an earlier drag may
            // have shifted it.
            finger.Finger = camera.WorldToScreenPoint(mover.Transform.Position).XY();
            Platform.Engine.Runner.Step(1f / 60f);
            if (!drag.SelectSnapPivot(gizmo) || !drag.Begin()) throw new InvalidOperationException("The drag did not begin");
            finger.Finger = pointer;
            Platform.Engine.Runner.Step(1f / 60f);
            drag.Update();
            // One destination means the sphere alone was found, and an equal pivot means the
            // drag's search chose the vertex that the pick chose.
            if (drag.SnapDestinations.Count != 1 || drag.SnapPivot != pick.SnapPivot)
                throw new InvalidOperationException($"The drag did not land on the pivot pick's vertex at {pointer}");

            pivotTotal += Timing.Median(runs, () => Repeat(() => pick.SelectSnapPivot(gizmo))) / QueriesPerBatch;
            // Timed before End, while the drag is still running; the finger rests at the pointer,
            // so each update searches for the same place.
            updateTotal += Timing.Median(runs, () => Repeat(() => drag.Update())) / QueriesPerBatch;
            drag.End();
            oldTotal += Timing.Median(runs, () => Repeat(() => PerVertexOverSameChunks(chunks, modelToWorld, camera, pointer))) / QueriesPerBatch;
            // One projector is made per query and serves all its vertices, whereas the line above
            // goes through the camera for each vertex.
            scanTotal += Timing.Median(runs, () => Repeat(() => ScanEveryVertex(mesh.Vertices, modelToWorld, camera.GetScreenProjector(), pointer))) / QueriesPerBatch;
        }

        int n = pointers.Length;
        // The totals are sums over the pointers, so dividing by n gives the mean of their medians.
        // The vertex average is an integer division and drops the fraction: 14 over 5 pointers
        // prints 2.
        Console.WriteLine($"vertex snapping on {mesh.Vertices.Length} vertices in {chunks.Chunks.Count} chunks ({underPointer / n} vertices under the pointer on average):");
        Console.WriteLine($"  pivot pick {pivotTotal / n * 1e3:F2} ms, drag update with its destination search {updateTotal / n * 1e3:F2} ms;" +
            $" the same chunks projected vertex by vertex {oldTotal / n * 1e3:F2} ms; every vertex scanned {scanTotal / n * 1e3:F2} ms");
    }

    private static void Repeat(Action query)
    {
        for (int i = 0; i < QueriesPerBatch; i++) query();
    }

    /// <summary>
    /// Gives 0 when no chunk lies under the pointer; the nearest chunk, which the search falls back
    /// on, is not counted.
    /// </summary>
    private static int CountUnderPointer(MeshVertexChunkCollection collection, Matrix4x4 modelToWorld, Camera camera, Vector2 pointer)
    {
        var chunks = new List<MeshVertexChunk>();
        collection.GetChunksUnderScreenPoint(new Vector3(pointer, 0f), modelToWorld, camera, chunks);
        return chunks.Sum(chunk => chunk.GetVertexCount());
    }

    /// <summary>The chunks the pick searches, each vertex projected by the camera itself; the earlier wins ties and nothing behind the camera counts.</summary>
    private static Vector3 PerVertexOverSameChunks(MeshVertexChunkCollection collection, Matrix4x4 modelToWorld, Camera camera, Vector2 pointer)
    {
        var chunks = new List<MeshVertexChunk>();
        // The nearest chunk is asked for only when none is under the pointer. If there is none
        // either, the list stays empty and the result is Vector3.Zero.
        if (!collection.GetChunksUnderScreenPoint(new Vector3(pointer, 0f), modelToWorld, camera, chunks)
            && collection.GetNearestChunkToScreenPoint(pointer, modelToWorld, camera) is { } nearest)
        {
            chunks.Add(nearest);
        }
        Vector3 best = Vector3.Zero;
        float bestDistance = float.MaxValue;
        foreach (MeshVertexChunk chunk in chunks)
        {
            // A chunk's vertex behind the camera counts only when none is in front, and is then refused: so only those in front count.
            Vector3 chunkBest = Vector3.Zero;
            // Stays at MaxValue when the chunk has no vertex in front of the camera; the strict
            // comparison after the loop then passes the chunk over.
            float inFront = float.MaxValue;
            foreach (Vector3 vertex in chunk.Vertices)
            {
                Vector3 world = modelToWorld.MultiplyPoint(vertex);
                Vector3 screen = camera.WorldToScreenPoint(world);
                // Squared pixels order the vertices just as distances would, without a root: (643,
                // 364) against (640, 360) gives 9 + 16 = 25.
                float d = Vector2.DistanceSquared(screen.XY(), pointer);
                if (screen.Z > 0f && d < inFront) (inFront, chunkBest) = (d, world);
            }
            if (inFront < bestDistance) (bestDistance, best) = (inFront, chunkBest);
        }
        return best;
    }

    /// <summary>
    /// Visits the whole mesh without using the chunks, as the baseline for their gain. Depth only
    /// decides whether a vertex is in front, so one on the far side of the sphere can win. Measure
    /// discards the result and keeps the time.
    /// </summary>
    private static Vector3 ScanEveryVertex(Vector3[] vertices, Matrix4x4 modelToWorld, ScreenProjector projector, Vector2 pointer)
    {
        Vector3 best = Vector3.Zero;
        float bestDistance = float.MaxValue;
        foreach (Vector3 vertex in vertices)
        {
            Vector3 world = modelToWorld.MultiplyPoint(vertex);
            Vector3 screen = projector.Project(world);
            float d = Vector2.DistanceSquared(screen.XY(), pointer);
            if (screen.Z > 0f && d < bestDistance) (bestDistance, best) = (d, world);
        }
        return best;
    }
}
