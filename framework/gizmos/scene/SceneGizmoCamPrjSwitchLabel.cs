using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// The picture of the focus camera's projection under the scene gizmo's view. A click on it switches the
/// projection; while the switch runs the two pictures cross-fade with its progress.
/// </summary>
public sealed class SceneGizmoCamPrjSwitchLabel
{
    private readonly GizmoHandle _handle;
    private readonly QuadShape2D _quad = new();

    public SceneGizmoCamPrjSwitchLabel(SceneGizmo owner)
    {
        Owner = owner;
        Gizmo gizmo = owner.OwnerGizmo;
        _handle = gizmo.CreateHandle(GizmoHandleIds.SceneGizmoProjectionLabel)
            ?? throw new InvalidOperationException($"The gizmo's handle id {GizmoHandleIds.SceneGizmoProjectionLabel} is taken.");
        _handle.Add2DShape(_quad);
        gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
        gizmo.PreHandlePicked += OnGizmoHandlePicked;
    }

    public SceneGizmo Owner { get; }

    public int HandleId => _handle.Id;

    /// <summary>The label's hover quad in screen pixels (bottom-left origin).</summary>
    public QuadShape2D Quad => _quad;

    /// <summary>Draws the current picture, or both cross-fading while the focus camera switches projection.</summary>
    public void DrawPrjSwitchLabel()
    {
        SceneGizmoLookAndFeel look = Owner.LookAndFeel;
        if (!look.IsCamPrjSwitchLabelVisible || Owner.SceneGizmoCamera is not { } gizmoCamera) return;
        Color tint = look.CamPrjSwitchLabelTint;
        QvFocusCamera? focusCamera = QvFocusCamera.Get;
        if (focusCamera is null || Owner.SceneCamera != focusCamera.TargetCamera || !focusCamera.IsDoingProjectionSwitch)
        {
            Draw(gizmoCamera.Camera.Orthographic ? look.CamOrthoModeLabelTexture : look.CamPerspModeLabelTexture, tint);
            return;
        }

        bool toPerspective = focusCamera.PrjSwitchTransitionType == PrjSwitchTransitionType.ToPerspective;
        Texture2D? incoming = toPerspective ? look.CamPerspModeLabelTexture : look.CamOrthoModeLabelTexture;
        Texture2D? outgoing = toPerspective ? look.CamOrthoModeLabelTexture : look.CamPerspModeLabelTexture;
        (float outgoingAlpha, float incomingAlpha) = CrossFadeAlphas(focusCamera.PrjSwitchProgress, tint.A);
        Draw(outgoing, tint.WithAlpha(outgoingAlpha));
        Draw(incoming, tint.WithAlpha(incomingAlpha));
    }

    /// <summary>The outgoing picture's alpha eases from the tint's to 0 over the switch, the incoming one's from 0 to it.</summary>
    public static (float Outgoing, float Incoming) CrossFadeAlphas(float progress, float tintAlpha) =>
        (EaseInOut.Evaluate(0f, tintAlpha, 1f, 0f, progress), EaseInOut.Evaluate(0f, 0f, 1f, tintAlpha, progress));

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        SceneGizmoLookAndFeel look = Owner.LookAndFeel;
        _handle.Is2DVisible = look.IsCamPrjSwitchLabelVisible;
        if (Owner.SceneGizmoCamera is not { } gizmoCamera) return;
        Vector2 size = look.GetMaxPrjSwitchLabelSize();
        Rect viewport = gizmoCamera.Camera.PixelRect;
        _quad.SetSize(size);
        _quad.Center = new Vector2(viewport.Center.X, viewport.YMin - size.Y * 0.5f);
    }

    private void OnGizmoHandlePicked(Gizmo gizmo, int handleId)
    {
        if (handleId == _handle.Id) QvFocusCamera.Get?.PerformProjectionSwitch();
    }

    // GUI rects run top-down from the screen's top edge, in a rect of the texture's own size.
    private void Draw(Texture2D? texture, Color color)
    {
        if (texture is null) return;
        float guiCenterY = Screen.Height - 1 - _quad.Center.Y;
        var rect = new Rect(_quad.Center.X - texture.Width * 0.5f, guiCenterY - texture.Height * 0.5f, texture.Width, texture.Height);
        GuiColorStack.PushGuiColor(color);
        Gui.DrawTexture(rect, texture);
        GuiColorStack.PopGuiColor();
    }
}
