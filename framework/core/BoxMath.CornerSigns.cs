namespace Quorvel;

public static partial class BoxMath
{
    public const int CornerCount = 8;

    /// <summary>
    /// Signs (±1) of corner <paramref name="index"/> along the box's right, up and forward axes, in the
    /// order of <see cref="GetCornerPoints"/>; for callers that must not allocate the list.
    /// </summary>
    public static Vector3 GetCornerSigns(int index) => CornerSigns[index];
}
