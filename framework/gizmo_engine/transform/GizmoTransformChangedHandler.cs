namespace Quorvel;

/// <summary>Receives the transform that changed and what changed.</summary>
public delegate void GizmoTransformChangedHandler(GizmoTransform transform, GizmoTransformChangeData changeData);
