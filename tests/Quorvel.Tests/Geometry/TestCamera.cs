using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry;

/// <summary>A fresh engine with one perspective camera at the origin looking along +Z.</summary>
internal static class TestCamera
{
    public static Camera Create(Vector3 position = default, Quaternion? rotation = null)
    {
        Engine.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return camera;
    }
}
