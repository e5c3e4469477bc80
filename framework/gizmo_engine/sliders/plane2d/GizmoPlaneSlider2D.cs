using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A screen-space area handle with a border: a quad, a circle or a polygon, picked by the look's plane type.
/// Picking it starts an offset along its two 2D axes (as world axes), a rotation about the view axis or a scale
/// along both axes at once. Positions and sizes are pixels; the sessions' origins and axes are world values.
/// </summary>
public sealed class GizmoPlaneSlider2D : GizmoSlider
{
    private readonly PlaneSlider2DShapeController[] _controllers;
    private readonly SliderDragSessions _sessions;

    /// <exception cref="ArgumentException">The handle id is in use in the gizmo.</exception>
    public GizmoPlaneSlider2D(Gizmo gizmo, int handleId) : base(gizmo, handleId)
    {
        _sessions = new SliderDragSessions(OffsetDrag, RotationDrag, ScaleDrag);
        GizmoHandle handle = Handle;
        QuadIndex = handle.Add2DShape(Quad);
        CircleIndex = handle.Add2DShape(Circle);
        PolygonIndex = handle.Add2DShape(Polygon);
        // The borders add their shapes after the three areas and subscribe to the pre-update before the slider.
        QuadBorder = new PlaneSliderQuadBorder2D(this, handle, Quad);
        CircleBorder = new PlaneSlider2DCircleBorder(this, handle, Circle);
        PolygonBorder = new PlaneSliderPolygonBorder(this, handle, Polygon);
        ControllerData = new PlaneSlider2DControllerData(this, handle, QuadBorder, CircleBorder, PolygonBorder,
            Quad, Circle, Polygon, QuadIndex, CircleIndex, PolygonIndex);
        _controllers = [new PlaneSlider2DQuadController(ControllerData), new PlaneSlider2DCircleController(ControllerData),
            new PlaneSlider2DPolygonController(ControllerData)];

        Transform.Changed += OnTransformChanged;
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreDragBeginAttempt += OnGizmoPreDragBeginAttempt;
        gizmo.PreDragUpdate += OnGizmoPreDragUpdate;
        gizmo.PostEnabled += OnGizmoPostEnabled;
        AddDragTarget(Transform);
        AddDragTarget(gizmo.Transform);
        Transform.SetParent(gizmo.Transform);
        SetDragChannel(GizmoDragChannel.Offset);
    }

    public int QuadIndex { get; }
    public int CircleIndex { get; }
    public int PolygonIndex { get; }
    public QuadShape2D Quad { get; } = new();
    public CircleShape2D Circle { get; } = new();

    /// <summary>No points until the owner calls <see cref="SetPolygonFromWorldCircle"/>.</summary>
    public PolygonShape2D Polygon { get; } = new();

    public PlaneSliderQuadBorder2D QuadBorder { get; }
    public PlaneSlider2DCircleBorder CircleBorder { get; }
    public PlaneSliderPolygonBorder PolygonBorder { get; }

    /// <summary>Whether the border of the active area type shows.</summary>
    public bool IsBorderVisible { get; private set; } = true;

    /// <summary>Owners set the position and rotation here.</summary>
    public GizmoTransform Transform { get; } = new();

    public GizmoDragChannel DragChannel { get; private set; } = GizmoDragChannel.Offset;
    public IGizmoDragSession DragSession => _sessions.Current;
    public DblAxisOffsetDrag3D OffsetDrag { get; } = new();

    /// <summary>Where the offset session's plane passes, in the world.</summary>
    public Vector3 OffsetDragOrigin { get; set; }

    public SglAxisScreenRotationDrag RotationDrag { get; } = new();
    public GizmoRotationArc2D RotationArc { get; } = new();
    public DblAxisScaleDrag3D ScaleDrag { get; } = new();

    /// <summary>Where the scale session's plane passes, in the world.</summary>
    public Vector3 ScaleDragOrigin { get; private set; }

    /// <summary>Unnormalised world vectors from the centre to the right and top extremes, taken when a scale drag begins.</summary>
    public Vector3 ScaleAxisRight { get; private set; }
    public Vector3 ScaleAxisUp { get; private set; }

    /// <summary>The components (0..2) of the targets' scale that the scale session changes.</summary>
    public int ScaleAxisIndexRight { get; private set; }
    public int ScaleAxisIndexUp { get; private set; } = 1;

    public PlaneSlider2DControllerData ControllerData { get; }

    public GizmoPlaneSlider2DSettings Settings { get; } = new();

    /// <summary>Wins over <see cref="Settings"/> while set; not owned.</summary>
    public GizmoPlaneSlider2DSettings? SharedSettings { get; set; }

    public GizmoPlaneSlider2DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; not owned.</summary>
    public GizmoPlaneSlider2DLookAndFeel? SharedLookAndFeel { get; set; }

    public GizmoPlaneSlider2DSettings GetActiveSettings() => SharedSettings ?? Settings;

