using System.Numerics;

namespace Quorvel.Platform;

/// <summary>One touch of the current frame; positions are pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
