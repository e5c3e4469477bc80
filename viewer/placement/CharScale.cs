using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Scales the character's spawn area uniformly by the slider on its own object.</summary>
public sealed class CharScale : Component
{
    public Transform? CharSpwnArea { get; set; }

    public Slider? Slider { get; private set; }

    protected override void OnCreate() => Slider = GetComponent<Slider>();

    /// <summary>Shows the spawn area's scale; changes nothing.</summary>
    protected override void OnEnable()
    {
        Slider = GetComponent<Slider>();
        if (CharSpwnArea is not null) Slider?.SetWithoutNotify(CharSpwnArea.LocalScale.X);
    }

    public void HandleScale()
    {
        if (Slider is null || CharSpwnArea is null) return;
        float v = Slider.Value;
        CharSpwnArea.LocalScale = new Vector3(v, v, v);
        AppState.MainCameraHandler?.FocusObjectMoved();
    }
}
