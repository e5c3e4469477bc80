namespace Quorvel;

// The records every move gizmo shares, and the factories of move and object move gizmos.
public sealed partial class QvGizmosEngine
{
    private readonly MoveGizmoSettings2D _moveGizmoSettings2D = new() { IsExpanded = false };
    private readonly MoveGizmoSettings3D _moveGizmoSettings3D = new() { IsExpanded = false };
    private readonly MoveGizmoLookAndFeel2D _moveGizmoLookAndFeel2D = new() { IsExpanded = false };
    private readonly MoveGizmoLookAndFeel3D _moveGizmoLookAndFeel3D = new() { IsExpanded = false };
    private readonly MoveGizmoHotkeys _moveGizmoHotkeys = new() { IsExpanded = false };
    private readonly ObjectTransformGizmoSettings _objectMoveGizmoSettings = new() { IsExpanded = false };

    public MoveGizmoSettings2D MoveGizmoSettings2D => _moveGizmoSettings2D;
    public MoveGizmoSettings3D MoveGizmoSettings3D => _moveGizmoSettings3D;
    public MoveGizmoLookAndFeel2D MoveGizmoLookAndFeel2D => _moveGizmoLookAndFeel2D;
    public MoveGizmoLookAndFeel3D MoveGizmoLookAndFeel3D => _moveGizmoLookAndFeel3D;
    public MoveGizmoHotkeys MoveGizmoHotkeys => _moveGizmoHotkeys;

    /// <summary>Which objects every object move gizmo may move.</summary>
    public ObjectTransformGizmoSettings ObjectMoveGizmoSettings => _objectMoveGizmoSettings;

    /// <summary>A new gizmo with a move gizmo that reads the engine's shared move records.</summary>
    public MoveGizmo CreateMoveGizmo()
    {
        var moveGizmo = new MoveGizmo();
        CreateGizmo().AddBehaviour(moveGizmo);
        moveGizmo.SharedHotkeys = _moveGizmoHotkeys;
        moveGizmo.SharedLookAndFeel2D = _moveGizmoLookAndFeel2D;
        moveGizmo.SharedLookAndFeel3D = _moveGizmoLookAndFeel3D;
        moveGizmo.SharedSettings2D = _moveGizmoSettings2D;
        moveGizmo.SharedSettings3D = _moveGizmoSettings3D;
        return moveGizmo;
    }

    /// <summary>
    /// A move gizmo whose drags move objects: its object transform gizmo, which applies offsets and reads the
    /// shared object move settings. It has no targets yet, and no vertex-snap targets.
    /// </summary>
    public ObjectTransformGizmo CreateObjectMoveGizmo()
    {
        Gizmo gizmo = CreateMoveGizmo().Gizmo!;
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        objectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.Position);
        objectGizmo.SharedSettings = _objectMoveGizmoSettings;
        return objectGizmo;
    }
}
