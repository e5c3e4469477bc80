using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A screen-space line handle: a thin segment or a box from its 2D position along <see cref="DirectionRef"/>,
/// with a 2D cap at its far end. Picking the line or the cap starts an offset along the line, a rotation about
/// the view axis or a scale along the line, each in world units taken from the screen segment at the depth of
/// the session's origin. Lengths are pixels.
/// </summary>
public sealed class GizmoLineSlider2D : GizmoSlider
{
    private readonly LineSlider2DShapeController[] _controllers;
    private readonly SliderDragSessions _sessions;

    /// <exception cref="ArgumentException">Either handle id is in use in the gizmo.</exception>
    public GizmoLineSlider2D(Gizmo gizmo, int handleId, int capHandleId) : base(gizmo, handleId)
    {
        _sessions = new SliderDragSessions(OffsetDrag, RotationDrag, ScaleDrag);
        GizmoHandle handle = Handle;
        SegmentIndex = handle.Add2DShape(Segment);
        BoxQuadIndex = handle.Add2DShape(BoxQuad);
        ControllerData = new LineSlider2DControllerData(this, handle, Segment, SegmentIndex, BoxQuad, BoxQuadIndex);
        _controllers = [new LineSlider2DThinController(ControllerData), new LineSlider2DBoxController(ControllerData)];

        Cap = new GizmoCap2D(gizmo, capHandleId);
        ApplyCapLookAndFeel();
        SetDragChannel(GizmoDragChannel.Offset);
        AddDragTarget(gizmo.Transform);
        AddDragTarget(Transform);
        // Not a scale target: a scale drag stretches the line instead of moving the cap.
        Cap.AddTransformToDragSession(OffsetDrag);
        Cap.AddTransformToDragSession(RotationDrag);

        Transform.Changed += OnTransformChanged;
        Transform.SetParent(gizmo.Transform);
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreDragUpdate += OnGizmoPreDragUpdate;
        gizmo.PreDragBeginAttempt += OnGizmoPreDragBeginAttempt;
        gizmo.PreHoverEnter += OnGizmoPreHoverEnter;
        gizmo.PreHoverExit += OnGizmoPreHoverExit;
        gizmo.PostEnabled += OnGizmoPostEnabled;
        // Disabling raises no hover exit, so the hover link would leave the line or the cap lit.
        gizmo.PostDisabled += OnGizmoPostDisabled;
    }

    public SegmentShape2D Segment { get; } = new();
    public QuadShape2D BoxQuad { get; } = new();
    public int SegmentIndex { get; }
    public int BoxQuadIndex { get; }

    public GizmoDragChannel DragChannel { get; private set; } = GizmoDragChannel.Offset;
    public SglAxisOffsetDrag3D OffsetDrag { get; } = new();

    /// <summary>Where the offset session's axis passes, in the world.</summary>
    public Vector3 OffsetDragOrigin { get; set; }

    public SglAxisScreenRotationDrag RotationDrag { get; } = new();
    public GizmoRotationArc2D RotationArc { get; } = new();
    public SglAxisScaleDrag3D ScaleDrag { get; } = new();

    /// <summary>Where the scale session's axis passes, in the world.</summary>
    public Vector3 ScaleDragOrigin { get; private set; }

    /// <summary>The line as an unnormalised world vector, taken when a scale drag begins.</summary>
    public Vector3 ScaleAxis { get; private set; }

    /// <summary>The component (0..2) of the targets' scale that the scale session changes.</summary>
    public int ScaleAxisIndex { get; private set; }

    public IGizmoDragSession DragSession => _sessions.Current;

    public GizmoCap2D Cap { get; }

    public GizmoTransform Transform { get; } = new();

    /// <summary>The line's screen direction; unbound it is the fixed (1, 0).</summary>
    public TransformAxisRef2D DirectionRef { get; } = new();

    /// <summary>Colours of the line while its cap is hovered; the two switch together.</summary>
    public GizmoColorOverride FillColorOverride { get; } = new();
    public GizmoColorOverride BorderColorOverride { get; } = new();

    public LineSlider2DControllerData ControllerData { get; }

    public GizmoLineSlider2DSettings Settings { get; } = new();

    /// <summary>Wins over <see cref="Settings"/> while set; not owned.</summary>
    public GizmoLineSlider2DSettings? SharedSettings { get; set; }

    public GizmoLineSlider2DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; not owned.</summary>
    public GizmoLineSlider2DLookAndFeel? SharedLookAndFeel { get; private set; }

    /// <summary>The slider or its cap is being dragged.</summary>
    public bool IsBeingDragged => GetGizmo().IsDragged && IsOwnHandle(GetGizmo().DragHandleId);

