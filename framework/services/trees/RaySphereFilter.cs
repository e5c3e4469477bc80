using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Spheres the ray hits (a ray starting inside hits too).</summary>
internal readonly struct RaySphereFilter(Ray ray) : ISphereFilter
{
    private readonly Ray _ray = ray;
    private readonly float _directionLengthSquared = Vector3.Dot(ray.Direction, ray.Direction);

    public bool Passes(in BoundingSphere sphere) => SphereMath.Raycast(_ray, _directionLengthSquared, sphere.Center, sphere.Radius);
}
