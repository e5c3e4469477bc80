using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>An element of a list of choices that knows whether it is the choice in effect.</summary>
public interface ICurrentChoice
{
    bool IsCurrentChoice { get; }
}
