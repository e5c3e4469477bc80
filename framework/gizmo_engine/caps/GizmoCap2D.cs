using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A cap in screen space: a quad, circle or arrow head in pixels × <see cref="GizmoCap2DLookAndFeel.Scale"/>, the
/// head of a 2D line slider or a gizmo's vertex-snap handle. Its handle stays on the gizmo's transform; its own
/// transform holds the 2D position and rotation the shapes are placed on.
/// </summary>
public sealed class GizmoCap2D : GizmoCap
{
    private readonly GizmoCap2DShapeSet _shapes;
    private readonly GizmoCap2DController[] _controllers;

    /// <exception cref="ArgumentException">The handle id is in use in the gizmo.</exception>
    public GizmoCap2D(Gizmo gizmo, int handleId) : base(gizmo, handleId)
    {
        GizmoHandle handle = Handle;
        int quadIndex = handle.Add2DShape(Quad);
        int circleIndex = handle.Add2DShape(Circle);
        int arrowIndex = handle.Add2DShape(Arrow);
        _shapes = new GizmoCap2DShapeSet(this, handle, Quad, quadIndex, Circle, circleIndex, Arrow, arrowIndex);
        _controllers = [new QuadCap2DController(_shapes), new CircleCap2DController(_shapes), new ArrowCap2DController(_shapes)];

        // Subscribed after the parent is set, so construction places nothing: the first pre-update does.
        Transform.SetParent(gizmo.Transform);
        Transform.Changed += OnTransformChanged;
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PostEnabled += OnGizmoPostEnabled;
        // Disabling raises no hover exit, so an owner's hover link would leave the cap lit.
        gizmo.PostDisabled += OnGizmoPostDisabled;
    }

    public QuadShape2D Quad { get; } = new();
    public CircleShape2D Circle { get; } = new();
    public ArrowShape2D Arrow { get; } = new();

    /// <summary>The cap's own transform: its 2D position and rotation place the shapes.</summary>
    public GizmoTransform Transform { get; } = new();

    /// <summary>Colour of the filled part while active.</summary>
    public GizmoColorOverride FillColorOverride { get; } = new();

    /// <summary>Colour of the border while <see cref="FillColorOverride"/> is active: one switch serves both.</summary>
    public GizmoColorOverride BorderColorOverride { get; } = new();

    public GizmoCap2DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; not owned.</summary>
    public GizmoCap2DLookAndFeel? SharedLookAndFeel { get; set; }

    public GizmoCap2DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    public void SetPosition(Vector2 position) => Transform.SetPosition2D(position);

    public Vector2 GetPosition() => Transform.Position2D;

    /// <summary>Degrees.</summary>
    public float GetRotation() => Transform.Rotation2D;

    public void AlignAxis(int axisIndex, AxisSign sign, Vector2 direction) => Transform.AlignAxis2D(axisIndex, sign, direction);

    /// <summary>Places the active shape at the end of a line that ends at the point and runs along the direction.</summary>
    public void AlignToAxis(Vector2 direction, Vector2 point) => ActiveController.AlignToAxis(direction, point);

    public float GetScaledArrowHeight()
    {
        GizmoCap2DLookAndFeel look = GetActiveLookAndFeel();
        return look.ArrowHeight * look.Scale;
    }

    public float GetScaledArrowBaseRadius()
    {
        GizmoCap2DLookAndFeel look = GetActiveLookAndFeel();
        return look.ArrowBaseRadius * look.Scale;
    }

    /// <summary>The session a press on the cap starts.</summary>
    public void SetDragSession(IGizmoDragSession? session) => Handle.DragSession = session;

    /// <summary>Lets the session move and turn the cap with its other targets.</summary>
    public void AddTransformToDragSession(IGizmoDragSession session) => session.AddTarget(Transform);

    public void Refresh()
    {
        GizmoCap2DController controller = ActiveController;
        controller.ApplyShapeVisibility();
        controller.UpdateShape();
    }

    public override void Render(Camera camera)
    {
        if (!IsVisible) return;
        GizmoCap2DLookAndFeel look = GetActiveLookAndFeel();
        bool isOverridden = FillColorOverride.IsActive;
        if (look.FillMode != GizmoFillMode2D.Border)
        {
            Color fill = isOverridden ? FillColorOverride.Color : IsHovered ? look.HoveredColor : look.Color;
            if (HandleMaterials.ApplyLit(fill, lightCamera: null)) Handle.Render2DArea(camera);
        }
        if (look.FillMode != GizmoFillMode2D.Filled)
        {
            Color border = isOverridden ? BorderColorOverride.Color : IsHovered ? look.HoveredBorderColor : look.BorderColor;
            if (HandleMaterials.ApplySolidColor(border)) Handle.Render2DBorder(camera);
        }
    }

    protected override void OnVisibilityChanged() => Refresh();

    private GizmoCap2DController ActiveController => _controllers[(int)GetActiveLookAndFeel().CapType];

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.Dimension == GizmoDimension.Dim2D || change.ChangeType == GizmoTransformChangeType.ParentChange)
            ActiveController.UpdateShape();
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo) => Refresh();

    private void OnGizmoPostEnabled(Gizmo gizmo) => Refresh();

    private void OnGizmoPostDisabled(Gizmo gizmo)
    {
        FillColorOverride.IsActive = false;
        BorderColorOverride.IsActive = false;
    }
}
