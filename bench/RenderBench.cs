using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.Bench;

/// <summary>
/// Frames of a 1280×720 window in the pose viewer's shape: one figure of about twenty lit parts on
/// a floor, seen in split view by two cameras, with a few labels and pictures over it. Timed with
/// the sky and the light's shadow map on and off, in turn, and the whole frame with both on.
/// Needs an X display (run it under xvfb-run when there is none).
/// </summary>
internal static class RenderBench
{
    private const int FramesPerBatch = 20;
    private const int Rounds = 25;

    public static void Measure(bool multisampling)
    {
        if (RaylibHost.DisplayProblem is { } problem)
        {
            Console.WriteLine($"render: skipped ({problem})");
            return;
        }
        Engine.Reset();
        using RaylibHost host = RaylibHost.Open(1280, 720, resizable: false, targetFps: 0, multisampling: multisampling);
        Camera[] cameras = BuildScene(out Light light);
        RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.Day);

        void Frames(bool sky, bool shadows)
        {
            foreach (Camera camera in cameras) camera.ClearMode = sky ? CameraClearMode.Sky : CameraClearMode.Color;
            light.ShadowStrength = shadows ? 1f : 0f;
            for (int i = 0; i < FramesPerBatch; i++) host.RunFrame(1f / 60f);
        }

        // Each added pass is timed in turn with the frame without either, so a drift in the machine's
        // speed touches both. On a shared machine the software renderer's threads wait for cores, so
        // the fastest batch of each is the figure nearest to the passes' own cost; medians are shown too.
        Console.WriteLine($"render, 1280x720 split view, {host.SampleCount} samples a pixel, ms a frame (fastest of {Rounds} batches of {FramesPerBatch}; median):");
        foreach (var (name, sky, shadows) in (ReadOnlySpan<(string, bool, bool)>)[("sky", true, false), ("shadows", false, true), ("sky and shadows", true, true)])
        {
            var plain = new double[Rounds];
            var with = new double[Rounds];
            Frames(false, false);
            Frames(sky, shadows);
            for (int i = 0; i < Rounds; i++)
            {
                plain[i] = FrameMs(() => Frames(false, false));
                with[i] = FrameMs(() => Frames(sky, shadows));
            }
            Console.WriteLine($"  {name}: {with.Min():F2} against {plain.Min():F2} without, costs {with.Min() - plain.Min():F2}" +
                $" (median {Median(with):F2} against {Median(plain):F2})");
        }
        Frames(true, true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(true, true);
        Console.WriteLine($"  {GC.GetAllocatedBytesForCurrentThread() - before} bytes allocated over {FramesPerBatch} warm frames with both");
    }

    private static double FrameMs(Action batch)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        batch();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerBatch;
    }

    private static double Median(double[] values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static Camera[] BuildScene(out Light light)
    {
        light = new SceneObject("light").AddComponent<Light>();
        light.Transform.EulerAngles = new Vector3(50, 60, 90);
        light.Intensity = 1.5f;
        Mesh box = UnitMeshPool.Get.GetUnitBox()!, sphere = UnitMeshPool.Get.GetUnitSphere()!;
        var skin = new Material((Shader?)null) { Color = new Color(0.8f, 0.7f, 0.6f) };
        Part("floor", box, new Vector3(0, -0.05f, 0), new Vector3(6, 0.1f, 6), new Material((Shader?)null) { Color = new Color(0.6f, 0.6f, 0.6f) });
        Part("head", sphere, new Vector3(0, 1.65f, 0), new Vector3(0.11f), skin);
        Part("chest", box, new Vector3(0, 1.3f, 0), new Vector3(0.36f, 0.4f, 0.2f), skin);
        Part("hips", box, new Vector3(0, 0.95f, 0), new Vector3(0.32f, 0.22f, 0.18f), skin);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part("shoulder", sphere, new Vector3(side * 0.22f, 1.45f, 0), new Vector3(0.06f), skin);
            Part("upper arm", box, new Vector3(side * 0.25f, 1.28f, -0.08f), new Vector3(0.08f, 0.3f, 0.08f), skin);
            Part("elbow", sphere, new Vector3(side * 0.25f, 1.12f, -0.14f), new Vector3(0.045f), skin);
            Part("forearm", box, new Vector3(side * 0.2f, 1.15f, -0.3f), new Vector3(0.07f, 0.07f, 0.28f), skin);
            Part("hand", sphere, new Vector3(side * 0.16f, 1.16f, -0.46f), new Vector3(0.05f), skin);
            Part("thigh", box, new Vector3(side * 0.1f, 0.65f, 0), new Vector3(0.12f, 0.42f, 0.12f), skin);
            Part("knee", sphere, new Vector3(side * 0.1f, 0.44f, 0), new Vector3(0.06f), skin);
            Part("shin", box, new Vector3(side * 0.1f, 0.24f, 0), new Vector3(0.1f, 0.4f, 0.1f), skin);
            Part("foot", box, new Vector3(side * 0.1f, 0.03f, -0.06f), new Vector3(0.1f, 0.06f, 0.24f), skin);
        }
        Camera main = AddCamera("main", new Rect(0, 0, 0.5f, 1), new Vector3(0, 1.4f, -3.2f));
        Camera sub = AddCamera("sub", new Rect(0.5f, 0, 0.5f, 1), new Vector3(2.6f, 1.8f, -1.8f));
        Texture2D picture = new(64, 64);
        new SceneObject("ui").AddComponent<BenchGui>().Picture = picture;
        return [main, sub];
    }

    private static void Part(string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    private static Camera AddCamera(string name, Rect rect, Vector3 position)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Rect = rect;
        camera.Transform.Position = position;
        camera.Transform.Forward = new Vector3(0, 1f, 0) - position;
        return camera;
    }

    /// <summary>A panel's worth of widgets: buttons as pictures with labels.</summary>
    private sealed class BenchGui : Component
    {
        public Texture2D Picture { get; set; } = null!;

        protected override void OnGui()
        {
            for (int i = 0; i < 8; i++)
            {
                Gui.DrawTexture(new Rect(20 + i * 150, 640, 130, 60), Picture);
                Gui.Label(new Rect(30 + i * 150, 655, 120, 30), "Pose");
            }
            Gui.Label(new Rect(20, 20, 300, 30), "Quorvel 1.0");
        }
    }
}
