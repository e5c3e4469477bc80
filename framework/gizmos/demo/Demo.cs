using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Object gizmos of every kind, two of each, each on a named object of its own: move gizmos that also
/// snap the object's vertices, rotation and scale gizmos, all in the objects' local space, and universal
/// gizmos that snap vertices too, in the global space.
/// </summary>
public sealed class Demo : Component
{
    public static readonly string[] MoveTargetNames = ["Move cube", "Move cylinder"];
    public static readonly string[] RotationTargetNames = ["Rotation cube", "Rotation cone"];
    public static readonly string[] ScaleTargetNames = ["Scale cube", "Scale sphere"];
    public static readonly string[] UniversalTargetNames = ["Universal cube", "Universal cylinder"];

    private readonly List<ObjectTransformGizmo> _gizmos = new();

    /// <summary>The gizmos made at start, move ones first, then rotation, scale and universal.</summary>
    public IReadOnlyList<ObjectTransformGizmo> Gizmos => _gizmos;

    protected override void OnStart()
    {
        if (QvGizmosEngine.Get is not { } engine)
        {
            Log.Error($"{nameof(Demo)} needs the gizmo engine in the scene; it creates no gizmos.");
            return;
        }
        foreach (SceneObject target in Targets(MoveTargetNames))
        {
            ObjectTransformGizmo gizmo = Add(engine.CreateObjectMoveGizmo(), target, GizmoSpace.Local);
            gizmo.Gizmo?.MoveGizmo?.SetVertexSnapTargetObjects([target]);
        }
        foreach (SceneObject target in Targets(RotationTargetNames)) Add(engine.CreateObjectRotationGizmo(), target, GizmoSpace.Local);
        foreach (SceneObject target in Targets(ScaleTargetNames))
        {
            ObjectTransformGizmo gizmo = Add(engine.CreateObjectScaleGizmo(), target, GizmoSpace.Local);
            gizmo.Gizmo?.ScaleGizmo?.SetScaleGuideTargetObjects(gizmo.TargetObjects);
        }
        foreach (SceneObject target in Targets(UniversalTargetNames))
        {
            ObjectTransformGizmo gizmo = Add(engine.CreateObjectUniversalGizmo(), target, GizmoSpace.Global);
            UniversalGizmo? universal = gizmo.Gizmo?.UniversalGizmo;
            universal?.SetVertexSnapTargetObjects([target]);
            universal?.SetScaleGuideTargetObjects(gizmo.TargetObjects);
        }
    }

    private ObjectTransformGizmo Add(ObjectTransformGizmo gizmo, SceneObject target, GizmoSpace space)
    {
        gizmo.SetTargetObject(target);
        gizmo.SetTransformSpace(space);
        _gizmos.Add(gizmo);
        return gizmo;
    }

    private static IEnumerable<SceneObject> Targets(string[] names)
    {
        foreach (string name in names)
            if (DemoInput.FindObject(name, nameof(Demo)) is { } found) yield return found;
    }
}