    public GizmoPlaneSlider2DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    /// <summary>The channel's session becomes the one a press on the slider starts.</summary>
    public void SetDragChannel(GizmoDragChannel channel)
    {
        DragChannel = channel;
        Handle.DragSession = _sessions.Select(channel);
    }

    public override void SetSnapEnabled(bool isEnabled) => _sessions.SetSnapEnabled(isEnabled);

    public void SetBorderVisible(bool isVisible)
    {
        if (isVisible == IsBorderVisible) return;
        IsBorderVisible = isVisible;
        ActiveController.UpdateVisibility();
    }

    /// <summary>
    /// For a polygon slider only: the polygon becomes the closed screen outline of the world sphere as the camera
    /// sees it, from that many points.
    /// </summary>
    public void SetPolygonFromWorldCircle(Vector3 center, float radius, int numPoints, Camera camera)
    {
        if (GetActiveLookAndFeel().PlaneType != GizmoPlane2DType.Polygon) return;
        Polygon.SetFromSphereOutline(center, radius, numPoints, camera);
        _controllers[(int)GizmoPlane2DType.Polygon].UpdateTransform();
    }

    public void SetScaleDragOrigin(Vector3 origin) => ScaleDragOrigin = origin;

    /// <summary>Each kept within 0..2.</summary>
    public void SetScaleAxisIndexRight(int axisIndex) => ScaleAxisIndexRight = Math.Clamp(axisIndex, 0, 2);

    public void SetScaleAxisIndexUp(int axisIndex) => ScaleAxisIndexUp = Math.Clamp(axisIndex, 0, 2);

    public Vector2 GetExtentPoint(Shape2DExtremity side) => ActiveController.GetExtentPoint(side);

    public Vector2 GetPosition2D() => Transform.Position2D;

    public float GetRotation2D() => Transform.Rotation2D;

    /// <summary>Centre of the polygon's screen bounding rectangle.</summary>
    public Vector2 GetPolygonCenter() => Polygon.GetEncapsulatingRect().Center;

    /// <summary>The look's width, or while a scale drag runs twice the screen length of the scaled right half-extent.</summary>
    public float GetRealQuadWidth()
    {
        GizmoPlaneSlider2DLookAndFeel look = GetActiveLookAndFeel();
        return TryGetScaleCamera(out Camera camera)
            ? 2f * Slider2DDrag.ScaledScreenLength(camera, ScaleDragOrigin, ScaleAxisRight, ScaleDrag.TotalScaleFactor0)
            : look.QuadWidth * look.Scale;
    }

    /// <summary>As <see cref="GetRealQuadWidth"/> along the up half-extent.</summary>
    public float GetRealQuadHeight()
    {
        GizmoPlaneSlider2DLookAndFeel look = GetActiveLookAndFeel();
        return TryGetScaleCamera(out Camera camera)
            ? 2f * Slider2DDrag.ScaledScreenLength(camera, ScaleDragOrigin, ScaleAxisUp, ScaleDrag.TotalScaleFactor1)
            : look.QuadHeight * look.Scale;
    }

    public Vector2 GetRealQuadSize() => new(GetRealQuadWidth(), GetRealQuadHeight());

    /// <summary>The look's radius, or while a scale drag runs the screen length of the up half-extent scaled by the larger factor.</summary>
    public float GetRealCircleRadius()
    {
        GizmoPlaneSlider2DLookAndFeel look = GetActiveLookAndFeel();
        if (!TryGetScaleCamera(out Camera camera)) return look.CircleRadius * look.Scale;
        float f0 = ScaleDrag.TotalScaleFactor0, f1 = ScaleDrag.TotalScaleFactor1;
        float factor = MathF.Abs(f1) > MathF.Abs(f0) ? f1 : f0;
        return Slider2DDrag.ScaledScreenLength(camera, ScaleDragOrigin, ScaleAxisUp, factor);
    }

    public void AddDragTarget(GizmoTransform transform) => _sessions.AddTarget(transform);

    public void Refresh()
    {
        PlaneSlider2DShapeController controller = ActiveController;
        controller.UpdateVisibility();
        controller.UpdateEpsilons();
        controller.UpdateTransform();
    }

    public override void Render(Camera camera)
    {
        if (!IsVisible && !IsBorderVisible) return;
        GizmoPlaneSlider2DLookAndFeel look = GetActiveLookAndFeel();
        GizmoPlane2DType type = look.PlaneType;
        // Drawn in the camera the drag runs in only: the arc's points are that camera's pixels.
        if (RotationDrag.IsActive && look.IsRotationArcVisible && type != GizmoPlane2DType.Quad && camera == GetGizmo().FocusCamera)
        {
            RotationArc.SetDegrees(RotationDrag.TotalRotationAngle);
            RotationArc.Render(look.RotationArcLookAndFeel, camera);
        }
        // The active area's entry only: the border shapes are entries too, and their areas would cover it again.
        if (IsVisible && look.FillMode != GizmoFillMode2D.Border
            && HandleMaterials.ApplyLit(IsHovered ? look.HoveredColor : look.Color, lightCamera: null))
            Handle.Render2DArea(camera, ControllerData.GetAreaIndex(type));
        if (IsBorderVisible && look.FillMode != GizmoFillMode2D.Filled) ControllerData.GetBorder(type).Render(camera);
    }

