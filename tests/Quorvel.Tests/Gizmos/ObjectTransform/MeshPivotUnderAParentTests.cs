using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.ObjectTransform;

/// <summary>
/// The object mesh pivot of an object one unit along its parent's X, the parent at (2, 0, 0) turned a quarter
/// about Y, so that the object stands at (2, 0, −1) in the world.
/// </summary>
public class MeshPivotUnderAParentTests
{
    private static readonly Vector3 World = new(2f, 0f, -1f);

    [Fact]
    public void TheGizmoSitsAtTheObjectsWorldPositionAndATurnKeepsTheObjectThere()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create(GizmoDragChannel.Rotation);
        SceneObject parent = At("parent", new Vector3(2f, 0f, 0f));
        parent.Transform.Rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        SceneObject target = MeshObject("target", Vector3.Zero);
        target.Transform.SetParent(parent.Transform);
        target.Transform.LocalPosition = Vector3.UnitX;
        target.Transform.LocalRotation = Quaternion.Identity;
        rig.ObjectGizmo.SetTargetObject(target);
        rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.ObjectMeshPivot);

        Approx.Equal(World, rig.Gizmo.Transform.Position3D, 1e-5f);
        rig.Drag(s => s.NextRotation = Quat.AngleAxis(180f, Vector3.UnitY));
        Approx.Equal(World, target.Transform.Position, 1e-5f);
        Approx.SameRotation(Quat.AngleAxis(270f, Vector3.UnitY), target.Transform.Rotation);
    }
}
