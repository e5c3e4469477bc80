namespace Quorvel.Core;

/// <summary>One signed coordinate axis (+X, −Y, ...); a value, so the per-frame lookups that hand one out allocate nothing.</summary>
public readonly struct AxisDescriptor
{
    public readonly AxisSign Sign;

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    public readonly int AxisIndex;

    public AxisDescriptor(int axisIndex, AxisSign sign)
    {
        AxisIndex = axisIndex;
        Sign = sign;
    }

    public bool IsPositive => Sign == AxisSign.Positive;

    public bool IsNegative => Sign == AxisSign.Negative;

    /// <summary>The box face the signed axis points through; any index but 0 and 1 counts as Z.</summary>
    public BoxFace GetBoxFace() => AxisIndex switch
    {
        0 => IsPositive ? BoxFace.Right : BoxFace.Left,
        1 => IsPositive ? BoxFace.Top : BoxFace.Bottom,
        _ => IsPositive ? BoxFace.Back : BoxFace.Front,
    };

    public override string ToString() => (IsPositive ? "+" : "-") + AxisIndex switch { 0 => "X", 1 => "Y", _ => "Z" };
}
