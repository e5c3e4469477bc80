using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>As the pivot tutorial, and the rotation gizmo turns the selection about the named object's position, until P chooses another pivot.</summary>
public sealed class Tut_6_CustomWorldPivot : SelectionTutorial
{
    public const string PivotObjectName = "Pivot post";

    public Tut_6_CustomWorldPivot() : base(Keys.Space | Keys.Pivot) { }

    protected override void OnStart()
    {
        base.OnStart();
        if (RotationGizmo is not { } rotation || DemoInput.FindObject(PivotObjectName, nameof(Tut_6_CustomWorldPivot)) is not { } post) return;
        rotation.SetCustomWorldPivot(post.Transform.Position);
        rotation.SetTransformPivot(GizmoObjectTransformPivot.CustomWorldPivot);
    }
}
