using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Small builders for window-test scenes.</summary>
public static class TestScene
{
    /// <summary>A camera at <paramref name="position"/> looking along +Z over the normalised <paramref name="rect"/>.</summary>
    public static Camera AddCamera(string name, Rect rect, Color background, Vector3 position = default, bool orthographic = false, float depth = 0)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Rect = rect;
        camera.BackgroundColor = background;
        camera.Orthographic = orthographic;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>An opaque mesh object; <paramref name="material"/> none draws it lit and white.</summary>
    public static MeshRenderer AddMesh(string name, Mesh mesh, Vector3 position, Material? material = null, Quaternion? rotation = null, Vector3? scale = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static MeshRenderer AddBox(string name, Vector3 position, Color color, Quaternion? rotation = null, Vector3? scale = null) =>
        AddMesh(name, UnitMeshPool.Get.GetUnitBox()!, position, new Material((Shader?)null) { Color = color }, rotation, scale);

    /// <summary>A directional light shining along <paramref name="direction"/>.</summary>
    public static Light AddLight(Vector3 direction)
    {
        var light = new SceneObject("light").AddComponent<Light>();
        light.Transform.Forward = direction;
        return light;
    }

    /// <summary>A material for immediate drawing with the given colour and render states.</summary>
    public static Material StateMaterial(Color color, int depthWrite = 1, DepthCompare compare = DepthCompare.LessEqual, FaceCull cull = FaceCull.Off)
    {
        var m = new Material((Shader?)null) { Color = color };
        m.SetInt(RenderStates.DepthWriteProperty, depthWrite);
        m.SetInt(RenderStates.DepthCompareProperty, (int)compare);
        m.SetInt(RenderStates.CullProperty, (int)cull);
        return m;
    }
}
