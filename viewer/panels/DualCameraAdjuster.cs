using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Lays out the split screen's camera rig: in a portrait or square window the character's view takes
/// the upper half and the panel the lower; in a landscape one the view takes the right half and the
/// panel the left. Refits when the window's size changes, and the photo backdrop with it.
/// </summary>
public sealed class DualCameraAdjuster : Component
{
    public static readonly Rect UpperHalf = new(0f, 0.5f, 1f, 0.5f);
    public static readonly Rect LowerHalf = new(0f, 0f, 1f, 0.5f);
    public static readonly Rect RightHalf = new(0.5f, 0f, 0.5f, 1f);
    public static readonly Rect LeftHalf = new(0f, 0f, 0.5f, 1f);

    public Camera? SubCamera { get; set; }
    public Camera? SubDepthCamera { get; set; }
    public Camera? SubUICamera { get; set; }
    public CustomBg? CustomBg { get; set; }

    private int _width, _height;

    protected override void OnStart()
    {
        _width = Screen.Width;
        _height = Screen.Height;
        FitSubCameras();
    }

    protected override void OnLateUpdate()
    {
        if (Screen.Width == _width && Screen.Height == _height) return;
        FitSubCameras();
        _width = Screen.Width;
        _height = Screen.Height;
        CustomBg?.FixRawImgAspect();
    }

    public void FitSubCameras()
    {
        bool portrait = WindowShape.IsPortrait;
        Rect view = portrait ? UpperHalf : RightHalf;
        if (SubCamera is not null) SubCamera.Rect = view;
        if (SubDepthCamera is not null) SubDepthCamera.Rect = view;
        if (SubUICamera is not null) SubUICamera.Rect = portrait ? LowerHalf : LeftHalf;
    }
}
