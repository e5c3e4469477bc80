using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A sprite as far as extent queries need it: the 2D positions of its mesh vertices in model space.</summary>
public interface ISprite
{
    IReadOnlyList<Vector2> Vertices { get; }
}
