namespace Quorvel.Platform;

/// <summary>How an <see cref="AspectFitter"/> fits its aspect to the parent's rect.</summary>
public enum AspectMode
{
    /// <summary>Covers the parent, cropping the overflow (a photo backdrop).</summary>
    EnvelopeParent,

    /// <summary>Lies wholly inside the parent, leaving bars.</summary>
    FitInParent,
}
