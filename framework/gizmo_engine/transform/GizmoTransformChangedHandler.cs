using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Receives the transform that changed and what changed.</summary>
public delegate void GizmoTransformChangedHandler(GizmoTransform transform, GizmoTransformChangeData changeData);
