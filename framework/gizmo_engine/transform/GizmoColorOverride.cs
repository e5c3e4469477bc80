using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>While active, a cap or slider draws with this colour instead of its look-and-feel colour.</summary>
public sealed class GizmoColorOverride
{
    public bool IsActive { get; set; }

    public Color Color { get; set; }
}
