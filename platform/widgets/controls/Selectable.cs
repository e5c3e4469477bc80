using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A control: it takes the pointer, tints its <see cref="TargetGraphic"/> (its own image unless set)
/// by state, and reacts to a press, a drag and a click. A control that is not
/// <see cref="Interactable"/> still takes the pointer but does nothing.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _pointerDefaultApplied;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by state: the one set, else the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? SceneObject?.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Pressed by the pointer and still under it.</summary>
    public bool IsPressed
    {
        get => _pressed;
        internal set
        {
            _pressed = value;
            RefreshTint();
        }
    }

    internal bool CanAct => _interactable && IsActiveAndEnabled;

    /// <summary>The pointer went down on this control at <paramref name="position"/>.</summary>
    internal virtual void PointerDown(Vector2 position) { }

    /// <summary>The pointer, pressed on this control, moved to <paramref name="position"/>.</summary>
    internal virtual void PointerDrag(Vector2 position) { }

    /// <summary>Whether a drag that starts here belongs to the control (a slider) rather than to a list under it.</summary>
    internal virtual bool OwnsDrags => false;

    /// <summary>Pressed and released over this control.</summary>
    internal virtual void Click() { }

    protected internal override void OnCreate()
    {
        RectTransform rect = WidgetRect.Of(this);
        if (!_pointerDefaultApplied)
        {
            _pointerDefaultApplied = true;
            rect.RaycastTarget = true;
        }
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (TargetGraphic is { } target && IsAlive(target))
            target.Tint = !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }

    /// <summary>Gives a fresh copy this control's settings, its target graphic mapped into the copy.</summary>
    private protected T CopySelectableTo<T>(T copy, TemplateCopy templateCopy) where T : Selectable
    {
        copy._interactable = _interactable;
        copy._pointerDefaultApplied = _pointerDefaultApplied;
        copy.NormalColor = NormalColor;
        copy.PressedColor = PressedColor;
        copy.DisabledColor = DisabledColor;
        templateCopy.Map(_targetGraphic, graphic => copy._targetGraphic = graphic);
        return copy;
    }
}
