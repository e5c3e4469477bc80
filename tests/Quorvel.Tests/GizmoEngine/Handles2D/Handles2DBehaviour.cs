using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>
/// A gizmo kind for tests built of 2D handles: a line slider with its cap and a plane slider, placed each frame
/// at fixed pixel offsets from the gizmo's screen point, with the gizmo's position as every drag origin, and
/// drawn in every camera.
/// </summary>
internal sealed class Handles2DBehaviour : GizmoBehaviour
{
    public const int LineId = 10, CapId = 11, PlaneId = 20;

    public GizmoLineSlider2D Line { get; private set; } = null!;
    public GizmoPlaneSlider2D Plane { get; private set; } = null!;

    /// <summary>Where each part sits relative to the gizmo's screen point.</summary>
    public Vector2 LineOffset { get; set; }
    public Vector2 PlaneOffset { get; set; } = new(-100, 0);

    protected internal override void OnAttached()
    {
        Line = new GizmoLineSlider2D(Gizmo!, LineId, CapId);
        Plane = new GizmoPlaneSlider2D(Gizmo!, PlaneId);
        Place();
    }

    protected internal override void OnGizmoUpdateBegin() => Place();

    protected internal override void OnGizmoRender(Camera camera)
    {
        Line.Render(camera);
        Plane.Render(camera);
    }

    /// <summary>Adds a gizmo with this behaviour at the world point.</summary>
    public static Handles2DBehaviour AddTo(GizmoRig rig, Vector3 position, Action<Handles2DBehaviour>? setup = null)
    {
        Gizmo gizmo = rig.Engine.CreateGizmo();
        gizmo.Transform.SetPosition3D(position);
        var behaviour = new Handles2DBehaviour();
        setup?.Invoke(behaviour);
        gizmo.AddBehaviour(behaviour);
        return behaviour;
    }

    public Vector2 ScreenPoint
    {
        get
        {
            Camera camera = Gizmo!.FocusCamera!;
            return camera.WorldToScreenPoint(Gizmo.Transform.Position3D).XY();
        }
    }

    private void Place()
    {
        Vector3 origin = Gizmo!.Transform.Position3D;
        if (Gizmo.FocusCamera is null) return;
        Line.SetPosition(ScreenPoint + LineOffset);
        Plane.Transform.SetPosition2D(ScreenPoint + PlaneOffset);
        Line.OffsetDragOrigin = Plane.OffsetDragOrigin = origin;
        Line.SetScaleDragOrigin(origin);
        Plane.SetScaleDragOrigin(origin);
    }
}
