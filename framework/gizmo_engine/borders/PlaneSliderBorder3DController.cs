using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Shows, tunes and places the shapes of one border type; the border's other shapes stay hidden.</summary>
public abstract class PlaneSliderBorder3DController
{
    private readonly PlaneSliderBorder3D _border;
    private readonly GizmoHandle _handle;
    private readonly IReadOnlyList<int> _borderShapeIndices;
    private readonly int[] _ownShapeIndices;

    /// <param name="borderShapeIndices">The handle indices of all the border's shapes.</param>
    /// <param name="ownShapeIndices">Those of the shapes this controller shows.</param>
    private protected PlaneSliderBorder3DController(PlaneSliderBorder3D border, GizmoHandle handle,
        IReadOnlyList<int> borderShapeIndices, int[] ownShapeIndices)
    {
        _border = border;
        _handle = handle;
        _borderShapeIndices = borderShapeIndices;
        _ownShapeIndices = ownShapeIndices;
    }

    protected GizmoPlaneSlider3D Slider => _border.Slider;

    protected GizmoPlaneSlider3DSettings Settings => Slider.GetActiveSettings();

    /// <summary>The own shapes on exactly while the border is visible, the border's other shapes off.</summary>
    public void ApplyShapeVisibility()
    {
        for (int i = 0; i < _borderShapeIndices.Count; i++) _handle.Set3DShapeVisible(_borderShapeIndices[i], false);
        for (int i = 0; i < _ownShapeIndices.Length; i++) _handle.Set3DShapeVisible(_ownShapeIndices[i], _border.IsVisible);
    }

    public abstract void UpdateHoverEps(float zoomFactor);

    public abstract void UpdateGeometry(float zoomFactor);
}
