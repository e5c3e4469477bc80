using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Clicks select the objects the four gizmos share (left Ctrl adds or removes one); the selection moves, turns and scales together.</summary>
public sealed class Tut_2_MultipleTargetObjects : SelectionTutorial
{
    public Tut_2_MultipleTargetObjects() : base(Keys.None) { }
}
