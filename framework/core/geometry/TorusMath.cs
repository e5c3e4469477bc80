namespace Quorvel.Core;

/// <summary>
/// The torus and the cylindrical torus, both tested as a solid ring: a capped cylinder around the ring's
/// axis with a coaxial hole. The torus stands in as the ring of square section enclosing its tube.
/// </summary>
public static class TorusMath
{
    public static float GetOuterRadius(float coreRadius, float tubeRadius) => coreRadius + tubeRadius;

    public static AxisAlignedBox GetCylindricalTorusLocalBox(float radius, float halfThickness, float halfHeight)
    {
        float outer = 2f * (radius + halfThickness);
        return new AxisAlignedBox(Vector3.Zero, new Vector3(outer, 2f * halfHeight, outer));
    }

    public static AxisAlignedBox GetCylindricalTorusWorldBox(Vector3 center, float radius, float halfThickness, float halfHeight, Quaternion rotation)
    {
        AxisAlignedBox box = GetCylindricalTorusLocalBox(radius, halfThickness, halfHeight);
        box.Transform(Mat.TRS(center, rotation, Vector3.One));
        return box;
    }

    public static bool Raycast(Ray ray, out float t, Vector3 center, float coreRadius, float tubeRadius, Quaternion rotation, float tubeRadiusEps)
    {
        float half = tubeRadius + tubeRadiusEps;
        return RaycastRing(ray, out t, center, rotation, coreRadius, half, half);
    }

    public static bool RaycastCylindricalTorus(Ray ray, out float t, Vector3 center, float radius, float halfThickness, float halfHeight,
        Quaternion rotation, TorusHitEps eps) =>
        RaycastRing(ray, out t, center, rotation, radius, halfThickness + eps.ThicknessEps, halfHeight + eps.HeightEps);

    private static bool RaycastRing(Ray ray, out float t, Vector3 center, Quaternion rotation, float ringRadius, float halfThickness, float halfHeight)
    {
        t = 0f;
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 p0 = center - up * halfHeight, p1 = center + up * halfHeight;
        float innerRadius = ringRadius - halfThickness;
        var ringPlane = new Plane(up, center);
        // The point from which the ray runs inside the hole, and the distance to it.
        Vector3 holePoint = ray.Origin;
        float toHole = 0f;
        if (!IsInHole(ringPlane, holePoint, center, innerRadius, halfHeight))
        {
            if (!CylinderMath.Raycast(ray, out float outer, p0, p1, ringRadius + halfThickness, default)) return false;
            holePoint = ray.GetPoint(outer);
            toHole = outer;
            if (Vector3.Distance(PlaneUtil.ProjectPointOnPlane(ringPlane, holePoint), center) >= innerRadius)
            {
                t = outer;
                return true;
            }
        }
        // In the hole, through a cap over it or from the start: the wall is where the ray leaves the hole.
        if (!CylinderMath.RaycastSide(new Ray(holePoint, ray.Direction), out float wall, p0, p1, innerRadius, default)) return false;
        t = toHole + wall;
        return true;
    }

    private static bool IsInHole(Plane ringPlane, Vector3 point, Vector3 center, float innerRadius, float halfHeight) =>
        PlaneUtil.AbsDistanceToPlane(ringPlane, point) <= halfHeight
        && Vector3.Distance(PlaneUtil.ProjectPointOnPlane(ringPlane, point), center) < innerRadius;
}
