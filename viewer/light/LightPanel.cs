/*
 * Fills a panel frame with three sliders and a reset button and ties them to the LightHandler it
 * is given. Control runs both ways: a moved slider raises a handler method that reads the slider
 * back and writes the light, while reset and Cancel set sliders and light together. Build must
 * therefore store the sliders on the handler.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The light panel: the light's intensity and its angles about X and Y, and a reset to the defaults.</summary>
public static class LightPanel
{
    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, LightHandler light)
    {
        // The keep action reads sliders that are assigned only further down; this works because
        // the frame is built hidden and keeps first when it opens.
        PanelFrame frame = PanelFrame.Build("light panel", host, "panel.light", switcher, static s => s.HandleLight(false),
            new PanelChange(light.SavePrevLightSetting, light.SetPrevLightSetting));
        float step = Ui.RowHeight + Ui.Padding;
        light.LightSlider = Ui.SliderRow("intensity", frame.Body, 0f, "slider.intensity", 0f, 3f, LightHandler.DefaultIntensity);
        light.RotationSlider = Ui.SliderRow("rotation x", frame.Body, step, "slider.rotation_x", -90f, 90f, LightHandler.DefaultRotation.X);
        light.RotationSliderY = Ui.SliderRow("rotation y", frame.Body, step * 2f, "slider.rotation_y", 0f, 360f, LightHandler.DefaultRotation.Y);
        light.LightSlider.ValueChanged.AddListener(light, static l => l.HandleLightSlider());
        // Both rotation sliders share one handler, which rewrites all three angles: x moved to 30
        // with y at 60 gives (30, 60, 90).
        light.RotationSlider.ValueChanged.AddListener(light, static l => l.HandleRotationSlider());
        light.RotationSliderY.ValueChanged.AddListener(light, static l => l.HandleRotationSlider());
        Ui.Button(Ui.TopBand("reset", frame.Body, step * 3f, Ui.RowHeight), "button.reset").Clicked.AddListener(light, static l => l.ResetLightAndRotation());
        return frame;
    }
}
