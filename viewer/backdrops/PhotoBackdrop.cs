using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>One view's photo backdrop: a canvas behind its camera's scene with the photo covering it, hidden until a photo is chosen.</summary>
public static class PhotoBackdrop
{
    public static void Add(Camera camera, CustomBg customBg, PanelSwitcher switcher)
    {
        var canvas = new SceneObject($"{camera.Name} photo backdrop").AddComponent(new Canvas { Mode = CanvasMode.CameraBackground, Camera = camera });
        RectTransform photo = Ui.Fill("photo", canvas);
        customBg.RawImageList.Add(photo.SceneObject.AddComponent(new RawImage()));
        customBg.AspectRatioFitterList.Add(photo.SceneObject.AddComponent(new AspectFitter { Mode = AspectMode.EnvelopeParent }));
        switcher.CustomBgCanvasList.Add(canvas.SceneObject);
        canvas.SceneObject.SetActive(false);
    }
}
