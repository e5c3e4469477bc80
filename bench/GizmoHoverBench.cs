using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Bench;

/// <summary>
/// One frame of the gizmo engine's update over 50 gizmos of four handles with the finger on one: the
/// hover pass (one ray per gizmo, 2D and 3D tests), the decision and every gizmo's hover, input and end.
/// </summary>
internal static class GizmoHoverBench
{
    private const int FramesPerBatch = 100;

    public static void Measure(int runs)
    {
        GizmoHoverScene scene = GizmoHoverScene.Create();
        QvGizmosEngine engine = scene.Engine;
        if (engine.HoveredGizmo != scene.Target) throw new InvalidOperationException("The finger does not hover its gizmo");

        double batch = Timing.Median(runs, () =>
        {
            for (int i = 0; i < FramesPerBatch; i++) engine.Update_SystemCall();
        });
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FramesPerBatch; i++) engine.Update_SystemCall();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"gizmo engine update, {GizmoHoverScene.NumGizmos} gizmos of 4 handles, finger on one: " +
            $"{batch / FramesPerBatch * 1e3:F3} ms a frame, {allocated / FramesPerBatch} bytes allocated a frame");
    }
}
