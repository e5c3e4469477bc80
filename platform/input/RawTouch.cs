using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A finger that a source reports as down (or, with <see cref="Cancelled"/>, as taken away by the system).</summary>
public readonly record struct RawTouch(int Id, Vector2 Position, bool Cancelled = false);
