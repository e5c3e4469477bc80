using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// The two layers of the scene grid's cell fading at one camera distance: cells of one decade of size
/// fade out as the camera nears the next decade, where cells ten times larger fade in.
/// </summary>
/// <param name="FineScale">Cell size factor of the finer layer: 1 below distance 10, 10 below 100, and so on.</param>
/// <param name="FineFactor">Share of the line alpha the finer layer gets, in [0, 1].</param>
/// <param name="CoarseScale">Cell size factor of the coarser layer, ten times <paramref name="FineScale"/>.</param>
/// <param name="CoarseFactor">Share of the line alpha the coarser layer gets: 1 − <paramref name="FineFactor"/>.</param>
public readonly record struct GridFade(float FineScale, float FineFactor, float CoarseScale, float CoarseFactor)
{
    /// <summary>
    /// The layers at <paramref name="distance"/> from the grid. The share is clamped, so closer than one
    /// unit the finer layer stays at full alpha and the coarser one is not drawn.
    /// </summary>
    public static GridFade AtDistance(float distance)
    {
        float x = float.IsFinite(distance) ? MathF.Abs(distance) : 0f;
        int digits = MathUtil.DigitCount((int)MathF.Min(x, 1e9f));
        float fine = MathF.Pow(10f, digits - 1), coarse = 10f * fine;
        float fineFactor = Math.Clamp((coarse - x) / (coarse - fine), 0f, 1f);
        return new GridFade(fine, fineFactor, coarse, 1f - fineFactor);
    }
}
