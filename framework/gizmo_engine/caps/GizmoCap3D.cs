using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A world-space cap: one of five solid shapes, sized by its look and, when the look asks for it, by the
/// camera's zoom factor so that it keeps its size on screen. It has a transform of its own under the
/// gizmo's, which its handle reports for hover and zoom.
/// </summary>
public sealed partial class GizmoCap3D : GizmoCap
{
    private readonly ConeShape3D _cone = new();
    private readonly PyramidShape3D _pyramid = new();
    private readonly BoxShape3D _box = new();
    private readonly SphereShape3D _sphere = new();
    private readonly TriangPrismShape3D _trPrism = new();
    private readonly GizmoCap3DController[] _controllers;
    private readonly GizmoTransform _transform = new();

    /// <exception cref="ArgumentException">The gizmo already has a handle with the id.</exception>
    public GizmoCap3D(Gizmo gizmo, int handleId) : base(gizmo, handleId)
    {
        int[] indices =
        [
            Handle.Add3DShape(_cone), Handle.Add3DShape(_pyramid), Handle.Add3DShape(_box),
            Handle.Add3DShape(_sphere), Handle.Add3DShape(_trPrism),
        ];
        Handle.SetTransform(_transform);

        var shapeSet = new GizmoCap3DShapeSet(this, Handle, _cone, _pyramid, _box, _sphere, _trPrism, indices);
        _controllers =
        [
            new ConeCap3DController(shapeSet), new PyramidCap3DController(shapeSet), new BoxCap3DController(shapeSet),
            new SphereCap3DController(shapeSet), new TriangPrismCap3DController(shapeSet),
        ];

        // The parent change reaches the handler, which places the shape a first time.
        _transform.Changed += OnTransformChanged;
        _transform.SetParent(gizmo.Transform);

        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PostEnabled += _ => Refresh();
        gizmo.PostDisabled += _ => ColorOverride.IsActive = false;
    }

    /// <summary>While active the cap is drawn in its colour; owners switch it.</summary>
    public GizmoColorOverride ColorOverride { get; } = new();

    public GizmoCap3DLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> for every value while set; not owned.</summary>
    public GizmoCap3DLookAndFeel? SharedLookAndFeel { get; set; }

    public GizmoCap3DLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    private GizmoCap3DController ActiveController => _controllers[(int)GetActiveLookAndFeel().CapType];

    private Camera? RenderCamera => GetGizmo().GetRenderCamera();

    public void SetPosition(Vector3 position) => _transform.SetPosition3D(position);

    public void SetRotation(Quaternion rotation) => _transform.SetRotation3D(rotation);

    public void AlignAxis(int axisIndex, AxisSign sign, Vector3 direction) => _transform.AlignAxis3D(axisIndex, sign, direction);

    public Vector3 GetPosition() => _transform.Position3D;

    public Quaternion GetRotation() => _transform.Rotation3D;

    /// <summary>Stands the cap on the point, pointing along the unit direction.</summary>
    public void AlignToAxis(Vector3 direction, Vector3 point) =>
        ActiveController.AlignToAxis(direction, point, GetZoomFactor(RenderCamera));

    /// <summary>Puts the cap beyond the point, pointing back at it along the unit direction.</summary>
    public void AlignToAxisFlipped(Vector3 direction, Vector3 point) =>
        ActiveController.AlignToAxisFlipped(direction, point, GetZoomFactor(RenderCamera));

    /// <summary>The handle's zoom factor for the camera; 1 without a camera or when the look ignores zoom.</summary>
    public float GetZoomFactor(Camera? camera) => GetHandleZoomFactor(camera, GetActiveLookAndFeel().UseZoomFactor);

    /// <summary>Shows the current shape and sizes it for the render camera.</summary>
    public void Refresh()
    {
        ActiveController.ApplyShapeVisibility();
        ActiveController.UpdateShape(GetZoomFactor(RenderCamera));
    }

    /// <summary>Sizes the cap for one of several cameras before it is drawn in it.</summary>
    public void RefreshForCamera(Camera camera)
    {
        if (GetActiveLookAndFeel().UseZoomFactor) ActiveController.UpdateShape(GetZoomFactor(camera));
    }

    public override void Render(Camera camera)
    {
        if (!IsVisible) return;
        GizmoCap3DLookAndFeel look = GetActiveLookAndFeel();
        Color color = ColorOverride.IsActive ? ColorOverride.Color : IsHovered ? look.HoveredColor : look.Color;
        if (look.FillMode == GizmoFillMode3D.Wire)
        {
            if (HandleMaterials.ApplySolidColor(color)) Handle.Render3DWire();
        }
        else if (HandleMaterials.ApplyLit(color, HandleMaterials.LightCamera(look.ShadeMode, camera)))
        {
            Handle.Render3DSolid();
        }

        if (look.CapType == GizmoCap3DType.Sphere && look.IsSphereBorderVisible && HandleMaterials.ApplySolidColor(look.SphereBorderColor))
            ImmediateShapeDraw.DrawViewCircle(camera, GetPosition(), GetScaledSphereRadius(GetZoomFactor(camera)), look.NumSphereBorderPoints);
    }

    /// <summary>The session a press on the cap starts.</summary>
    public void SetDragSession(IGizmoDragSession? session) => Handle.DragSession = session;

    /// <summary>Lets the session move the cap along with its other targets.</summary>
    public void AddTransformToDragSession(GizmoDragSession session) => session.AddTarget(_transform);

    /// <summary>The transform the handle reports for its position and zoom; none means the gizmo's.</summary>
    public void SetParentTransform(GizmoTransform? transform) => Handle.SetTransform(transform);

    protected override void OnVisibilityChanged() => Refresh();

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.ChangeType == GizmoTransformChangeType.ParentChange || change.Dimension == GizmoDimension.Dim3D)
            ActiveController.UpdateShape(GetZoomFactor(RenderCamera));
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        ActiveController.ApplyShapeVisibility();
        ActiveController.UpdateShape(GetZoomFactor(gizmo.FocusCamera));
    }
}
