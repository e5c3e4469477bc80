using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>As the transform-space tutorial, with P switching between the group centre and each object's own pivot; labels name the space and the pivot.</summary>
public sealed class Tut_4_Mesh_and_Center_Pivots : SelectionTutorial
{
    private readonly DemoLabelText _spaceLabel = new(TutorialLabels.SpacePrefix);
    private readonly DemoLabelText _pivotLabel = new(TutorialLabels.PivotPrefix);

    public Tut_4_Mesh_and_Center_Pivots() : base(Keys.Space | Keys.Pivot) { }

    protected override void OnGui()
    {
        if (MoveGizmo is not { } move) return;
        TutorialLabels.Draw(0, _spaceLabel.For(move.TransformSpace));
        TutorialLabels.Draw(1, _pivotLabel.For(move.TransformPivot));
    }
}
