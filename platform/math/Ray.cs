/*
 * Normalises the direction in both the constructor and the setter, so GetPoint(5) lies five units
 * from Origin. A direction too short to normalise is stored as zero, and GetPoint then returns
 * Origin.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A ray with a unit direction, so ray parameters are distances.</summary>
public struct Ray
{
    public Vector3 Origin;
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        _direction = Vec.Normalize(direction);
    }

    public Vector3 Direction
    {
        readonly get => _direction;
        set => _direction = Vec.Normalize(value);
    }

    public readonly Vector3 GetPoint(float t) => Origin + _direction * t;

    public override readonly string ToString() => $"Ray({Origin}, {_direction})";
}
