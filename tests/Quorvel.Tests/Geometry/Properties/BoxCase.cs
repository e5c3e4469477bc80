namespace Quorvel.Tests.Geometry.Properties;

public sealed record BoxCase(Ray Ray, Vector3 Center, Vector3 Size, Quaternion Rotation, Vector3 SizeEps);
