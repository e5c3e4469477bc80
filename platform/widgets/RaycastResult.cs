using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A widget under a screen point.</summary>
public readonly record struct RaycastResult(SceneObject SceneObject, Vector2 ScreenPosition);
