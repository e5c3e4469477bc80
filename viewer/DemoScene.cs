namespace Quorvel.Viewer;

/// <summary>
/// What the viewer shows until the pose viewer takes over: a turning lit box and a sphere over the
/// scene grid, seen by a perspective and an orthographic camera side by side, with the framework's
/// services on one root driven by the application frame.
/// </summary>
public static class DemoScene
{
    public static void Build()
    {
        Camera perspective = AddCamera("perspective", new Rect(0, 0, 0.5f, 1), new Vector3(0, 2.5f, -7), orthographic: false);
        AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), new Vector3(6, 4, -6), orthographic: true);

        var light = new SceneObject("light").AddComponent<Light>();
        light.Transform.Forward = new Vector3(0.4f, -1f, 0.6f);

        AddMesh("box", UnitMeshPool.Get.GetUnitBox(), new Vector3(-1, 0.5f, 0), new Color(0.85f, 0.35f, 0.2f)).SceneObject.AddComponent<Spinner>();
        AddMesh("sphere", UnitMeshPool.Get.GetUnitSphere(), new Vector3(1.2f, 0.6f, 0.5f), new Color(0.3f, 0.55f, 0.9f)).Transform.LocalScale = new Vector3(0.6f);

        AddFramework(perspective);
        new SceneObject("quit").AddComponent<QuitOnEscape>();
        new SceneObject("caption").AddComponent<DemoLabel>();
    }

    /// <summary>The services, each placed once, with the focus camera driving the perspective camera.</summary>
    private static void AddFramework(Camera focusCamera)
    {
        var root = new SceneObject("Quorvel");
        root.AddComponent<QvInputDevice>();
        root.AddComponent(new QvFocusCamera { TargetCamera = focusCamera });
        root.AddComponent<QvScene>();
        root.AddComponent<QvSceneGrid>();
        root.AddComponent<QvCameraBackground>();
        root.AddComponent<QvUndoRedo>();
        root.AddComponent<QvGizmosEngine>();
        root.AddComponent<QuorvelApp>();
    }

    private static Camera AddCamera(string name, Rect rect, Vector3 position, bool orthographic)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Rect = rect;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 3f;
        camera.BackgroundColor = orthographic ? new Color(0.16f, 0.18f, 0.22f) : new Color(0.19f, 0.3f, 0.47f);
        camera.Transform.Position = position;
        camera.Transform.Forward = -position;
        return camera;
    }

    private static MeshRenderer AddMesh(string name, Mesh? mesh, Vector3 position, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material((Shader?)null) { Color = color };
        return renderer;
    }
}
