using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Bench;

/// <summary>
/// Whole frames of the application with an object universal gizmo on a box before a camera at 1280 × 720, drawn
/// into the recording backend: the finger hovering the +X slider, then dragging each channel, moved a pixel every
/// frame. Each figure is one frame's update, hover, input and drawing.
/// </summary>
internal static class UniversalGizmoBench
{
    private const int FramesPerBatch = 100;

    public static void Measure(int runs)
    {
        foreach (string what in new[] { "hover over the +X slider", "move drag", "rotation mid cap drag", "camera-look ring drag", "scale mid cap drag" })
        {
            (FingerSource finger, Gizmo gizmo, RecordingDrawBackend backend, Camera camera) = CreateScene();
            float zoom = CameraUtil.ZoomFactorByDepth(camera, Vector3.Zero);
            Vector2 OnScreen(Vector3 world) => camera.WorldToScreenPoint(world).XY();
            Vector2 point = what switch
            {
                "rotation mid cap drag" => OnScreen(new Vector3(-3f, -3f, 0) * zoom),
                "camera-look ring drag" => gizmo.UniversalGizmo!.CamLookSlider!.Polygon.Points[12],
                "scale mid cap drag" => OnScreen(Vector3.Zero),
                _ => OnScreen(new Vector3(3.3f * zoom, 0, 0)),
            };
            // Hovering takes a finger that went down off the gizmo: one going down on a handle drags it.
            if (what.StartsWith("hover")) Frame(finger, backend, new Vector2(5, 5));
            Frame(finger, backend, point);
            bool ready = what.StartsWith("hover") ? gizmo.HoverHandleId == GizmoHandleIds.PositiveXSlider && !gizmo.IsDragged : gizmo.IsDragged;
            if (!ready) throw new InvalidOperationException($"The finger does not start: {what}");

            int frame = 0;
            void Step() => Frame(finger, backend, point + new Vector2(++frame % 2, 0));
            double batch = Timing.Median(runs, () => { for (int i = 0; i < FramesPerBatch; i++) Step(); });
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerBatch; i++) Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"object universal gizmo, {what}: {batch / FramesPerBatch * 1e3:F3} ms a frame, " +
                $"{allocated / FramesPerBatch} bytes allocated a frame (the recording backend's records included)");
        }
    }

    private static (FingerSource, Gizmo, RecordingDrawBackend, Camera) CreateScene()
    {
        var finger = new FingerSource();
        Platform.Engine.Reset(finger);
        Screen.SetSize(1280, 720);
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        QvGizmosEngine engine = GizmoSceneServices.Add(camera);

        var box = new SceneObject("Box");
        box.AddComponent(new MeshFilter { SharedMesh = UnitMeshPool.Get.GetUnitBox() });
        Platform.Engine.Runner.Step(1f / 60f);
        ObjectTransformGizmo objectGizmo = engine.CreateObjectUniversalGizmo();
        objectGizmo.SetTargetObject(box);
        objectGizmo.Gizmo!.UniversalGizmo!.SetScaleGuideTargetObjects(new List<SceneObject> { box });
        Platform.Engine.Runner.Step(1f / 60f);
        return (finger, objectGizmo.Gizmo!, backend, camera);
    }

    private static void Frame(FingerSource finger, RecordingDrawBackend backend, Vector2 point)
    {
        finger.Finger = point;
        // The records of one frame only, so the backend's list does not grow through the batch.
        backend.Clear();
        Platform.Engine.Runner.Step(1f / 60f);
    }
}
