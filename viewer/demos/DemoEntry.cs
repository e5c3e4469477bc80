using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// One demo the viewer can open: the name given to --demo, a line for the help, the objects of its scene,
/// the script that drives them and the lines that tell a newcomer which keys do what.
/// </summary>
public sealed record DemoEntry(string Name, string Summary, IReadOnlyList<DemoObject> Objects, Func<Component> NewScript, IReadOnlyList<string> Hints)
{
    /// <summary>The object a tutorial selects at start, as a click would, so its gizmo shows before any input; none selects nothing.</summary>
    public string? StartSelection { get; init; }
}
