using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Selects one object in a tutorial at start, as a click on it would; made after the tutorial, so it starts after it.</summary>
public sealed class DemoStartSelection : Component
{
    public TutorialScript? Tutorial { get; set; }
    public string ObjectName { get; set; } = "";

    protected override void OnStart()
    {
        if (Engine.Scene.FindObject(ObjectName) is { } found) Tutorial?.SelectObject(found);
        else Log.Warning($"The demo has no object named '{ObjectName}' to select at start.");
    }
}
