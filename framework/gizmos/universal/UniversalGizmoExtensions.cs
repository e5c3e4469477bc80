using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The universal gizmo's slot on a gizmo, and the engine's shared universal records and universal gizmo factories.</summary>
public static class UniversalGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached universal gizmo, or none.</summary>
        public UniversalGizmo? UniversalGizmo => gizmo.GetFirstBehaviour<UniversalGizmo>();
    }

    extension(QvGizmosEngine engine)
    {
        public UniversalGizmoConfig UniversalGizmoConfig => engine.UniversalKind.Config;
        public UniversalGizmoSettings2D UniversalGizmoSettings2D => engine.UniversalKind.Settings2D;
        public UniversalGizmoSettings3D UniversalGizmoSettings3D => engine.UniversalKind.Settings3D;
        public UniversalGizmoLookAndFeel2D UniversalGizmoLookAndFeel2D => engine.UniversalKind.LookAndFeel2D;
        public UniversalGizmoLookAndFeel3D UniversalGizmoLookAndFeel3D => engine.UniversalKind.LookAndFeel3D;
        public UniversalGizmoHotkeys UniversalGizmoHotkeys => engine.UniversalKind.Hotkeys;
        public ObjectTransformGizmoSettings ObjectUniversalGizmoSettings => engine.UniversalKind.ObjectSettings;

        private UniversalGizmoKindState UniversalKind => engine.GetKindState<UniversalGizmoKindState>();

        /// <summary>A new gizmo with a universal gizmo attached, on the shared universal records.</summary>
        public UniversalGizmo CreateUniversalGizmo()
        {
            UniversalGizmoKindState kind = engine.UniversalKind;
            var universalGizmo = new UniversalGizmo();
            engine.CreateGizmo().AddBehaviour(universalGizmo);
            universalGizmo.SharedHotkeys = kind.Hotkeys;
            universalGizmo.SharedLookAndFeel2D = kind.LookAndFeel2D;
            universalGizmo.SharedLookAndFeel3D = kind.LookAndFeel3D;
            universalGizmo.SharedSettings2D = kind.Settings2D;
            universalGizmo.SharedSettings3D = kind.Settings3D;
            return universalGizmo;
        }

        /// <summary>A universal gizmo that moves, turns and scales its target objects.</summary>
        public ObjectTransformGizmo CreateObjectUniversalGizmo() =>
            ObjectTransformGizmo.AttachTo(engine.CreateUniversalGizmo().Gizmo!, ObjectTransformChannelFlags.All, engine.UniversalKind.ObjectSettings);
    }
}
