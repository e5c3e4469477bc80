using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Focus mode's panel: the camera target's position on three sliders, and resets for it and for the focus object.</summary>
public static class FocusPanel
{
    /// <summary>The panel's height in portrait, where it lies across the window: the sliders on the left, the resets and Done beside them.</summary>
    public const float PortraitHeight = Ui.Padding * 2f + PanelFrame.TitleHeight + Step * 3f;

    private const float Step = Ui.RowHeight + Ui.Padding;
    private const float PortraitSplit = 0.6f;

    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, Transform focusTarget, MainCameraHandler camera, OrientationLayout layout)
    {
        PanelFrame frame = PanelFrame.Build("focus panel", host, "panel.camera_focus", switcher, static s => s.HandleCharPos(false));
        Vector3 p = focusTarget.Position;
        Slider x = Ui.SliderRow("focus x", frame.Body, 0f, "slider.focus_x", -1f, 1f, p.X);
        Slider y = Ui.SliderRow("focus y", frame.Body, Step, "slider.focus_y", -0.5f, 1f, p.Y);
        Slider z = Ui.SliderRow("focus z", frame.Body, Step * 2f, "slider.focus_z", -1f, 1f, p.Z);
        var handler = frame.Object.AddComponent(new CameraFocusHandler { FocusTarget = focusTarget, XSlider = x, YSlider = y, ZSlider = z });
        foreach (Slider slider in (ReadOnlySpan<Slider>)[x, y, z]) slider.ValueChanged.AddListener(handler, static h => h.HandleSlider());
        // One reset a row, each naming what it puts back: side by side they do not fit a narrow panel.
        Button reset = Ui.Button(Ui.TopBand("reset", frame.Body, Step * 3f, Ui.RowHeight), "button.reset_focus");
        reset.Clicked.AddListener(handler, static h => h.Reset());
        Button resetPosition = Ui.Button(Ui.TopBand("reset position", frame.Body, Step * 4f, Ui.RowHeight), "button.reset_place");
        resetPosition.Clicked.AddListener(camera, static c => c.ResetFocusPos());

        // In portrait the panel is wide and low: the sliders keep the left, the resets and Done stack on the right.
        layout.Add(frame.Body, new RectPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, Ui.Padding), new Vector2(0f, -(Ui.Padding * 2f + PanelFrame.TitleHeight))));
        int row = 0;
        foreach (Slider slider in (ReadOnlySpan<Slider>)[x, y, z])
            layout.Add(RectOf(slider.Transform.Parent!), RectPlacement.TopBand(Step * row++, Ui.RowHeight, 0f, PortraitSplit));
        layout.Add(RectOf(reset.Transform), RectPlacement.TopBand(0f, Ui.RowHeight, PortraitSplit));
        layout.Add(RectOf(resetPosition.Transform), RectPlacement.TopBand(Step, Ui.RowHeight, PortraitSplit));
        layout.Add(RectOf(frame.Done.Transform.Parent!), RectPlacement.TopBand(Ui.Padding * 2f + PanelFrame.TitleHeight + Step * 2f, Ui.RowHeight, PortraitSplit));
        return frame;
    }

    private static RectTransform RectOf(Transform transform) => transform.SceneObject.GetComponent<RectTransform>()!;
}
