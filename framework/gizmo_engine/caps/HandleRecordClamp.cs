using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The lower bounds that the setters of the handle parts' settings and look records store. Written so that
/// NaN lands on the bound too: a NaN size or step would spread through every shape built from it.
/// </summary>
internal static class HandleRecordClamp
{
    /// <summary>Smallest size of a 3D cap, so that its shapes never fold flat.</summary>
    public const float MinCapSize = 1e-5f;

    /// <summary>Smallest snap step and drag sensitivity.</summary>
    public const float MinStep = 1e-4f;

    /// <summary>Fewest points of a drawn outline.</summary>
    public const int MinPointCount = 3;

    /// <summary>Sizes and hover tolerances.</summary>
    public static float NonNegative(float value) => AtLeast(value, 0f);

    /// <summary>Snap steps and sensitivities.</summary>
    public static float Step(float value) => AtLeast(value, MinStep);

    public static float CapSize(float value) => AtLeast(value, MinCapSize);

    public static float AtLeast(float value, float min) => value > min ? value : min;

    public static float UnitInterval(float value) => value > 0f ? MathF.Min(value, 1f) : 0f;
}
