using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The scale gizmo's slot on a gizmo, and the engine's shared scale records and scale gizmo factories.</summary>
public static class ScaleGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached scale gizmo, or none.</summary>
        public ScaleGizmo? ScaleGizmo => gizmo.GetFirstBehaviour<ScaleGizmo>();
    }

    extension(QvGizmosEngine engine)
    {
        public ScaleGizmoSettings3D ScaleGizmoSettings3D => engine.ScaleKind.Settings3D;
        public ScaleGizmoLookAndFeel3D ScaleGizmoLookAndFeel3D => engine.ScaleKind.LookAndFeel3D;
        public ScaleGizmoHotkeys ScaleGizmoHotkeys => engine.ScaleKind.Hotkeys;
        public ObjectTransformGizmoSettings ObjectScaleGizmoSettings => engine.ScaleKind.ObjectSettings;

        private ScaleGizmoKindState ScaleKind => engine.GetKindState<ScaleGizmoKindState>();

        /// <summary>A new gizmo with a scale gizmo attached, on the shared scale records.</summary>
        public ScaleGizmo CreateScaleGizmo()
        {
            ScaleGizmoKindState kind = engine.ScaleKind;
            var scaleGizmo = new ScaleGizmo();
            engine.CreateGizmo().AddBehaviour(scaleGizmo);
            scaleGizmo.SharedHotkeys = kind.Hotkeys;
            scaleGizmo.SharedLookAndFeel3D = kind.LookAndFeel3D;
            scaleGizmo.SharedSettings3D = kind.Settings3D;
            return scaleGizmo;
        }

        /// <summary>A scale gizmo that scales its target objects, always along their own axes.</summary>
        public ObjectTransformGizmo CreateObjectScaleGizmo()
        {
            ObjectTransformGizmo objectGizmo = ObjectTransformGizmo.AttachTo(
                engine.CreateScaleGizmo().Gizmo!, ObjectTransformChannelFlags.Scale, engine.ScaleKind.ObjectSettings);
            objectGizmo.SetTransformSpace(GizmoSpace.Local);
            objectGizmo.MakeTransformSpacePermanent();
            return objectGizmo;
        }
    }
}
