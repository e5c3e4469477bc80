using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A horizontal slider: <see cref="Value"/> between <see cref="MinValue"/> and <see cref="MaxValue"/>,
/// set by a press or drag along its rect. It places <see cref="FillRect"/> (anchored from the left up
/// to the value) and <see cref="HandleRect"/> (anchored at the value) inside their parent.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public WidgetEvent<float> ValueChanged { get; } = new();

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; PlaceParts(); } }
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; PlaceParts(); } }

    public float MinValue { get => _minValue; set => SetBound(ref _minValue, value); }
    public float MaxValue { get => _maxValue; set => SetBound(ref _maxValue, value); }

    /// <summary>
    /// Kept within the span of the two bounds (whichever is larger); a new value raises
    /// <see cref="ValueChanged"/>. NaN is logged and ignored.
    /// </summary>
    public float Value
    {
        get => _value;
        set => Change(value, notify: true);
    }

    /// <summary>Where the value lies from <see cref="MinValue"/> (0) to <see cref="MaxValue"/> (1).</summary>
    public float NormalizedValue => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);

    public void SetWithoutNotify(float value) => Change(value, notify: false);

    internal override bool OwnsDrags => true;

    internal override void PointerDown(Vector2 position) => PointerDrag(position);

    internal override void PointerDrag(Vector2 position)
    {
        Rect r = GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (r.Width <= 0f) return;
        float t = Math.Clamp((position.X - r.X) / r.Width, 0f, 1f);
        Value = _minValue + t * (_maxValue - _minValue);
    }

    private void Change(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            Log.Error($"Slider '{Name}': NaN is not a value; it stays {_value}");
            return;
        }
        float clamped = Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        bool changed = clamped != _value;
        _value = clamped;
        PlaceParts();
        if (changed && notify) ValueChanged.Invoke(clamped);
    }

    private void SetBound(ref float bound, float value)
    {
        if (float.IsNaN(value))
        {
            Log.Error($"Slider '{Name}': NaN is not a bound; it stays {bound}");
            return;
        }
        bound = value;
        Change(_value, notify: true);
    }

    private void PlaceParts()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (IsAlive(_fillRect))
        {
            _fillRect!.AnchorMin = Vector2.Zero;
            _fillRect.AnchorMax = new Vector2(t, 1f);
        }
        if (IsAlive(_handleRect))
        {
            _handleRect!.AnchorMin = new Vector2(t, 0f);
            _handleRect.AnchorMax = new Vector2(t, 1f);
        }
    }

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = CopySelectableTo(new Slider { _value = _value, _minValue = _minValue, _maxValue = _maxValue }, copy);
        copy.Map(_fillRect, fill => c._fillRect = fill);
        copy.Map(_handleRect, handle => c._handleRect = handle);
        ValueChanged.CopyPersistentInto(c.ValueChanged, copy);
        return c;
    }
}
