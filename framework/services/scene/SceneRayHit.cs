using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>What a scene ray cast found: the nearest object hit and the grid hit, each possibly none.</summary>
public sealed class SceneRayHit(ObjectRayHit? objectHit, GridRayHit? gridHit)
{
    public ObjectRayHit? ObjectHit { get; } = objectHit;

    public GridRayHit? GridHit { get; } = gridHit;

    public bool WasAnObjectHit => ObjectHit is not null;
}
