using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A pointer as the event system sees it: its screen position in pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }
}
