using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Spheres overlapping the box: the box's point nearest the centre lies inside the sphere.</summary>
internal readonly struct BoxSphereFilter(OrientedBox box) : ISphereFilter
{
    public bool Passes(in BoundingSphere sphere) =>
        SphereMath.ContainsPoint(box.GetClosestPoint(sphere.Center), sphere.Center, sphere.Radius, 0f);
}
