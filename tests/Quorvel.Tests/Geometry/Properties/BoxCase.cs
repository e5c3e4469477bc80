/*
 * Holds one ray and box input; Size may be negative or zero.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

public sealed record BoxCase(Ray Ray, Vector3 Center, Vector3 Size, Quaternion Rotation, Vector3 SizeEps);
