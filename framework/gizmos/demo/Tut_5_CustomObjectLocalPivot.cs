using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// As the pivot tutorial, and the rotation gizmo turns the named object about the centre of its mesh box's
/// left face, a point kept in the object's own space, until P chooses another pivot.
/// </summary>
public sealed class Tut_5_CustomObjectLocalPivot : SelectionTutorial
{
    public const string PivotObjectName = "Hinged door";

    public Tut_5_CustomObjectLocalPivot() : base(Keys.Space | Keys.Pivot) { }

    protected override void OnStart()
    {
        base.OnStart();
        if (RotationGizmo is not { } rotation || DemoInput.FindObject(PivotObjectName, nameof(Tut_5_CustomObjectLocalPivot)) is not { } door) return;
        OrientedBox box = ObjectBounds.CalcMeshWorldOBB(door);
        Vector3 worldPoint = BoxMath.GetFaceCenter(BoxFace.Left, box.Center, box.Size, box.Rotation);
        rotation.SetObjectCustomLocalPivot(door, door.Transform.InverseTransformPoint(worldPoint));
        rotation.SetTransformPivot(GizmoObjectTransformPivot.CustomObjectLocalPivot);
    }
}