    protected override void OnVisibilityChanged() => Refresh();

    private PlaneSlider2DShapeController ActiveController => _controllers[(int)GetActiveLookAndFeel().PlaneType];

    // Without a camera to project with, the areas keep their unscaled sizes.
    private bool TryGetScaleCamera(out Camera camera)
    {
        camera = null!;
        if (!ScaleDrag.IsActive || GetGizmo().GetRenderCamera() is not { } renderCamera) return false;
        camera = renderCamera;
        return true;
    }

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.Dimension == GizmoDimension.Dim2D || change.ChangeType == GizmoTransformChangeType.ParentChange)
            ActiveController.UpdateTransform();
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        PlaneSlider2DShapeController controller = ActiveController;
        controller.UpdateVisibility();
        GizmoPlaneSlider2DSettings settings = GetActiveSettings();
        _sessions.SetSensitivities(settings.OffsetSensitivity, settings.RotationSensitivity, settings.ScaleSensitivity);
        controller.UpdateTransform();
        controller.UpdateEpsilons();
    }

    private void OnGizmoPostEnabled(Gizmo gizmo) => Refresh();

    private void OnGizmoPreDragBeginAttempt(Gizmo gizmo, int handleId)
    {
        if (handleId != GetHandleId() || gizmo.FocusCamera is not { } camera) return;
        GizmoPlaneSlider2DSettings settings = GetActiveSettings();
        Vector2 position = Transform.Position2D;
        switch (DragChannel)
        {
            case GizmoDragChannel.Offset:
                Vector3 right = Vec.Normalize(Vector2Util.ScreenVectorToWorld(Transform.Right2D, OffsetDragOrigin, camera));
                Vector3 up = Vec.Normalize(Vector2Util.ScreenVectorToWorld(Transform.Up2D, OffsetDragOrigin, camera));
                OffsetDrag.SetWorkData(new(OffsetDragOrigin, right, up, settings.OffsetSnapStepRight, settings.OffsetSnapStepUp));
                break;
            case GizmoDragChannel.Rotation:
                BeginRotation(gizmo, camera, settings, position);
                break;
            case GizmoDragChannel.Scale:
                if (ScaleDrag.IsActive) break;
                ScaleAxisRight = Vector2Util.ScreenDeltaToWorld(position, GetExtentPoint(Shape2DExtremity.Right), ScaleDragOrigin, camera);
                ScaleAxisUp = Vector2Util.ScreenDeltaToWorld(position, GetExtentPoint(Shape2DExtremity.Top), ScaleDragOrigin, camera);
                ScaleDrag.SetWorkData(new(ScaleAxisIndexRight, ScaleAxisIndexUp, ScaleDragOrigin,
                    Vec.Normalize(ScaleAxisRight), Vec.Normalize(ScaleAxisUp), settings.ProportionalScaleSnapStep));
                break;
        }
    }

    // A polygon turns about its outline's centre with an arc along the outline; a circle about its position with
    // a standard arc; a quad shows no arc.
    private void BeginRotation(Gizmo gizmo, Camera camera, GizmoPlaneSlider2DSettings settings, Vector2 position)
    {
        if (RotationDrag.IsActive) return;
        GizmoPlane2DType type = GetActiveLookAndFeel().PlaneType;
        Vector2 pivot = type == GizmoPlane2DType.Polygon ? GetPolygonCenter() : position;
        RotationDrag.SetWorkData(new(Slider2DDrag.PointOnNearPlane(camera, pivot), camera.Transform.Forward,
            settings.RotationSnapMode, settings.RotationSnapStep));
        Vector2 start = gizmo.HoverPoint.XY();
        if (type == GizmoPlane2DType.Polygon)
        {
            RotationArc.SetArc(pivot, start, 1f);
            RotationArc.Kind = GizmoRotationArc2DType.PolyProjected;
            RotationArc.TargetPolygon = Polygon;
            RotationArc.SetNumProjectedPoints(GizmoRotationArc2D.DefaultNumProjectedPoints);
        }
        else if (type == GizmoPlane2DType.Circle)
        {
            RotationArc.SetArc(pivot, start, GetRealCircleRadius());
            RotationArc.Kind = GizmoRotationArc2DType.Standard;
        }
    }

    private void OnGizmoPreDragUpdate(Gizmo gizmo, int handleId)
    {
        if (handleId == GetHandleId() && RotationDrag.IsActive) Transform.Rotate2D(RotationDrag.RelativeRotationAngle);
    }
}
