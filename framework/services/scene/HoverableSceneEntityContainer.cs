using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Holds entities of the scene the pointer can hover (the gizmo engine's gizmos).</summary>
public interface HoverableSceneEntityContainer
{
    /// <summary>True while one of the container's entities is under the pointer.</summary>
    bool HasHoveredSceneEntity { get; }
}
