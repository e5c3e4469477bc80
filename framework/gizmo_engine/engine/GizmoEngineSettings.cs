using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The gizmo engine's own settings.</summary>
public sealed class GizmoEngineSettings : Settings
{
    /// <summary>Draw far gizmos first, so near ones come out on top.</summary>
    public bool EnableGizmoSorting { get; set; } = true;
}
