using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A fresh engine with the services a drag session reads: an input device with a stub pointer and a
/// focus camera driving a camera that stands above and behind the origin, looking along +Z.
/// </summary>
public sealed class DragRig
{
    public static readonly Vector3 DefaultCameraPosition = new(0, 5, -10);

    private DragRig(Camera camera, StubPointerDevice pointer, SceneObject services)
    {
        Camera = camera;
        Pointer = pointer;
        Services = services;
    }

    public Camera Camera { get; }
    public StubPointerDevice Pointer { get; }
    public SceneObject Services { get; }

    public static DragRig Create(Vector3? cameraPosition = null, bool inputDevice = true, bool focusCamera = true)
    {
        Engine.Reset();
        Screen.SetSize(1000, 1000);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = cameraPosition ?? DefaultCameraPosition;
        var pointer = new StubPointerDevice();
        var services = new SceneObject("Services");
        if (inputDevice) services.AddComponent<QvInputDevice>().UseDeviceForTesting(pointer);
        if (focusCamera) services.AddComponent(new QvFocusCamera { TargetCamera = camera });
        return new DragRig(camera, pointer, services);
    }

    /// <summary>Begins at <paramref name="start"/> (asserting it begins), then updates once per point; each update must succeed.</summary>
    public void Drag(GizmoDragSession session, Vector3 start, params Vector3[] points) =>
        Drag(session, start, points, _ => { });

    /// <summary>As <see cref="Drag(GizmoDragSession, Vector3, Vector3[])"/>, reading the session after each update.</summary>
    public void Drag(GizmoDragSession session, Vector3 start, Vector3[] points, Action<int> afterUpdate)
    {
        Pointer.PointAt(start);
        Assert.True(session.Begin(), "the drag did not begin");
        for (int i = 0; i < points.Length; i++)
        {
            Pointer.PointAt(points[i]);
            Assert.True(session.Update(), $"update {i} failed");
            afterUpdate(i);
        }
    }

    /// <summary>Points along a world axis at the given distances from the origin.</summary>
    public static Vector3[] Along(Vector3 axis, params float[] distances) => distances.Select(d => axis * d).ToArray();
}
