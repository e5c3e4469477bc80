/*
 * Holds one triangle input, with Eps packing its three tolerances into the form that TriangleMath
 * takes.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

public sealed record TriangleCase(Ray Ray, Vector3 A, Vector3 B, Vector3 C, float AreaEps, float ExtrudeEps, float WireEps)
{
    public TriangleHitEps Eps => new() { AreaEps = AreaEps, ExtrudeEps = ExtrudeEps, WireEps = WireEps };
}
