namespace Quorvel.Platform;

/// <summary>
/// A widget that draws in its rect, in hierarchy order within its canvas, tinted by the control
/// that targets it. Images take the pointer by default; labels do not.
/// </summary>
public abstract class Graphic : Component
{
    private bool _pointerDefaultApplied;

    public Color Color { get; set; } = Color.White;

    /// <summary>The state tint of the control that targets this graphic (white otherwise).</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Whether this kind takes the pointer unless told otherwise.</summary>
    private protected virtual bool TakesPointerByDefault => true;

    /// <summary>Draws into <paramref name="rect"/> (pixels, origin bottom left) at the canvas scale.</summary>
    internal abstract void Paint(Rect rect, float scale);

    protected internal override void OnCreate()
    {
        RectTransform rect = WidgetRect.Of(this);
        // Once per widget: a copy keeps what its template was set to.
        if (_pointerDefaultApplied) return;
        _pointerDefaultApplied = true;
        if (TakesPointerByDefault) rect.RaycastTarget = true;
    }

    /// <summary>Gives a fresh copy this graphic's colour; the pointer default applies to it only if the template never had it.</summary>
    private protected T CopyGraphicTo<T>(T copy) where T : Graphic
    {
        copy.Color = Color;
        copy._pointerDefaultApplied = _pointerDefaultApplied;
        return copy;
    }
}
