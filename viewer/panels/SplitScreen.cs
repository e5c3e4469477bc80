using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The split screen's camera rig, hidden until a split panel opens: the sub camera draws the backdrop
/// (sky or photo) and nothing else, the depth camera beside it clears depth only and draws the scene
/// once, and the UI camera draws the open panel's canvas in the other half.
/// </summary>
public static class SplitScreen
{
    /// <summary>
    /// Wide enough that, from one unit in front, every body in every pose (raised hands, a jump, lying
    /// across the view) fits its half of the window with a margin, even the narrow right half of a 4:3 window.
    /// </summary>
    public const float SubFieldOfView = 45f;

    public sealed record Parts(SceneObject Rig, Camera SubCamera, Camera SubDepthCamera, Camera SubUICamera, RectTransform PanelHost);

    public static Parts Build(float referenceHeight)
    {
        var rig = new SceneObject("DualCamera");
        Camera sub = AddCamera("SubCamera", rig.Transform, 1f, CameraClearMode.Sky);
        sub.CullingMask = 0;
        Camera depth = AddCamera("SubDepthCamera", sub.Transform, 2f, CameraClearMode.DepthOnly);
        Camera ui = AddCamera("SubUICamera", rig.Transform, 3f, CameraClearMode.Color);
        ui.BackgroundColor = new Color(0.11f, 0.12f, 0.15f, 1f);
        ui.CullingMask = 0;
        var canvas = new SceneObject("SplitPanelCanvas").AddComponent(new Canvas { Mode = CanvasMode.Camera, Camera = ui, ReferenceHeight = referenceHeight });
        canvas.Transform.SetParent(rig.Transform);
        RectTransform host = Ui.Fill("Panels", canvas, Ui.Padding);
        rig.SetActive(false);
        return new Parts(rig, sub, depth, ui, host);
    }

    private static Camera AddCamera(string name, Transform parent, float depth, CameraClearMode clear)
    {
        var camera = new SceneObject(name).AddComponent(new Camera
        {
            FieldOfView = SubFieldOfView, NearClipPlane = 0.01f, FarClipPlane = 50f, Depth = depth, ClearMode = clear,
        });
        camera.Transform.SetParent(parent, keepWorldPose: false);
        return camera;
    }
}
