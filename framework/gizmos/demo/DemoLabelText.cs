using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>A label's text, a prefix and a value's name, made again only when the value changes so drawing it each frame allocates nothing.</summary>
public sealed class DemoLabelText
{
    private readonly string _prefix;
    private object? _value;
    private string _text;

    public DemoLabelText(string prefix) => _text = _prefix = prefix;

    public string For<T>(T value) where T : struct, Enum
    {
        if (_value is T same && EqualityComparer<T>.Default.Equals(same, value)) return _text;
        _value = value;
        _text = _prefix + value;
        return _text;
    }
}
