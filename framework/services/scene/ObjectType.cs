using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>What a scene object is, for bounds and queries; each object has exactly one of these.</summary>
[Flags]
public enum ObjectType
{
    Mesh = 1,
    Terrain = 2,
    Sprite = 4,
    Camera = 8,
    Light = 16,
    ParticleSystem = 32,
    Empty = 64,
}
