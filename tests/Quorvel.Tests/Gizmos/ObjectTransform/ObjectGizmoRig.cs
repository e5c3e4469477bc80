using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.ObjectTransform;

/// <summary>
/// The engine's services with a gizmo made of a session gizmo (one box handle whose scripted session gives
/// each update's values) and an object transform gizmo that applies them; drags go through the application
/// frame with a finger pressed on the handle, moved once per update and lifted.
/// </summary>
internal sealed class ObjectGizmoRig
{
    private ObjectGizmoRig(GizmoRig rig, ScriptedDragSession session, Gizmo gizmo, ObjectTransformGizmo objectGizmo)
    {
        Rig = rig;
        Session = session;
        Gizmo = gizmo;
        ObjectGizmo = objectGizmo;
    }

    public GizmoRig Rig { get; }
    public ScriptedDragSession Session { get; }
    public Gizmo Gizmo { get; }
    public ObjectTransformGizmo ObjectGizmo { get; }

    public static ObjectGizmoRig Create(GizmoDragChannel channel = GizmoDragChannel.Offset, Type? leaveOut = null)
    {
        GizmoRig rig = GizmoRig.Create(leaveOut);
        var session = new ScriptedDragSession(channel);
        Gizmo gizmo = rig.Engine.CreateGizmo();
        gizmo.AddBehaviour(new SessionGizmoBehaviour(session));
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        objectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.All);
        return new ObjectGizmoRig(rig, session, gizmo, objectGizmo);
    }

    /// <summary>Presses on the handle, runs one update per step (setting the session's values first) and lifts the finger.</summary>
    public void Drag(params Action<ScriptedDragSession>[] steps)
    {
        Vector2 onHandle = Rig.OnScreen(Gizmo.Transform.Position3D);
        Rig.StepWithFinger(onHandle);
        Assert.True(Gizmo.IsDragged, "the drag did not begin");
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i](Session);
            Rig.StepWithFinger(onHandle + new Vector2(i + 1, 0));
        }
        Rig.StepWithFinger(null);
        Assert.False(Gizmo.IsDragged);
    }

    public void DragBy(Vector3 offset) => Drag(s => s.NextOffset = offset);

    public int RecordedActions => QvUndoRedo.Get!.NumGroups;
}
