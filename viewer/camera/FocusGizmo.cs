using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The focus object's move gizmo, as the main camera handler uses it: an object move gizmo of the
/// gizmo engine, made disabled and without a target, given the focus object when focus mode shows.
/// </summary>
public sealed class FocusGizmo
{
    private readonly ObjectTransformGizmo _objectGizmo;

    private FocusGizmo(ObjectTransformGizmo objectGizmo, Gizmo gizmo)
    {
        _objectGizmo = objectGizmo;
        Gizmo = gizmo;
    }

    public Gizmo Gizmo { get; }

    public ObjectTransformGizmo ObjectGizmo => _objectGizmo;

    /// <summary>A new, disabled focus gizmo, or none (with a log line) in a scene without a gizmo engine.</summary>
    public static FocusGizmo? Create()
    {
        if (QvGizmosEngine.Get is not { } engine)
        {
            Log.Warning("The pose viewer's scene has no gizmo engine: the focus object cannot be moved by hand");
            return null;
        }
        ObjectTransformGizmo objectGizmo = engine.CreateObjectMoveGizmo();
        var focus = new FocusGizmo(objectGizmo, objectGizmo.Gizmo!);
        focus.SetEnabled(false);
        return focus;
    }

    public bool IsHoveredOrDragged => Gizmo.IsHovered || Gizmo.IsDragged;

    public void SetEnabled(bool enabled) => Gizmo.SetEnabled(enabled);

    /// <summary>Targets <paramref name="focusObject"/>, which places the gizmo on it.</summary>
    public void Target(SceneObject focusObject) => _objectGizmo.SetTargetObject(focusObject);
}