    public GizmoLineSlider2DSettings GetActiveSettings() => SharedSettings ?? Settings;

    public GizmoLineSlider2DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    public void SetPosition(Vector2 position) => Transform.SetPosition2D(position);

    /// <summary>Binds the line to a signed 2D axis (0..1) of the slider's transform; ignored while dragged.</summary>
    public void SetDirectionAxis(int axisIndex, AxisSign sign)
    {
        if ((uint)axisIndex <= 1 && !IsBeingDragged) DirectionRef.Bind(Transform, axisIndex, sign);
    }

    /// <summary>The channel's session becomes the one a press on the line or the cap starts.</summary>
    public void SetDragChannel(GizmoDragChannel channel)
    {
        DragChannel = channel;
        Handle.DragSession = _sessions.Select(channel);
        Cap.SetDragSession(DragSession);
    }

    public void SetScaleDragOrigin(Vector3 origin) => ScaleDragOrigin = origin;

    /// <summary>Kept within 0..2.</summary>
    public void SetScaleAxisIndex(int axisIndex) => ScaleAxisIndex = Math.Clamp(axisIndex, 0, 2);

    public override void SetSnapEnabled(bool isEnabled) => _sessions.SetSnapEnabled(isEnabled);

    public void SetCapVisible(bool isVisible) => Cap.SetVisible(isVisible);

    public void SetSharedLookAndFeel(GizmoLineSlider2DLookAndFeel? look)
    {
        SharedLookAndFeel = look;
        ApplyCapLookAndFeel();
    }

    public void ApplyCapLookAndFeel() => Cap.SharedLookAndFeel = GetActiveLookAndFeel().CapLookAndFeel;

    /// <summary>
    /// The line's signed length on screen: the look's length, or while a scale drag runs the screen length of
    /// the scaled world line, negative once the factor is.
    /// </summary>
    public float GetRealLength()
    {
        if (TryGetScaledLength(out float length)) return length;
        GizmoLineSlider2DLookAndFeel look = GetActiveLookAndFeel();
        return look.Length * look.Scale;
    }

    /// <summary>The way the line points: turned round while a scale drag's factor is negative.</summary>
    public Vector2 GetRealDirection() =>
        TryGetScaledLength(out float length) && length < 0f ? -DirectionRef.Direction : DirectionRef.Direction;

    public Vector2 GetEndPoint() => Transform.Position2D + DirectionRef.Direction * GetRealLength();

    public void AddDragTarget(GizmoTransform transform) => _sessions.AddTarget(transform);

    public void Refresh()
    {
        LineSlider2DShapeController controller = ActiveController;
        controller.UpdateVisibility();
        controller.UpdateEpsilons();
        controller.UpdateTransform();
        PlaceCap();
    }

    public override void Render(Camera camera)
    {
        if (!IsVisible && !Cap.IsVisible) return;
        GizmoLineSlider2DLookAndFeel look = GetActiveLookAndFeel();
        if (look.IsRotationArcVisible && RotationDrag.IsActive)
        {
            RotationArc.SetDegrees(RotationDrag.TotalRotationAngle);
            RotationArc.Render(look.RotationArcLookAndFeel, camera);
        }
        if (IsVisible) RenderLine(look, camera);
        Cap.Render(camera);
    }

    protected override void OnVisibilityChanged() => Refresh();

    private LineSlider2DShapeController ActiveController => _controllers[(int)GetActiveLookAndFeel().LineType];

    private bool IsOwnHandle(int handleId) => handleId == GetHandleId() || handleId == Cap.GetHandleId();

    // Without a camera to project with, the line keeps its unscaled length.
    private bool TryGetScaledLength(out float length)
    {
        length = 0f;
        if (!ScaleDrag.IsActive || GetGizmo().GetRenderCamera() is not { } camera) return false;
        length = Slider2DDrag.ScaledScreenLength(camera, ScaleDragOrigin, ScaleAxis, ScaleDrag.TotalScaleFactor);
        return true;
    }

    private void PlaceCap() => Cap.AlignToAxis(GetRealDirection(), GetEndPoint());

