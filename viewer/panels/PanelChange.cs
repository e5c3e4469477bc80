using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Everything a cancellable panel may change, as one unit: kept each time the panel opens (whatever
/// opened it) and put back by its Cancel, so a panel cannot keep one part of its change and forget another.
/// </summary>
public sealed class PanelChange : Component
{
    public PanelChange(Action keep, Action putBack)
    {
        Keep = keep;
        PutBack = putBack;
    }

    public Action Keep { get; }

    public Action PutBack { get; }

    protected override void OnEnable() => Keep();
}
