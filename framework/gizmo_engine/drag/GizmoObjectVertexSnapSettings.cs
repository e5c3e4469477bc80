using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Where a vertex-snap drag may land: on the vertices of which objects, and on the scene grid.</summary>
public sealed class GizmoObjectVertexSnapSettings : Settings
{
    /// <summary>Layer mask of the objects whose vertices may be snap destinations; every layer by default.</summary>
    public int SnapDestinationLayers { get; set; } = -1;

    public bool CanSnapToGrid { get; set; } = true;

    public bool CanSnapToObjectVerts { get; set; } = true;
}
