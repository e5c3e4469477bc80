namespace Quorvel.Core;

/// <summary>Direction along a coordinate axis.</summary>
public enum AxisSign
{
    Positive = 0,
    Negative = 1,
}
