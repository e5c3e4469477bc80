using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

/// <summary>A shape case whose ray comes from outside the shape and is aimed at <paramref name="Target"/>, a point of it.</summary>
public sealed record AimedCase<TCase>(TCase Case, Vector3 Target, Ray Ray)
{
    public float TargetDistance => Vector3.Distance(Ray.Origin, Target);
}
