using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>One cap of the scene gizmo, created for its gizmo with the handle's id.</summary>
public abstract class SceneGizmoHandle
{
    protected SceneGizmoHandle(SceneGizmo owner, int handleId)
    {
        Owner = owner;
        Cap = new GizmoCap3D(owner.OwnerGizmo, handleId);
    }

    public SceneGizmo Owner { get; }

    public GizmoCap3D Cap { get; }

    public int HandleId => Cap.GetHandleId();

    public abstract void Render(Camera camera);
}
