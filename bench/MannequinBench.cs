/*
 * Times a walking mannequin stage by stage and prints the cost per frame: sampling and applying a
 * pose, deforming the skin, then whole engine steps, first headless and then in a window. Measure
 * times each headless stage as a batch of frames divided by the frame count, prints the figures
 * and only then calls MeasureWindow. That second half resets the engine and builds its own figure,
 * light and cameras, so it uses none of the objects Measure made.
 */
using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.Bench;

/// <summary>
/// One walking mannequin: posing it from its clip, deforming its skin, a whole headless engine frame
/// with both, the bytes a frame allocates once warm, and, when a display is at hand, window frames
/// of the figure drawn lit in a split view of two cameras.
/// </summary>
internal static class MannequinBench
{
    private const float FrameSeconds = 1f / 60f;

    public static void Measure(int runs)
    {
        Engine.Reset();
        SceneObject figure = Build();
        var animator = figure.GetComponent<Animator>()!;
        var skin = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        AnimationClip walking = animator.Clips.First(c => c.Name == "walking");
        var handler = new HumanoidPoseHandler(animator.Avatar!, figure.Transform);
        var pose = new HumanoidPose();
        new SceneObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1, -4);

        const int Frames = 200;
        // Lives outside the timed lambda, so the clip time runs on from batch to batch: 200 frames
        // of 1/60 s move it about 3.3 s, and each run samples later times than the one before.
        float time = 0f;
        double posing = Timing.Median(runs, () =>
        {
            for (int i = 0; i < Frames; i++)
            {
                walking.Sample(time += FrameSeconds, pose);
                handler.SetPose(pose);
            }
        }) / Frames;
        double skinning = Timing.Median(runs, () => { for (int i = 0; i < Frames; i++) skin.Deform(); }) / Frames;
        double frame = Timing.Median(runs, () => { for (int i = 0; i < Frames; i++) Engine.Runner.Step(FrameSeconds); }) / Frames;
        // Read after the timed batches, so first-use allocations are already past. The counter
        // covers this thread only, and the integer division below prints 0 when the 200 frames
        // allocate under 200 bytes together.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) Engine.Runner.Step(FrameSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        int vertices = skin.SharedMesh!.VertexCount, triangles = skin.SharedMesh.Triangles.Length / 3;
        Console.WriteLine($"mannequin ({vertices} vertices, {triangles} triangles, {skin.Bones.Length} bones), walking:");
        Console.WriteLine($"  posing from the clip {posing * 1e6:F1} µs, skinning {skinning * 1e6:F1} µs, " +
            $"headless frame with both {frame * 1e6:F1} µs; {allocated / Frames} bytes allocated a frame");
        MeasureWindow(runs);
    }

    private static SceneObject Build()
    {
        SceneObject figure = Mannequin.Build(MannequinBody.Man, MannequinBody.Man.Height);
        figure.GetComponent<Animator>()!.Play("walking");
        return figure;
    }

    /// <summary>Frames of the window (engine frame, drawing and presenting) with the figure seen by two cameras side by side.</summary>
    private static void MeasureWindow(int runs)
    {
        if (RaylibHost.DisplayProblem is { } problem)
        {
            Console.WriteLine($"  window frames skipped: {problem}");
            return;
        }
        Engine.Reset();
        using RaylibHost host = RaylibHost.Open(1280, 720, resizable: false, targetFps: 0);
        Build();
        new SceneObject("light").AddComponent<Light>().Transform.Forward = new Vector3(-0.4f, -0.8f, -0.5f);
        // The cameras share the window as left and right halves, each 4 units from the figure's
        // axis at height 1 and looking level at it, one along -Z and the other along -X.
        AddCamera(new Rect(0, 0, 0.5f, 1), new Vector3(0, 1, 4), new Vector3(0, 0, -1));
        AddCamera(new Rect(0.5f, 0, 0.5f, 1), new Vector3(4, 1, 0), new Vector3(-1, 0, 0));
        const int Frames = 60;
        var seconds = new double[runs];
        // Untimed frames, so start-up work does not land in the first run.
        for (int i = 0; i < 30; i++) host.RunFrame(FrameSeconds);
        for (int r = 0; r < runs; r++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Frames; i++) host.RunFrame(FrameSeconds);
            seconds[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / Frames;
        }
        // Sorting puts the median at runs / 2, index 4 of 9 runs; an even count takes the upper
        // middle one. This needs at least one run.
        Array.Sort(seconds);
        Console.WriteLine($"  window frame, split view of two cameras, 1280 × 720: {seconds[runs / 2] * 1e3:F2} ms (median of {runs} runs of {Frames} frames)");
    }

    private static void AddCamera(Rect rect, Vector3 position, Vector3 forward)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Rect = rect;
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quat.LookRotation(forward);
    }
}
