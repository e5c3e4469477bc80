using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The scene's query settings; the physics mode is chosen before the application runs.</summary>
public sealed class SceneSettings : Settings
{
    /// <summary>Written only while the application is not playing; later writes are ignored.</summary>
    public ScenePhysicsMode PhysicsMode
    {
        get;
        set
        {
            if (!Application.IsPlaying) field = value;
        }
    } = ScenePhysicsMode.Quorvel;
}
