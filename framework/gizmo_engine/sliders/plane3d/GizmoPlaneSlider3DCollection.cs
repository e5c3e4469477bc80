using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A gizmo kind's plane sliders, addressed together; every operation walks them in order of addition.</summary>
public sealed class GizmoPlaneSlider3DCollection
{
    private readonly List<GizmoPlaneSlider3D> _sliders = new();
    private readonly Dictionary<int, GizmoPlaneSlider3D> _byHandleId = new();

    public int Count => _sliders.Count;

    public GizmoPlaneSlider3D this[int index] => _sliders[index];

    public void Add(GizmoPlaneSlider3D slider)
    {
        if (_byHandleId.TryAdd(slider.GetHandleId(), slider)) _sliders.Add(slider);
    }

    public bool Contains(GizmoPlaneSlider3D slider) => _byHandleId.ContainsKey(slider.GetHandleId());

    public bool ContainsHandleId(int handleId) => _byHandleId.ContainsKey(handleId);

    /// <param name="withBorders">Also shows or hides each slider's border; else the border switches stay.</param>
    public void SetVisible(bool isVisible, bool withBorders)
    {
        foreach (GizmoPlaneSlider3D slider in _sliders)
        {
            slider.SetVisible(isVisible);
            if (withBorders) slider.SetBorderVisible(isVisible);
        }
    }

    public void SetBorderVisible(bool isVisible)
    {
        foreach (GizmoPlaneSlider3D slider in _sliders) slider.SetBorderVisible(isVisible);
    }

    public void SetSnapEnabled(bool isEnabled)
    {
        foreach (GizmoPlaneSlider3D slider in _sliders) slider.SetSnapEnabled(isEnabled);
    }

    public void RefreshForCamera(Camera camera)
    {
        foreach (GizmoPlaneSlider3D slider in _sliders) slider.RefreshForCamera(camera);
    }

    /// <summary>Every slider's 3D priority one below the given one's value, so the sliders win against it.</summary>
    public void LowerPriority(HoverPriority priority)
    {
        foreach (GizmoPlaneSlider3D slider in _sliders) slider.GetHoverPriority3D().SetBelow(priority);
    }
}
