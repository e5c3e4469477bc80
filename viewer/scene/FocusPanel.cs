namespace Quorvel.Viewer;

/// <summary>Focus mode's panel: the camera target's position on three sliders, and resets for it and for the focus object.</summary>
public static class FocusPanel
{
    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, Transform focusTarget, MainCameraHandler camera)
    {
        PanelFrame frame = PanelFrame.Build("focus panel", host, "panel.camera_focus", switcher, static s => s.HandleCharPos(false), cancellable: false);
        float step = Ui.RowHeight + Ui.Padding;
        Vector3 p = focusTarget.Position;
        Slider x = Ui.SliderRow("focus x", frame.Body, 0f, "slider.focus_x", -1f, 1f, p.X);
        Slider y = Ui.SliderRow("focus y", frame.Body, step, "slider.focus_y", -0.5f, 1f, p.Y);
        Slider z = Ui.SliderRow("focus z", frame.Body, step * 2f, "slider.focus_z", -1f, 1f, p.Z);
        var handler = frame.Object.AddComponent(new CameraFocusHandler { FocusTarget = focusTarget, XSlider = x, YSlider = y, ZSlider = z });
        foreach (Slider slider in (ReadOnlySpan<Slider>)[x, y, z]) slider.ValueChanged.AddListener(handler, static h => h.HandleSlider());
        // One reset a row: side by side, "Reset position" does not fit a narrow panel.
        Ui.Button(Ui.TopBand("reset", frame.Body, step * 3f, Ui.RowHeight), "button.reset").Clicked.AddListener(handler, static h => h.Reset());
        Ui.Button(Ui.TopBand("reset position", frame.Body, step * 4f, Ui.RowHeight), "button.reset_position").Clicked.AddListener(camera, static c => c.ResetFocusPos());
        return frame;
    }
}
