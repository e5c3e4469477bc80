namespace Quorvel.Platform;

/// <summary>
/// One muscle: it turns <see cref="Bone"/> about one axis of the bone's rest frame (0 X, 1 Y, 2 Z;
/// Y runs along the limbs and the spine, so it is the twist). A value of 0 is the rest pose, 1 turns
/// by <see cref="MaxDegrees"/> and −1 by <see cref="MinDegrees"/> (a negative angle); <see cref="Sign"/>
/// mirrors the axis so that a positive value does what the name says on either side of the body.
/// </summary>
public sealed record Muscle(string Name, HumanoidBone Bone, int Axis, int Sign, float MinDegrees, float MaxDegrees)
{
    /// <summary>The turn about the unmirrored axis, in degrees, for a value clamped to ±1.</summary>
    public float AxisDegrees(float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        return Sign * (value >= 0f ? value * MaxDegrees : -value * MinDegrees);
    }

    /// <summary>The value, clamped to ±1, that turns the bone by <paramref name="axisDegrees"/> about the unmirrored axis.</summary>
    public float ValueOf(float axisDegrees)
    {
        float degrees = Sign * axisDegrees;
        return Math.Clamp(degrees >= 0f ? degrees / MaxDegrees : -degrees / MinDegrees, -1f, 1f);
    }
}
