using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A gizmo kind for end-to-end drags: one handle (id 1) with a 3D box at the gizmo's position plus an
/// offset, carrying the session the test gives it. The handle's owner sets the work data just before
/// each drag begins, as sliders do, and the drag's relative scale is applied to a scene object, as the
/// object transform gizmo will.
/// </summary>
internal sealed class SessionGizmoBehaviour(GizmoDragSession session) : GizmoBehaviour
{
    public const int HandleId = 1;

    public GizmoDragSession Session { get; } = session;

    public Vector3 HandleOffset { get; init; }

    /// <summary>Sets the session's work data from the gizmo's current placement before each drag.</summary>
    public Action<Gizmo>? SetWorkData { get; init; }

    public Transform? ScaledObject { get; init; }

    public BoxShape3D Box { get; } = new();

    /// <summary>The drag record as the behaviours saw it when the drag ended.</summary>
    public GizmoDragInfo LastDragAtEnd { get; private set; }

    public int DragUpdates { get; private set; }

    protected internal override void OnAttached()
    {
        GizmoHandle handle = Gizmo!.CreateHandle(HandleId)!;
        Box.SetSize(new Vector3(0.5f));
        handle.Add3DShape(Box);
        Session.AddTarget(Gizmo.Transform);
        handle.DragSession = Session;
        Place();
    }

    protected internal override void OnGizmoUpdateBegin() => Place();

    protected internal override void OnGizmoAttemptDragBegin(int handleId) => SetWorkData?.Invoke(Gizmo!);

    protected internal override void OnDragUpdate(int handleId)
    {
        DragUpdates++;
        if (ScaledObject is not null) ScaledObject.LocalScale *= Gizmo!.RelativeDragScale;
    }

    protected internal override void OnDragEnd(int handleId) => LastDragAtEnd = Gizmo!.DragInfo;

    private void Place() => Box.Center = Gizmo!.Transform.Position3D + HandleOffset;
}
