using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Where a ray entered a 3D collider: world point, outward surface normal, distance along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
