using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The light panel's handler: the directional light's intensity and its angles about X and Y from
/// three sliders, a reset to fixed defaults, and the settings in effect when the panel opened, kept
/// so the panel can be cancelled. Nothing of it persists between runs.
/// </summary>
public sealed class LightHandler : Component
{
    public const float DefaultIntensity = 1.5f;
    public static readonly Vector3 DefaultRotation = new(0f, 60f, 90f);
    public const float DefaultShadowStrength = 1f;

    private float _savedIntensity;
    private Vector3 _savedRotation;
    private float _savedShadowStrength;

    public Light? WorldLight { get; set; }

    public Transform? LightTransform { get; set; }

    public Slider? LightSlider { get; set; }

    public Slider? RotationSlider { get; set; }

    public Slider? RotationSliderY { get; set; }

    protected override void OnStart() => CallAfter(0.1f, ResetLightAndRotation);

    public void HandleLightSlider()
    {
        if (WorldLight is not null && LightSlider is not null) WorldLight.Intensity = LightSlider.Value;
    }

    public void HandleRotationSlider()
    {
        if (LightTransform is not null && RotationSlider is not null && RotationSliderY is not null)
            LightTransform.EulerAngles = new Vector3(RotationSlider.Value, RotationSliderY.Value, 90f);
    }

    public void ResetLightAndRotation() => Apply(DefaultIntensity, DefaultRotation, DefaultShadowStrength);

    public void SavePrevLightSetting()
    {
        _savedIntensity = LightSlider?.Value ?? 0f;
        _savedRotation = new Vector3(RotationSlider?.Value ?? 0f, RotationSliderY?.Value ?? 0f, LightTransform?.EulerAngles.Z ?? 0f);
        _savedShadowStrength = ShadowStrength;
    }

    public void SetPrevLightSetting() => Apply(_savedIntensity, _savedRotation, _savedShadowStrength);

    /// <summary>The sliders show the values without raising their handlers; the light takes them once, here.</summary>
    private void Apply(float intensity, Vector3 rotation, float shadowStrength)
    {
        LightSlider?.SetWithoutNotify(intensity);
        RotationSlider?.SetWithoutNotify(rotation.X);
        RotationSliderY?.SetWithoutNotify(rotation.Y);
        if (WorldLight is not null) WorldLight.Intensity = intensity;
        if (LightTransform is not null) LightTransform.EulerAngles = rotation;
        ShadowStrength = shadowStrength;
    }

    /// <summary>The light's shadow strength, the one place it is read and written.</summary>
    private float ShadowStrength
    {
        get => WorldLight?.ShadowStrength ?? 0f;
        set
        {
            if (WorldLight is not null) WorldLight.ShadowStrength = value;
        }
    }
}
