using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How one border type of a 2D plane slider's area shows, follows and tunes its shape.</summary>
public abstract class PlaneSlider2DBorderController
{
    public abstract void UpdateVisibility();

    /// <summary>Makes the border follow its area.</summary>
    public abstract void UpdateTransform();

    public abstract void UpdateEpsilons();
}
