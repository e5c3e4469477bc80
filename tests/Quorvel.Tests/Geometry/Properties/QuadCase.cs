/*
 * Holds one quad input and derives from it what QuadMath takes. Right and Up are perpendicular
 * unit axes as long as Rotation is a unit quaternion.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

public sealed record QuadCase(Ray Ray, Vector3 Center, float Width, float Height, Quaternion Rotation, Vector2 SizeEps, float ExtrudeEps, float WireEps)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Quad2DHitEps Eps => new() { SizeEps = SizeEps, ExtrudeEps = ExtrudeEps, WireEps = WireEps };
}
