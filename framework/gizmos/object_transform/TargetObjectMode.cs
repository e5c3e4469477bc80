using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Whether an object gizmo was given a collection of targets or one object, which is then also its pivot object.</summary>
public enum TargetObjectMode
{
    Multiple = 0,
    Single = 1,
}
