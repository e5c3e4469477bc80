using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A quad, right-angle triangle or circle lying in the plane of the slider's right and up axes, with a
/// border each. Dragging it offsets across its plane, turns about its normal (a circle shows an arc) or
/// scales two axes; sizes follow the camera's zoom factor. With its shape hidden and its border shown it
/// works through the border alone, as rotation rings do.
/// </summary>
public sealed partial class GizmoPlaneSlider3D : GizmoSlider
{
    private readonly QuadShape3D _quad = new();
    private readonly RATriangleShape3D _raTriangle = new();
    private readonly CircleShape3D _circle = new();
    private readonly PlaneSlider3DControllerData _data;
    private readonly PlaneSlider3DShapeController[] _controllers;
    private readonly GizmoTransform _transform = new();
    private readonly DblAxisOffsetDrag3D _offsetDrag = new();
    private readonly SglAxisScreenRotationDrag _rotationDrag = new();
    private readonly GizmoRotationArc3D _rotationArc = new();
    private readonly DblAxisScaleDrag3D _scaleDrag = new();
    private readonly SliderDragSessions _sessions;
    private GizmoDragChannel _dragChannel = GizmoDragChannel.Offset;
    private int _scaleAxisIndexRight;
    private int _scaleAxisIndexUp = 1;

    /// <exception cref="ArgumentException">The gizmo already has a handle with the id.</exception>
    public GizmoPlaneSlider3D(Gizmo gizmo, int handleId) : base(gizmo, handleId)
    {
        _sessions = new SliderDragSessions(_offsetDrag, _rotationDrag, _scaleDrag);
        int[] indices = [Handle.Add3DShape(_quad), Handle.Add3DShape(_raTriangle), Handle.Add3DShape(_circle)];
        // Each border adds its shapes after the plane shapes and refreshes its tolerances on the gizmo's
        // pre-update before the slider does.
        var quadBorder = new PlaneSliderQuadBorder3D(this, Handle, _quad);
        var raTriangleBorder = new PlaneSliderRATriangleBorder3D(this, Handle, _raTriangle);
        var circleBorder = new PlaneSliderCircleBorder3D(this, Handle, _circle);

        _data = new PlaneSlider3DControllerData(this, Handle, quadBorder, _quad, raTriangleBorder, _raTriangle, circleBorder, _circle, indices);
        _controllers = [new PlaneSlider3DQuadController(_data), new PlaneSlider3DRATriangleController(_data), new PlaneSlider3DCircleController(_data)];

        _transform.AddChangedHandler(OnTransformChanged);
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreDragBeginAttempt += OnGizmoPreDragBeginAttempt;
        gizmo.PostEnabled += _ => RefreshAll();
        Handle.CanHover += OnHandleCanHover;

        SetDragChannel(GizmoDragChannel.Offset);
        // The sessions move only the topmost target, so a drag moves the whole gizmo with its parts.
        AddDragTarget(_transform);
        AddDragTarget(gizmo.Transform);
        // The parent change places the active shape a first time.
        _transform.SetParent(gizmo.Transform);
    }

    public GizmoPlaneSlider3DSettings Settings { get; } = new();

    /// <summary>Wins over <see cref="Settings"/> while set; not owned.</summary>
    public GizmoPlaneSlider3DSettings? SharedSettings { get; private set; }

    public GizmoPlaneSlider3DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; not owned.</summary>
    public GizmoPlaneSlider3DLookAndFeel? SharedLookAndFeel { get; private set; }

    /// <summary>Whether the active type's border is shown.</summary>
    public bool IsBorderVisible { get; private set; } = true;

    public GizmoDragChannel DragChannel => _dragChannel;

    public int ScaleAxisIndexRight => _scaleAxisIndexRight;

    public int ScaleAxisIndexUp => _scaleAxisIndexUp;

    /// <summary>The slider's transform, a child of the gizmo's: the quad's and circle's centre, the triangle's corner.</summary>
    public GizmoTransform Transform => _transform;

    public GizmoPlaneSlider3DSettings GetActiveSettings() => SharedSettings ?? Settings;

    public GizmoPlaneSlider3DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    private PlaneSlider3DShapeController ActiveController => _controllers[(int)GetActiveLookAndFeel().PlaneType];

    private PlaneSliderBorder3D ActiveBorder => _data.Borders[(int)GetActiveLookAndFeel().PlaneType];

    /// <summary>Makes that channel's session the one the slider starts; <see cref="GizmoDragChannel.None"/> keeps the last.</summary>
    public void SetDragChannel(GizmoDragChannel channel)
    {
        _dragChannel = channel;
        Handle.DragSession = _sessions.Select(channel);
    }

