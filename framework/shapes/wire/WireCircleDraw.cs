namespace Quorvel.Shapes;

/// <summary>The pooled unit wire circle (radius 1 in the XY plane) drawn as the rims and rings of 3D shapes.</summary>
internal static class WireCircleDraw
{
    /// <summary>Lays the XY circle across the up axis.</summary>
    public static readonly Quaternion AcrossUpTurn = Quat.AngleAxis(90f, Vector3.UnitX);

    public static void At(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireCircle(), Mat.TRS(center, rotation, scale));

    /// <summary>A circle around the up axis of <paramref name="rotation"/>; a negative radius mirrors it.</summary>
    public static void AcrossUp(Vector3 center, Quaternion rotation, float radius) =>
        At(center, rotation * AcrossUpTurn, new Vector3(radius, radius, 1f));
}
