using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a <see cref="GizmoTransform"/> change notification is about.</summary>
public readonly record struct GizmoTransformChangeData(GizmoTransformChangeType ChangeType, GizmoDimension Dimension);
