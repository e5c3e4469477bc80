namespace Quorvel.Core;

public static partial class BoxMath
{
    public const int CornerCount = 8;

    /// <summary>
    /// Signs (±1) of corner <paramref name="index"/> along the box's right, up and forward axes, in the
    /// order of <see cref="GetCornerPoints"/>; for callers that must not allocate the list.
    /// </summary>
    public static Vector3 GetCornerSigns(int index) => CornerSigns[index];

    /// <summary>
    /// Writes the eight corners of <see cref="GetCornerPoints"/>, in its order, into the first
    /// <see cref="CornerCount"/> slots of <paramref name="corners"/>; for callers that must not allocate.
    /// </summary>
    public static void WriteCornerPoints(Vector3 center, Vector3 size, Quaternion rotation, Span<Vector3> corners)
    {
        GetAxes(rotation, out Vector3 right, out Vector3 up, out Vector3 forward);
        Vector3 h = size * 0.5f;
        for (int k = 0; k < CornerCount; k++)
        {
            Vector3 s = CornerSigns[k];
            corners[k] = center + right * (s.X * h.X) + up * (s.Y * h.Y) + forward * (s.Z * h.Z);
        }
    }
}