    public override void SetSnapEnabled(bool isEnabled) => _sessions.SetSnapEnabled(isEnabled);

    public void SetBorderVisible(bool isVisible)
    {
        if (isVisible == IsBorderVisible) return;
        IsBorderVisible = isVisible;
        ActiveController.ApplyShapeVisibility();
    }

    /// <summary>The scale component (0..2, clamped) the scale drag writes for the right axis.</summary>
    public void SetScaleAxisIndexRight(int index) => _scaleAxisIndexRight = Math.Clamp(index, 0, 2);

    /// <summary>The scale component (0..2, clamped) the scale drag writes for the up axis.</summary>
    public void SetScaleAxisIndexUp(int index) => _scaleAxisIndexUp = Math.Clamp(index, 0, 2);

    /// <summary>Stored only: the next gizmo update applies it.</summary>
    public void SetSharedSettings(GizmoPlaneSlider3DSettings? settings) => SharedSettings = settings;

    /// <summary>Stored only: the next gizmo update applies it.</summary>
    public void SetSharedLookAndFeel(GizmoPlaneSlider3DLookAndFeel? lookAndFeel) => SharedLookAndFeel = lookAndFeel;

    public void SetLocalRotation(Quaternion rotation) => _transform.SetLocalRotation3D(rotation);

    /// <summary>Moves the slider so that the quad's corner lies on the point.</summary>
    public void MoveQuadCornerTo(QuadCorner corner, Vector3 point) =>
        _transform.SetPosition3D(point + GetPosition() - _quad.GetCorner(corner));

    /// <summary>
    /// Turns the slider into the quadrant of the gizmo's plane that faces the camera, right and up along the
    /// quadrant's first and second axes; a quad also moves so that it lies in that quadrant just clear of
    /// the two axes' line sliders (<paramref name="firstAxisSlider"/> for the plane's first axis).
    /// </summary>
    public void PlaceBetweenAxes(GizmoTransform gizmoTransform, PlaneId plane, GizmoLineSlider3D firstAxisSlider,
        GizmoLineSlider3D secondAxisSlider, Camera camera)
    {
        PlaneQuadrant quadrant = gizmoTransform.GetCameraFacingQuadrant(plane, camera);
        // By index and sign: the axis descriptor records are objects, and this runs every frame.
        Vector3 first = gizmoTransform.GetAxis3D(PlaneDescriptorTables.GetFirstAxisIndex(plane), PlaneDescriptorTables.GetFirstAxisSign(plane, quadrant));
        Vector3 second = gizmoTransform.GetAxis3D(PlaneDescriptorTables.GetSecondAxisIndex(plane), PlaneDescriptorTables.GetSecondAxisSign(plane, quadrant));
        Vector3 normal = gizmoTransform.GetPlane3D(plane, quadrant).Normal;
        // Forward on the plane's normal (first × second) and up on the second axis leave right on the first.
        _transform.SetRotation3D(Quat.LookRotation(normal, second));
        if (GetActiveLookAndFeel().PlaneType != GizmoPlane3DType.Quad) return;

        float clearOfSecond = secondAxisSlider.GetRealSizeAlongDirection(first);
        float clearOfFirst = firstAxisSlider.GetRealSizeAlongDirection(second);
        MoveQuadCornerTo(QuadCorner.BottomLeft, gizmoTransform.Position3D + first * (clearOfSecond * 0.5f) + second * (clearOfFirst * 0.5f));
    }

    /// <summary>Lets all three sessions move or turn the transform along with their other targets.</summary>
    public void AddDragTarget(GizmoTransform transform) => _sessions.AddTarget(transform);

    /// <summary>Shows the current shape and border and re-places them for the render camera.</summary>
    public void RefreshAll()
    {
        PlaneSlider3DShapeController controller = ActiveController;
        controller.ApplyShapeVisibility();
        float zoomFactor = GetZoomFactor(RenderCamera);
        controller.UpdateHoverEps(zoomFactor);
        controller.UpdateGeometry(zoomFactor);
    }

    /// <summary>Sizes the shape for one of several cameras before it is drawn in it; tolerances stay.</summary>
    public void RefreshForCamera(Camera camera)
    {
        if (GetActiveLookAndFeel().UseZoomFactor) ActiveController.UpdateGeometry(GetZoomFactor(camera));
    }

    protected override void OnVisibilityChanged() => RefreshAll();
}
