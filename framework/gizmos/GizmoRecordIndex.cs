using Quorvel.Core;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Where the gizmo kinds' records keep the record of a handle: 3D axis arrays +X, +Y, +Z, -X, -Y, -Z; 2D axis
/// arrays +X, +Y, -X, -Y; plane arrays XY, YZ, ZX. An axis is 0, 1, 2 for X, Y, Z.
/// </summary>
internal static class GizmoRecordIndex
{
    public const int NumAxes3D = 3;
    public const int NumAxes2D = 2;
    public const int NumPlanes = 3;

    public static int Axis3D(int axis) => Checked(axis, NumAxes3D);

    public static int Axis3D(int axis, AxisSign sign) => Axis3D(axis) + (sign == AxisSign.Negative ? NumAxes3D : 0);

    public static int Axis2D(int axis, AxisSign sign) => Checked(axis, NumAxes2D) + (sign == AxisSign.Negative ? NumAxes2D : 0);

    public static int Plane(PlaneId plane) => Checked((int)plane, NumPlanes);

    /// <summary>The plane an axis stands on: X gives YZ, Y gives ZX, Z gives XY.</summary>
    public static int PerpendicularPlane(int axis) => (Axis3D(axis) + 1) % NumPlanes;

    public static T[] NewRecords<T>(int count) where T : new()
    {
        var records = new T[count];
        for (int i = 0; i < count; i++) records[i] = new T();
        return records;
    }

    /// <summary>Visibility flags of an axis array whose positive half shows: +X, +Y (, +Z) on, the rest off.</summary>
    public static bool[] PositiveAxesVisible(int numAxes)
    {
        var flags = new bool[2 * numAxes];
        Array.Fill(flags, true, 0, numAxes);
        return flags;
    }

    // An axis past the array's positive half would silently pick a negative slider's record.
    private static int Checked(int index, int count) =>
        (uint)index < (uint)count ? index
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"Expected an index from 0 to {count - 1}.");
}
