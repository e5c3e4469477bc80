using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The rotation gizmo's slot on a gizmo, and the engine's shared rotation records and rotation gizmo factories.</summary>
public static class RotationGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached rotation gizmo, or none.</summary>
        public RotationGizmo? RotationGizmo => gizmo.GetFirstBehaviour<RotationGizmo>();
    }

    extension(QvGizmosEngine engine)
    {
        public RotationGizmoSettings3D RotationGizmoSettings3D => engine.RotationKind.Settings3D;
        public RotationGizmoLookAndFeel3D RotationGizmoLookAndFeel3D => engine.RotationKind.LookAndFeel3D;
        public RotationGizmoHotkeys RotationGizmoHotkeys => engine.RotationKind.Hotkeys;
        public ObjectTransformGizmoSettings ObjectRotationGizmoSettings => engine.RotationKind.ObjectSettings;

        private RotationGizmoKindState RotationKind => engine.GetKindState<RotationGizmoKindState>();

        /// <summary>A new gizmo with a rotation gizmo attached, on the shared rotation records.</summary>
        public RotationGizmo CreateRotationGizmo()
        {
            RotationGizmoKindState kind = engine.RotationKind;
            var rotationGizmo = new RotationGizmo();
            engine.CreateGizmo().AddBehaviour(rotationGizmo);
            rotationGizmo.SharedHotkeys = kind.Hotkeys;
            rotationGizmo.SharedLookAndFeel3D = kind.LookAndFeel3D;
            rotationGizmo.SharedSettings3D = kind.Settings3D;
            return rotationGizmo;
        }

        /// <summary>A rotation gizmo that turns its target objects.</summary>
        public ObjectTransformGizmo CreateObjectRotationGizmo() =>
            ObjectTransformGizmo.AttachTo(engine.CreateRotationGizmo().Gizmo!, ObjectTransformChannelFlags.Rotation, engine.RotationKind.ObjectSettings);
    }
}
