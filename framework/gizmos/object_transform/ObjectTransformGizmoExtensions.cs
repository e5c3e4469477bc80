using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The object transform gizmo's slot on a gizmo.</summary>
public static class ObjectTransformGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached object transform gizmo, or none.</summary>
        public ObjectTransformGizmo? ObjectTransformGizmo => gizmo.GetFirstBehaviour<ObjectTransformGizmo>();
    }
}
