using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

/// <summary>
/// A ray near a shape placed at <see cref="Center"/> with <see cref="Rotation"/>; the sizes are zero now and
/// then, and the ray often runs exactly along an axis, so parallel and degenerate cases come up.
/// </summary>
public sealed record ShapeCase(Ray Ray, Vector3 Center, Quaternion Rotation, float SizeA, float SizeB, float SizeC, float Eps, float Degrees)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The point in the shape's unrotated frame around its centre.</summary>
    public Vector3 ToLocal(Vector3 p) => Vector3.Transform(p - Center, Quaternion.Inverse(Rotation));
}
