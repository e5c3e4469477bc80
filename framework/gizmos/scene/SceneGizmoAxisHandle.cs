using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// One axis cap of the scene gizmo on its face of a box round the centre cap. It fades out while its axis
/// lines up with the view, and cannot be hovered until it has faded back in; a click turns the focus camera
/// to look along minus its axis. The positive axes carry their letter.
/// </summary>
public sealed class SceneGizmoAxisHandle : SceneGizmoHandle
{
    private const float MinScreenDirectionLength = 1e-5f;

    private readonly GizmoTransform _transform = new();
    private readonly ColorRef _color = new(Color.White);
    private readonly ColorFader _fader;

    public SceneGizmoAxisHandle(SceneGizmo owner, int handleId, AxisDescriptor axis) : base(owner, handleId)
    {
        Axis = axis;
        BoxFace = axis.GetBoxFace();
        _fader = new ColorFader(_color);
        Cap.SetParentTransform(_transform);
        Gizmo gizmo = owner.OwnerGizmo;
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreHandlePicked += OnGizmoHandlePicked;
    }

    public AxisDescriptor Axis { get; }

    public BoxFace BoxFace { get; }

    public ColorFader Fader => _fader;

    /// <summary>The colour the cap draws with, which the fader writes.</summary>
    public Color Color => _color.Color;

    /// <summary>The letter of a positive axis; none for negative ones.</summary>
    public Texture2D? LabelTexture => !Axis.IsPositive ? null : Axis.AxisIndex switch
    {
        0 => TexturePool.Get.GetTextureB(),
        1 => TexturePool.Get.GetTextureA(),
        _ => TexturePool.Get.GetTextureC(),
    };

    /// <summary>The axis in the world, as the gizmo's transform turns it.</summary>
    public Vector3 AxisDirection => Owner.OwnerGizmo.Transform.GetAxis3D(Axis.AxisIndex, Axis.Sign);

    /// <summary>
    /// The rotation that looks along minus the axis with world up as up; for the two Y axes, whose view world
    /// up runs along, world +Z is up (the top view has +X to the right).
    /// </summary>
    public static Quaternion ViewRotation(Vector3 axisDirection, int axisIndex) =>
        Quat.LookRotation(-axisDirection, axisIndex == 1 ? Vector3.UnitZ : Vector3.UnitY);

    public override void Render(Camera camera)
    {
        Cap.Render(camera);
        if (LabelTexture is { } texture) DrawLabel(camera, texture);
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        SceneGizmoLookAndFeel look = Owner.LookAndFeel;
        look.ConnectAxisCapLookAndFeel(Cap, Axis.AxisIndex, Axis.Sign);
        if (Owner.SceneGizmoCamera is not { } gizmoCamera) return;

        Vector3 axisDirection = AxisDirection;
        UpdateColor(look, MathF.Abs(Vector3.Dot(axisDirection, gizmoCamera.Look)));
        Cap.SetHoverable(!_fader.IsActive && _fader.State != ColorFadeState.CompleteFadeOut);

        _transform.SetPosition3D(gizmoCamera.LookAtPoint);
        float zoom = Cap.GetZoomFactor(gizmo.FocusCamera);
        float midSize = look.MidCapType == GizmoCap3DType.Box ? look.MidCapBoxSize : 2f * look.MidCapSphereRadius;
        Cap.AlignToAxis(axisDirection, gizmoCamera.LookAtPoint + axisDirection * (zoom * midSize * 0.5f));
    }

    private void UpdateColor(SceneGizmoLookAndFeel look, float viewAlignment)
    {
        Color color = Cap.IsHovered ? look.HoveredColor : look.GetAxisCapColor(Axis.AxisIndex, Axis.Sign);
        if (viewAlignment > look.AxisCamAlignFadeOutThreshold)
        {
            if (_fader.State is not (ColorFadeState.FadingOut or ColorFadeState.CompleteFadeOut))
            {
                _fader.SetFadeDuration(look.AxisCamAlignFadeOutDuration);
                _fader.FadeOutColor = color.WithAlpha(look.AxisCamAlignFadeOutAlpha);
                _fader.BeginFadeOut(captureCurrent: true);
            }
        }
        else if (_fader.State is ColorFadeState.CompleteFadeIn or ColorFadeState.FadingIn or ColorFadeState.Ready)
        {
            _color.Color = color;
        }
        else
        {
            _fader.SetFadeDuration(look.AxisCamAlignFadeOutDuration);
            _fader.FadeInColor = color;
            _fader.BeginFadeIn(captureCurrent: true);
        }
        // Unscaled: a paused scene must not freeze a fade.
        _fader.UpdateFade(Platform.Engine.Time.UnscaledDeltaTime);
        Cap.ColorOverride.IsActive = true;
        Cap.ColorOverride.Color = _color.Color;
    }

    private void OnGizmoHandlePicked(Gizmo gizmo, int handleId)
    {
        if (handleId == HandleId) QvFocusCamera.Get?.PerformRotationSwitch(ViewRotation(AxisDirection, Axis.AxisIndex));
    }

    // The letter faces the camera beyond its cap's tip, pushed out from the centre on screen the more the axis
    // lines up with the view, so that it never sits on the centre cap.
    private void DrawLabel(Camera camera, Texture2D texture)
    {
        SceneGizmoLookAndFeel look = Owner.LookAndFeel;
        Mesh? quad = UnitMeshPool.Get.GetUnitQuadXY();
        TexturedShapeMaterial material = TexturedShapeMaterial.Get;
        if (quad is null || Owner.SceneGizmoCamera is not { } gizmoCamera) return;

        Vector3 axisDirection = AxisDirection;
        Vector3 capPosition = Cap.GetPosition();
        float pixels = look.AxisLabelScreenSize;
        float worldSize = CameraUtil.PixelSizeToWorld(camera, capPosition, pixels);
        Vector3 basePoint = capPosition + axisDirection * (worldSize * 0.5f);
        Vector2 baseOnScreen = camera.WorldToScreenPoint(basePoint).XY();
        Vector2 fromCenter = baseOnScreen - camera.WorldToScreenPoint(gizmoCamera.LookAtPoint).XY();
        float length = fromCenter.Length();
        Vector2 outward = length > MinScreenDirectionLength ? fromCenter / length : Vector2.Zero;
        Vector3 forward = camera.Transform.Forward;
        float alignment = MathF.Abs(Vector3.Dot(forward, axisDirection));
        Vector2 labelOnScreen = baseOnScreen + outward * (alignment * pixels);
        float distance = Vector3.Distance(camera.Transform.Position, basePoint);
        Vector3 labelPoint = camera.ScreenToWorldPoint(new Vector3(labelOnScreen, distance));

        material.SetIntStateA(false);
        material.SetDepthTestAlways();
        material.SetColor(look.AxesLabelTint.WithAlpha(_color.Color.A));
        material.SetTexture(texture);
        if (!material.ApplyPass(0)) return;
        Matrix4x4 matrix = Mat.TRS(labelPoint, Quat.LookRotation(forward, camera.Transform.Up), new Vector3(worldSize));
        Draw.DrawMeshNow(quad, matrix);
    }
}
