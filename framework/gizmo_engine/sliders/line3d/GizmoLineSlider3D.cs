using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A line from the slider's position along a direction with a 3D cap on its tip. Dragging line or cap
/// offsets along the line, turns about an axis (showing an arc) or scales one axis; length and thickness
/// follow the camera's zoom factor, and the length a running scale drag.
/// </summary>
public sealed partial class GizmoLineSlider3D : GizmoSlider
{
    private readonly SegmentShape3D _segment = new();
    private readonly BoxShape3D _box = new();
    private readonly CylinderShape3D _cylinder = new();
    private readonly LineSlider3DShapeController[] _controllers;
    private readonly SglAxisOffsetDrag3D _offsetDrag = new();
    private readonly SglAxisScreenRotationDrag _rotationDrag = new();
    private readonly GizmoRotationArc3D _rotationArc = new();
    private readonly SglAxisScaleDrag3D _scaleDrag = new();
    private readonly SliderDragSessions _sessions;
    private readonly List<HandleAxisLink> _axisLinks = new();
    private readonly GizmoTransform _transform = new();
    private readonly TransformAxisRef3D _directionRef = new();
    // Never bound: nothing turns a line slider's rotation axis, which stays +X.
    private readonly TransformAxisRef3D _rotationAxisRef = new();
    private GizmoDragChannel _dragChannel = GizmoDragChannel.Scale;
    private int _scaleAxisIndex;

    /// <exception cref="ArgumentException">The gizmo already has a handle with either id.</exception>
    public GizmoLineSlider3D(Gizmo gizmo, int handleId, int capHandleId) : base(gizmo, handleId)
    {
        _sessions = new SliderDragSessions(_offsetDrag, _rotationDrag, _scaleDrag);
        int[] indices = [Handle.Add3DShape(_segment), Handle.Add3DShape(_box), Handle.Add3DShape(_cylinder)];
        Cap = new GizmoCap3D(gizmo, capHandleId);

        ApplyCapLookAndFeel();
        SetAxis(0, AxisSign.Positive);
        SetDragChannel(GizmoDragChannel.Offset);

        var data = new LineSlider3DControllerData(this, Handle, _segment, _box, _cylinder, indices);
        _controllers = [new LineSlider3DThinController(data), new LineSlider3DBoxController(data), new LineSlider3DCylinderController(data)];

        _transform.Changed += OnTransformChanged;
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreDragBeginAttempt += OnGizmoPreDragBeginAttempt;
        gizmo.PreHoverEnter += OnGizmoPreHoverEnter;
        gizmo.PreHoverExit += OnGizmoPreHoverExit;
        gizmo.PostEnabled += _ => RefreshAll();
        gizmo.PostDisabled += _ => ColorOverride.IsActive = Cap.ColorOverride.IsActive = false;

        // The sessions move only the topmost target, so a drag moves the whole gizmo with its parts.
        AddDragTarget(_transform);
        AddDragTarget(gizmo.Transform);
        Cap.AddTransformToDragSession(_offsetDrag);
        Cap.AddTransformToDragSession(_rotationDrag);
        Cap.AddTransformToDragSession(_scaleDrag);

        // The parent change places the line and the cap a first time.
        _transform.SetParent(gizmo.Transform);
    }

    /// <summary>The head on the line's tip, with a handle of its own.</summary>
    public GizmoCap3D Cap { get; }

    /// <summary>While active the line is drawn in its colour.</summary>
    public GizmoColorOverride ColorOverride { get; } = new();

    public GizmoLineSlider3DSettings Settings { get; } = new();

    /// <summary>Wins over <see cref="Settings"/> while set; not owned.</summary>
    public GizmoLineSlider3DSettings? SharedSettings { get; private set; }

    public GizmoLineSlider3DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; not owned.</summary>
    public GizmoLineSlider3DLookAndFeel? SharedLookAndFeel { get; private set; }

    public GizmoDragChannel DragChannel => _dragChannel;

    public int ScaleAxisIndex => _scaleAxisIndex;

    /// <summary>The slider's transform, a child of the gizmo's; its position is the start of the line.</summary>
    public GizmoTransform Transform => _transform;

    /// <summary>Whether the gizmo is dragged by the line or by its cap.</summary>
    public bool IsBeingDragged
    {
        get
        {
            Gizmo gizmo = GetGizmo();
            return gizmo.IsDragged && (gizmo.DragHandleId == GetHandleId() || gizmo.DragHandleId == Cap.GetHandleId());
        }
    }

