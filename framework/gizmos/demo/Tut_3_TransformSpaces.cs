using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>As the multiple-target tutorial, with G and L switching all gizmos to the global or the local space; a label names the space.</summary>
public sealed class Tut_3_TransformSpaces : SelectionTutorial
{
    private readonly DemoLabelText _spaceLabel = new(TutorialLabels.SpacePrefix);

    public Tut_3_TransformSpaces() : base(Keys.Space) { }

    protected override void OnGui()
    {
        if (MoveGizmo is { } move) TutorialLabels.Draw(0, _spaceLabel.For(move.TransformSpace));
    }
}
