using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Moves rects between a landscape and a portrait (or square) placement each, as the window's shape
/// turns, so a narrow window can keep its middle, where the character stands, clear.
/// </summary>
public sealed class OrientationLayout : Component
{
    private readonly List<(RectTransform Rect, RectPlacement Landscape, RectPlacement Portrait)> _rects = new();
    private bool? _portrait;

    /// <summary>Keeps <paramref name="rect"/>'s current placement for landscape and gives it <paramref name="portrait"/> in portrait.</summary>
    public void Add(RectTransform rect, RectPlacement portrait) => _rects.Add((rect, RectPlacement.Of(rect), portrait));

    protected override void OnStart() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        bool portrait = WindowShape.IsPortrait;
        if (portrait == _portrait) return;
        _portrait = portrait;
        foreach ((RectTransform rect, RectPlacement landscape, RectPlacement inPortrait) in _rects)
            (portrait ? inPortrait : landscape).ApplyTo(rect);
    }
}
