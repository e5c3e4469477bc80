using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The raw device state an input source reports once per frame: what is held now, not edges.
/// Positions are pixels with the origin at the bottom left.
/// </summary>
public sealed class RawInput
{
    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[3];
    public float Wheel;
    public readonly bool[] Keys = new bool[KeyInfo.Count];

    /// <summary>Real touches; when empty, touch 0 is emulated from the left mouse button.</summary>
    public readonly List<RawTouch> Touches = new();

    public void CopyFrom(RawInput other)
    {
        MousePosition = other.MousePosition;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Wheel = other.Wheel;
        Array.Copy(other.Keys, Keys, Keys.Length);
        Touches.Clear();
        Touches.AddRange(other.Touches);
    }
}
