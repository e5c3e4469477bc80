using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A ray hitting one scene object: the world hit point, its distance along the ray and the surface there.</summary>
public sealed class ObjectRayHit
{
    // A comparison rather than a comparer: sorting with a comparer wraps it in a new delegate each time.
    private static readonly Comparison<ObjectRayHit> ByDistance = (a, b) => a.HitDistance.CompareTo(b.HitDistance);

    /// <summary>From a 3D physics hit: the collider's object, with point, distance and normal as reported.</summary>
    public ObjectRayHit(Ray ray, RaycastHit hit)
        : this(hit.Collider.SceneObject, hit.Point, hit.Distance, hit.Normal, null)
    {
    }

    /// <summary>From a 2D physics hit: point and normal lifted into the XY plane (z = 0).</summary>
    public ObjectRayHit(Ray ray, RaycastHit2D hit)
        : this(hit.Collider.SceneObject, new Vector3(hit.Point, 0f), hit.Distance, new Vector3(hit.Normal, 0f), null)
    {
    }

    /// <summary>From a triangle hit on the object's mesh, which is kept in <see cref="MeshHit"/>.</summary>
    public ObjectRayHit(Ray ray, SceneObject hitObject, MeshRayHit meshHit)
        : this(hitObject, meshHit.HitPoint, meshHit.HitDistance, meshHit.HitNormal, meshHit)
    {
    }

    /// <summary>From a computed hit: the point is the ray's point at <paramref name="distance"/>.</summary>
    public ObjectRayHit(Ray ray, SceneObject hitObject, Vector3 normal, float distance)
        : this(hitObject, ray.GetPoint(distance), distance, normal, null)
    {
    }

    private ObjectRayHit(SceneObject hitObject, Vector3 point, float distance, Vector3 normal, MeshRayHit? meshHit)
    {
        HitObject = hitObject;
        HitPoint = point;
        HitDistance = distance;
        HitNormal = normal;
        HitPlane = new Plane(normal, point);
        MeshHit = meshHit;
    }

    public SceneObject HitObject { get; }

    public Vector3 HitPoint { get; }

    public float HitDistance { get; }

    public Vector3 HitNormal { get; }

    /// <summary>The plane through <see cref="HitPoint"/> with normal <see cref="HitNormal"/>.</summary>
    public Plane HitPlane { get; }

    /// <summary>The triangle hit this record was made from, if any.</summary>
    public MeshRayHit? MeshHit { get; }

    /// <summary>Clears <paramref name="hits"/>, then adds one record per 2D hit and then one per 3D hit, each in the given order.</summary>
    public static void CreateHitsFromPhysics(Ray ray, IReadOnlyList<RaycastHit2D>? hits2D, IReadOnlyList<RaycastHit>? hits3D, List<ObjectRayHit> hits)
    {
        hits.Clear();
        if (hits2D is not null)
            for (int i = 0; i < hits2D.Count; i++) hits.Add(new ObjectRayHit(ray, hits2D[i]));
        if (hits3D is not null)
            for (int i = 0; i < hits3D.Count; i++) hits.Add(new ObjectRayHit(ray, hits3D[i]));
    }

    /// <summary>Nearest first. Not stable: hits at equal distance keep no defined order.</summary>
    public static void SortByHitDistance(List<ObjectRayHit> hits) => hits.Sort(ByDistance);
}
