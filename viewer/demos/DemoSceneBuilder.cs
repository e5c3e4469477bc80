using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Builds a demo's scene before the first frame: the framework's services and application frame once, the
/// focus camera's target camera, a light, the grid, the demo's named objects with their colliders (so the mesh
/// trees built at the frame's start cover them), the demo script, its hints and the quit key. The focus camera
/// frames the objects and its rotation switch swings about their middle, so every axis view of the
/// orientation gizmo shows them.
/// </summary>
public static class DemoSceneBuilder
{
    // The line the demos are seen along, from above and in front; framing the objects then sets the distance.
    private static readonly Vector3 CameraPosition = new(0f, 7f, -11f);
    private static readonly Vector3 CameraTarget = new(0f, 0.5f, 1.5f);
    private static readonly Color Background = new(0.17f, 0.2f, 0.26f);

    /// <summary>The scene of the demo; returns its script.</summary>
    public static Component Build(DemoEntry demo)
    {
        Camera camera = AddCamera();
        var light = new SceneObject("Light").AddComponent<Light>();
        light.Transform.Forward = new Vector3(0.35f, -1f, 0.55f);
        SceneObject[] objects = demo.Objects.Select(AddObject).ToArray();
        AddFramework(camera);
        new SceneObject("Camera focus").AddComponent(new DemoCameraFocus { Objects = objects });
        Component script = new SceneObject(demo.Name).AddComponent(demo.NewScript());
        if (demo.StartSelection is { } selected && script is TutorialScript tutorial)
            new SceneObject("Start selection").AddComponent(new DemoStartSelection { Tutorial = tutorial, ObjectName = selected });
        new SceneObject("Hints").AddComponent(new DemoHints { Lines = demo.Hints });
        new SceneObject("Quit").AddComponent<QuitOnEscape>();
        return script;
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Main camera").AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        return camera;
    }

    private static void AddFramework(Camera focusCamera)
    {
        var root = new SceneObject("Quorvel");
        root.AddComponent<QvInputDevice>();
        var focus = root.AddComponent(new QvFocusCamera { TargetCamera = focusCamera });
        focus.FocusSettings.FocusMode = CameraFocusMode.Instant;
        focus.RotationSwitchSettings.SwitchType = CameraRotationSwitchType.AroundFocusPoint;
        root.AddComponent<QvScene>();
        root.AddComponent<QvSceneGrid>();
        root.AddComponent<QvCameraBackground>();
        root.AddComponent<QvUndoRedo>();
        root.AddComponent<QvGizmosEngine>();
        root.AddComponent<QuorvelApp>();
    }

    private static SceneObject AddObject(DemoObject o)
    {
        var sceneObject = new SceneObject(o.Name);
        Transform transform = sceneObject.Transform;
        transform.Position = o.Position;
        transform.Rotation = Quat.Euler(o.Angles);
        transform.LocalScale = o.Scale;
        Mesh? mesh = MeshOf(o.Shape);
        sceneObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        sceneObject.AddComponent<MeshRenderer>().SharedMaterial = new Material((Shader?)null) { Color = o.Color };
        sceneObject.AddComponent<MeshCollider>().SharedMesh = mesh;
        return sceneObject;
    }

    private static Mesh? MeshOf(DemoShape shape) => shape switch
    {
        DemoShape.Sphere => UnitMeshPool.Get.GetUnitSphere(),
        DemoShape.Cylinder => UnitMeshPool.Get.GetUnitCylinder(),
        DemoShape.Cone => UnitMeshPool.Get.GetUnitCone(),
        _ => UnitMeshPool.Get.GetUnitBox(),
    };
}
