namespace Quorvel.Core;

public static partial class BoxMath
{
    private static readonly BoxFace[] Faces = [BoxFace.Front, BoxFace.Back, BoxFace.Left, BoxFace.Right, BoxFace.Bottom, BoxFace.Top];

    /// <summary>The face's plane with its normal pointing out of the box.</summary>
    public static Plane GetFacePlane(BoxFace face, Vector3 center, Vector3 size, Quaternion rotation)
    {
        GetFace(face, center, size, rotation, out Vector3 normal, out Vector3 point);
        return new Plane(normal, point);
    }

    public static Vector3 GetFaceCenter(BoxFace face, Vector3 center, Vector3 size, Quaternion rotation)
    {
        GetFace(face, center, size, rotation, out _, out Vector3 point);
        return point;
    }

    /// <summary>A fresh list of the six faces in enumeration order; callers may change it.</summary>
    public static List<BoxFace> GetAllFaces() => [.. Faces];

    /// <summary>
    /// The face nearest to the point among those facing against <paramref name="direction"/> (the earlier
    /// face on ties). With no such face: <see cref="BoxFace.Front"/>, the all-zero plane and the front centre.
    /// </summary>
    public static BoxFaceDesc FindClosestFace(Vector3 point, Vector3 center, Vector3 size, Quaternion rotation, Vector3 direction)
    {
        BoxFace bestFace = BoxFace.Front;
        Plane bestPlane = default;
        float bestDistance = float.MaxValue;
        foreach (BoxFace face in Faces)
        {
            Plane plane = GetFacePlane(face, center, size, rotation);
            if (Vector3.Dot(plane.Normal, direction) >= 0f) continue;
            float distance = PlaneUtil.AbsDistanceToPlane(plane, point);
            if (distance < bestDistance)
            {
                bestFace = face;
                bestPlane = plane;
                bestDistance = distance;
            }
        }
        return new BoxFaceDesc(bestFace, bestPlane, GetFaceCenter(bestFace, center, size, rotation));
    }

    // Half sizes are taken as magnitudes so a mirrored box still has outward normals.
    private static void GetFace(BoxFace face, Vector3 center, Vector3 size, Quaternion rotation, out Vector3 normal, out Vector3 point)
    {
        GetAxes(rotation, out Vector3 right, out Vector3 up, out Vector3 forward);
        Vector3 h = Vector3.Abs(size) * 0.5f;
        (normal, float half) = face switch
        {
            BoxFace.Front => (-forward, h.Z),
            BoxFace.Back => (forward, h.Z),
            BoxFace.Left => (-right, h.X),
            BoxFace.Right => (right, h.X),
            BoxFace.Bottom => (-up, h.Y),
            _ => (up, h.Y),
        };
        point = center + normal * half;
    }
}
