/*
 * All the work happens once, in OnStart: each gizmo is created, kept in its property, then given
 * the object that Find looks up by name. A name without a match is logged, and its gizmo is still
 * created but handed a null target.
 */
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>One object gizmo of each kind, each made by the gizmo engine and given a named object; the move gizmo also snaps that object's vertices.</summary>
public sealed class Tut_0_CreatingGizmos_and_AssigningObjects : Component
{
    public const string MoveTargetName = "Moved cube";
    public const string RotationTargetName = "Turned cube";
    public const string ScaleTargetName = "Scaled cube";
    public const string UniversalTargetName = "Universal cube";

    /// <summary>
    /// Null until OnStart has run, and still null afterwards if it found no engine.
    /// </summary>
    public ObjectTransformGizmo? MoveGizmo { get; private set; }
    public ObjectTransformGizmo? RotationGizmo { get; private set; }
    public ObjectTransformGizmo? ScaleGizmo { get; private set; }
    public ObjectTransformGizmo? UniversalGizmo { get; private set; }

    protected override void OnStart()
    {
        if (QvGizmosEngine.Get is not { } engine)
        {
            Log.Error($"{nameof(Tut_0_CreatingGizmos_and_AssigningObjects)} needs the gizmo engine in the scene; it creates no gizmos.");
            return;
        }
        SceneObject? moved = Find(MoveTargetName);
        MoveGizmo = engine.CreateObjectMoveGizmo();
        MoveGizmo.SetTargetObject(moved);
        // The check keeps a null out of the one-item snap list when the lookup failed.
        if (moved is not null) MoveGizmo.Gizmo?.MoveGizmo?.SetVertexSnapTargetObjects([moved]);

        RotationGizmo = engine.CreateObjectRotationGizmo();
        RotationGizmo.SetTargetObject(Find(RotationTargetName));

        ScaleGizmo = engine.CreateObjectScaleGizmo();
        ScaleGizmo.SetTargetObject(Find(ScaleTargetName));
        // Follows SetTargetObject so that TargetObjects is read with the target already assigned.
        ScaleGizmo.Gizmo?.ScaleGizmo?.SetScaleGuideTargetObjects(ScaleGizmo.TargetObjects);

        UniversalGizmo = engine.CreateObjectUniversalGizmo();
        UniversalGizmo.SetTargetObject(Find(UniversalTargetName));
        // Only the scale guide is set; unlike the move gizmo, this one gets no vertex snap targets
        // here.
        UniversalGizmo.Gizmo?.UniversalGizmo?.SetScaleGuideTargetObjects(UniversalGizmo.TargetObjects);
    }

    /// <summary>
    /// The class name lets the missing-object warning say which script asked.
    /// </summary>
    private static SceneObject? Find(string name) => DemoInput.FindObject(name, nameof(Tut_0_CreatingGizmos_and_AssigningObjects));
}
