/*
 * Holds a boolean that a click flips through the property setter, which stores it, mirrors it onto
 * the checkmark's enabled flag and only then tells listeners.
 */
namespace Quorvel.Platform;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public WidgetEvent<bool> ValueChanged { get; } = new();

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Setting a new value raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            // A listener that writes the same value back stops here, because the field is already
            // stored when the event is raised.
            if (_isOn == value) return;
            SetWithoutNotify(value);
            ValueChanged.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        ShowCheckmark();
    }

    internal override void Click() => IsOn = !_isOn;

    private void ShowCheckmark()
    {
        // With no live checkmark only the field changes; assigning one later applies the state.
        if (IsAlive(_checkmark)) _checkmark!.Enabled = _isOn;
    }

    protected internal override Component? Clone(TemplateCopy copy)
    {
        // Sets the field directly, so copying a toggle that is on raises no event.
        var c = CopySelectableTo(new Toggle { _isOn = _isOn }, copy);
        copy.Map(_checkmark, checkmark => c._checkmark = checkmark);
        ValueChanged.CopyPersistentInto(c.ValueChanged, copy);
        return c;
    }
}
