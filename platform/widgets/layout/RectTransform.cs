using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Marks an object as a widget and gives it its rectangle on screen (pixels, origin bottom left).
/// Inside a <see cref="Canvas"/> the rectangle follows from the parent's: the anchors pick a region
/// of the parent (fractions), the size delta is added to that region's size, and the anchored
/// position places the pivot (a fraction of the own rect) relative to the anchors' point; offsets
/// are in canvas units (times the canvas scale). Layout rewrites <see cref="ScreenRect"/> only after
/// one of these, the parent's rect or the scale changed, so a rect set by hand stays until then;
/// outside a canvas nothing rewrites it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f);
    private bool _layoutDirty = true;
    private Rect _lastInput;
    private float _lastScale = float.NaN;

    public Rect ScreenRect { get; set; }

    /// <summary>
    /// Whether the event system's ray cast reports this widget. A bare rect (a canvas, a panel, a
    /// layout object) does not take the pointer; images and controls turn it on when first created.
    /// </summary>
    public bool RaycastTarget { get; set; }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Stretches over the whole parent: anchors (0, 0)–(1, 1), no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Makes the next layout recompute the rect (a fitter's values changed).</summary>
    public void MarkLayoutDirty() => _layoutDirty = true;

    /// <summary>The rect these values give inside <paramref name="parent"/> at <paramref name="scale"/>.</summary>
    public Rect Place(Rect parent, float scale)
    {
        Vector2 min = parent.Min + parent.Size * _anchorMin;
        Vector2 max = parent.Min + parent.Size * _anchorMax;
        Vector2 size = max - min + _sizeDelta * scale;
        Vector2 pivotPoint = Vector2.Lerp(min, max, _pivot) + _anchoredPosition * scale;
        return new Rect(pivotPoint - size * _pivot, size);
    }

    /// <summary>
    /// Lays the rect out from its input: the parent's rect, or with <paramref name="fill"/> the rect
    /// a list gives it. A fitter on the object, when enabled, decides instead.
    /// </summary>
    internal void Layout(Rect input, float scale, bool fill)
    {
        RectFitter? fitter = GetComponent<RectFitter>();
        bool fitted = fitter is { IsActiveAndEnabled: true };
        if (fitted && fitter!.NeedsRefit()) _layoutDirty = true;
        if (!_layoutDirty && input == _lastInput && scale == _lastScale) return;
        _layoutDirty = false;
        _lastInput = input;
        _lastScale = scale;
        ScreenRect = fitted ? fitter!.Fit(this, input, scale) : fill ? input : Place(input, scale);
    }

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = (RectTransform)CopyFields();
        c._layoutDirty = true;
        return c;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _layoutDirty = true;
    }
}