    private void RenderLine(GizmoLineSlider2DLookAndFeel look, Camera camera)
    {
        bool isBox = look.LineType == GizmoLine2DType.Box;
        if (!isBox || look.FillMode != GizmoFillMode2D.Border)
        {
            Color fill = FillColorOverride.IsActive ? FillColorOverride.Color : IsHovered ? look.HoveredColor : look.Color;
            if (HandleMaterials.ApplyLit(fill, lightCamera: null)) Handle.Render2DArea(camera);
        }
        if (isBox && look.FillMode != GizmoFillMode2D.Filled)
        {
            Color border = BorderColorOverride.IsActive ? BorderColorOverride.Color : IsHovered ? look.HoveredBorderColor : look.BorderColor;
            if (HandleMaterials.ApplySolidColor(border)) Handle.Render2DBorder(camera);
        }
    }

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.Dimension != GizmoDimension.Dim2D && change.ChangeType != GizmoTransformChangeType.ParentChange) return;
        ActiveController.UpdateTransform();
        PlaceCap();
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        LineSlider2DShapeController controller = ActiveController;
        controller.UpdateVisibility();
        GizmoLineSlider2DSettings settings = GetActiveSettings();
        _sessions.SetSensitivities(settings.OffsetSensitivity, settings.RotationSensitivity, settings.ScaleSensitivity);
        controller.UpdateTransform();
        controller.UpdateEpsilons();
        // The line and its cap always compete at the same level.
        Cap.MatchHoverPriorities(this);
        PlaceCap();
    }

    private void OnGizmoPostEnabled(Gizmo gizmo) => Refresh();

    private void OnGizmoPreDragBeginAttempt(Gizmo gizmo, int handleId)
    {
        if (!IsOwnHandle(handleId) || gizmo.FocusCamera is not { } camera) return;
        GizmoLineSlider2DSettings settings = GetActiveSettings();
        Vector2 position = Transform.Position2D, end = GetEndPoint();
        switch (DragChannel)
        {
            case GizmoDragChannel.Offset:
                Vector3 axis = Vec.Normalize(Vector2Util.ScreenDeltaToWorld(position, end, OffsetDragOrigin, camera));
                OffsetDrag.SetWorkData(new(OffsetDragOrigin, axis, settings.OffsetSnapStep));
                break;
            case GizmoDragChannel.Rotation:
                if (RotationDrag.IsActive) break;
                RotationDrag.SetWorkData(new(Slider2DDrag.PointOnNearPlane(camera, position), camera.Transform.Forward,
                    settings.RotationSnapMode, settings.RotationSnapStep));
                RotationArc.SetArc(position, end, GetRealLength());
                break;
            case GizmoDragChannel.Scale:
                if (ScaleDrag.IsActive) break;
                ScaleAxis = Vector2Util.ScreenDeltaToWorld(position, end, ScaleDragOrigin, camera);
                ScaleDrag.SetWorkData(new(ScaleAxisIndex, ScaleDragOrigin, Vec.Normalize(ScaleAxis), settings.ScaleSnapStep, 1f));
                break;
        }
    }

    // Turned by the session's own signed angle about the view axis: the world rotation's angle about a fixed
    // axis would turn the wrong way for a camera that looks down −Z, and not at all in side views.
    private void OnGizmoPreDragUpdate(Gizmo gizmo, int handleId)
    {
        if (IsOwnHandle(handleId) && RotationDrag.IsActive) Transform.Rotate2D(RotationDrag.RelativeRotationAngle);
    }

    private void OnGizmoPreHoverEnter(Gizmo gizmo, int handleId)
    {
        if (handleId == GetHandleId())
        {
            GizmoCap2DLookAndFeel capLook = GetActiveLookAndFeel().CapLookAndFeel;
            SetOverrides(Cap.FillColorOverride, Cap.BorderColorOverride, true, capLook.HoveredColor, capLook.HoveredBorderColor);
        }
        else if (handleId == Cap.GetHandleId())
        {
            GizmoLineSlider2DLookAndFeel look = GetActiveLookAndFeel();
            SetOverrides(FillColorOverride, BorderColorOverride, true, look.HoveredColor, look.HoveredBorderColor);
        }
    }

    private void OnGizmoPreHoverExit(Gizmo gizmo, int handleId)
    {
        if (handleId == GetHandleId()) SetOverrides(Cap.FillColorOverride, Cap.BorderColorOverride, false);
        else if (handleId == Cap.GetHandleId()) SetOverrides(FillColorOverride, BorderColorOverride, false);
    }

    // The cap switches its own overrides off.
    private void OnGizmoPostDisabled(Gizmo gizmo) => SetOverrides(FillColorOverride, BorderColorOverride, false);

    private static void SetOverrides(GizmoColorOverride fill, GizmoColorOverride border, bool isActive, Color fillColor = default, Color borderColor = default)
    {
        fill.IsActive = border.IsActive = isActive;
        if (!isActive) return;
        fill.Color = fillColor;
        border.Color = borderColor;
    }
}
