using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Where a rect sits in its parent: its anchors and its corners' offsets from them, in canvas units.</summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    /// <summary>A band <paramref name="height"/> high, its top <paramref name="fromTop"/> below the parent's top, across the width fractions <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static RectPlacement TopBand(float fromTop, float height, float from = 0f, float to = 1f) =>
        new(new Vector2(from, 1f), new Vector2(to, 1f), new Vector2(Ui.Padding, -fromTop - height), new Vector2(-Ui.Padding, -fromTop));

    public static RectPlacement Of(RectTransform rect) =>
        new(rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition - rect.SizeDelta / 2f, rect.AnchoredPosition + rect.SizeDelta / 2f);

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.AnchoredPosition = (OffsetMin + OffsetMax) / 2f;
        rect.SizeDelta = OffsetMax - OffsetMin;
    }
}