    public GizmoLineSlider3DSettings GetActiveSettings() => SharedSettings ?? Settings;

    public GizmoLineSlider3DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    private LineSlider3DShapeController ActiveController => _controllers[(int)GetActiveLookAndFeel().LineType];

    /// <summary>Points the line along that axis of the slider's transform; refused while line or cap is dragged.</summary>
    public void SetAxis(int axisIndex, AxisSign sign)
    {
        if (!IsBeingDragged) _directionRef.Bind(_transform, axisIndex, sign);
    }

    /// <summary>Makes that channel's session the one line and cap start; <see cref="GizmoDragChannel.None"/> keeps the last.</summary>
    public void SetDragChannel(GizmoDragChannel channel)
    {
        _dragChannel = channel;
        Handle.DragSession = _sessions.Select(channel);
        Cap.SetDragSession(_sessions.Current);
    }

    public void SetSharedSettings(GizmoLineSlider3DSettings? settings) => SharedSettings = settings;

    public void SetSharedLookAndFeel(GizmoLineSlider3DLookAndFeel? lookAndFeel)
    {
        SharedLookAndFeel = lookAndFeel;
        ApplyCapLookAndFeel();
    }

    /// <summary>Gives the cap the cap look inside the active look.</summary>
    public void ApplyCapLookAndFeel() => Cap.SharedLookAndFeel = GetActiveLookAndFeel().CapLookAndFeel;

    public override void SetSnapEnabled(bool isEnabled) => _sessions.SetSnapEnabled(isEnabled);

    public void SetCapVisible(bool isVisible) => Cap.SetVisible(isVisible);

    /// <summary>The axis (0..2, clamped) whose drag scale the length follows.</summary>
    public void SetScaleAxisIndex(int index) => _scaleAxisIndex = Math.Clamp(index, 0, 2);

    /// <summary>Follows that handle's drag scale on the listed axes; a second link for the same handle is dropped.</summary>
    public void AddAxisLink(int handleId, IEnumerable<int> axisIndices)
    {
        if (!HasAxisLink(handleId)) _axisLinks.Add(new HandleAxisLink(handleId, axisIndices));
    }

    public bool HasAxisLink(int handleId) => FindAxisLink(handleId) is not null;

    public bool IsAxisLinked(int handleId, int axisIndex) => FindAxisLink(handleId)?.ContainsAxis(axisIndex) ?? false;

    /// <summary>Lets all three sessions move or turn the transform along with their other targets.</summary>
    public void AddDragTarget(GizmoTransform transform) => _sessions.AddTarget(transform);

    /// <summary>Shows the current line shape and re-places it and the cap for the render camera.</summary>
    public void RefreshAll()
    {
        float zoomFactor = GetZoomFactor(RenderCamera);
        LineSlider3DShapeController controller = ActiveController;
        controller.ApplyShapeVisibility();
        controller.UpdateHoverEps(zoomFactor);
        controller.UpdateGeometry(zoomFactor);
        PlaceCap(zoomFactor);
    }

    /// <summary>Sizes line and cap for one of several cameras before they are drawn in it.</summary>
    public void RefreshForCamera(Camera camera)
    {
        if (!GetActiveLookAndFeel().UseZoomFactor) return;
        float zoomFactor = GetZoomFactor(camera);
        ActiveController.UpdateGeometry(zoomFactor);
        Cap.RefreshForCamera(camera);
        PlaceCap(zoomFactor);
    }

    /// <summary>How far the line reaches along the direction at the render camera's zoom.</summary>
    public float GetRealSizeAlongDirection(Vector3 direction) =>
        ActiveController.GetRealSizeAlongDirection(direction, GetZoomFactor(RenderCamera));

    protected override void OnVisibilityChanged() => RefreshAll();

    private HandleAxisLink? FindAxisLink(int handleId)
    {
        for (int i = 0; i < _axisLinks.Count; i++)
            if (_axisLinks[i].HandleId == handleId) return _axisLinks[i];
        return null;
    }

    /// <summary>The cap stands on the tip and points along the real direction.</summary>
    private void PlaceCap(float zoomFactor) => Cap.AlignToAxis(GetRealDirection(), GetTipPosition(zoomFactor));
}
