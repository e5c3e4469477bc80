using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Orders hover hits of handles and gizmos: the smaller value comes first and wins. Values compare
/// directly, and the relative setters stop at the ends of the range, so the scene gizmo's minimum
/// value stays the strongest.
/// </summary>
public sealed class HoverPriority : IComparable<HoverPriority>
{
    public int Value { get; set; }

    public void ResetToMinimum() => Value = int.MinValue;

    /// <summary>One above the other's current value, so it loses against the other; later changes of the other are not followed.</summary>
    public void SetAbove(HoverPriority other) => Value = other.Value == int.MaxValue ? int.MaxValue : other.Value + 1;

    /// <summary>One below the other's current value, so it wins against the other.</summary>
    public void SetBelow(HoverPriority other) => Value = other.Value == int.MinValue ? int.MinValue : other.Value - 1;

    public static bool AreEqual(HoverPriority a, HoverPriority b) => a.Value == b.Value;

    /// <summary>-1, 0 or 1 as this value is below, equal to or above the other's; any priority is above none.</summary>
    public int CompareTo(HoverPriority? other) => other is null ? 1 : Value.CompareTo(other.Value);

    public override bool Equals(object? obj) => obj is HoverPriority other && other.Value == Value;

    public override int GetHashCode() => Value;
}
