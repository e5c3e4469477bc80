using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The move gizmo's slot on a gizmo, and the engine's shared move records and move gizmo factories.</summary>
public static class MoveGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached move gizmo, or none.</summary>
        public MoveGizmo? MoveGizmo => gizmo.GetFirstBehaviour<MoveGizmo>();
    }

    extension(QvGizmosEngine engine)
    {
        public MoveGizmoSettings2D MoveGizmoSettings2D => engine.MoveKind.Settings2D;
        public MoveGizmoSettings3D MoveGizmoSettings3D => engine.MoveKind.Settings3D;
        public MoveGizmoLookAndFeel2D MoveGizmoLookAndFeel2D => engine.MoveKind.LookAndFeel2D;
        public MoveGizmoLookAndFeel3D MoveGizmoLookAndFeel3D => engine.MoveKind.LookAndFeel3D;
        public MoveGizmoHotkeys MoveGizmoHotkeys => engine.MoveKind.Hotkeys;

        /// <summary>Which objects every object move gizmo may move.</summary>
        public ObjectTransformGizmoSettings ObjectMoveGizmoSettings => engine.MoveKind.ObjectSettings;

        private MoveGizmoKindState MoveKind => engine.GetKindState<MoveGizmoKindState>();

        /// <summary>A new gizmo with a move gizmo that reads the engine's shared move records.</summary>
        public MoveGizmo CreateMoveGizmo()
        {
            MoveGizmoKindState kind = engine.MoveKind;
            var moveGizmo = new MoveGizmo();
            engine.CreateGizmo().AddBehaviour(moveGizmo);
            moveGizmo.SharedHotkeys = kind.Hotkeys;
            moveGizmo.SharedLookAndFeel2D = kind.LookAndFeel2D;
            moveGizmo.SharedLookAndFeel3D = kind.LookAndFeel3D;
            moveGizmo.SharedSettings2D = kind.Settings2D;
            moveGizmo.SharedSettings3D = kind.Settings3D;
            return moveGizmo;
        }

        /// <summary>
        /// A move gizmo whose drags move objects: its object transform gizmo, which applies offsets and reads the
        /// shared object move settings. It has no targets yet, and no vertex-snap targets.
        /// </summary>
        public ObjectTransformGizmo CreateObjectMoveGizmo() =>
            ObjectTransformGizmo.AttachTo(engine.CreateMoveGizmo().Gizmo!, ObjectTransformChannelFlags.Position, engine.MoveKind.ObjectSettings);
    }
}
