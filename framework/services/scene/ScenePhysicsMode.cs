using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>What the scene's queries test against.</summary>
public enum ScenePhysicsMode
{
    /// <summary>The engine's 3D and 2D physics colliders.</summary>
    EngineColliders = 1,

    /// <summary>The scene's own object tree, which needs no colliders.</summary>
    Quorvel = 2,
}
