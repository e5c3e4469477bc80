using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A point a mannequin tube passes through, with its half-width (<see cref="A"/>, sideways) and half-depth (<see cref="B"/>) there.</summary>
internal readonly record struct TubeKnot(Vector3 Point, float A, float B);
