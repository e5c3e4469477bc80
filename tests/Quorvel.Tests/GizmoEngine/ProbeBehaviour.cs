using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A gizmo kind for tests: one handle (id 1) with a 3D box and, when asked, a 2D circle around the
/// gizmo's screen point, re-placed at the start of every frame; a drag session that follows the
/// pointer; and a log of every hook it receives.
/// </summary>
internal sealed class ProbeBehaviour(List<string> log) : GizmoBehaviour
{
    public const int HandleId = 1;

    public List<string> Log { get; } = log;

    public float BoxSize { get; set; } = 1f;

    /// <summary>Radius in pixels of the 2D circle; 0 gives the handle none.</summary>
    public float CircleRadius { get; set; }

    public bool VetoesDrag { get; set; }

    /// <summary>Told of each camera the gizmo draws in.</summary>
    public Action<Camera>? Rendered { get; set; }

    public GizmoHandle Handle { get; private set; } = null!;
    public BoxShape3D Box { get; } = new();
    public CircleShape2D Circle { get; } = new();
    public PointerDragSession Session { get; } = new();

    protected internal override void OnAttached()
    {
        Log.Add("OnAttached");
        Handle = Gizmo!.CreateHandle(HandleId)!;
        Box.SetSize(new Vector3(BoxSize));
        Handle.Add3DShape(Box);
        if (CircleRadius > 0f)
        {
            Circle.SetRadius(CircleRadius);
            Handle.Add2DShape(Circle);
        }
        Session.AddTarget(Gizmo.Transform);
        Handle.DragSession = Session;
        Place();
    }

    protected internal override void OnGizmoEnabled() => Log.Add("OnGizmoEnabled");
    protected internal override void OnGizmoDisabled() => Log.Add("OnGizmoDisabled");
    protected internal override void OnBehaviourEnabled() => Log.Add("OnBehaviourEnabled");
    protected internal override void OnGizmoHandlePicked(int handleId) => Log.Add($"OnGizmoHandlePicked({handleId})");

    protected internal override bool OnGizmoCanBeginDrag(int handleId)
    {
        Log.Add($"OnGizmoCanBeginDrag({handleId})");
        return !VetoesDrag;
    }

    protected internal override void OnGizmoAttemptDragBegin(int handleId) => Log.Add($"OnGizmoAttemptDragBegin({handleId})");
    protected internal override void OnDragBegin(int handleId) => Log.Add($"OnDragBegin({handleId})");
    protected internal override void OnDragUpdate(int handleId) => Log.Add($"OnDragUpdate({handleId})");
    protected internal override void OnDragEnd(int handleId) => Log.Add($"OnDragEnd({handleId})");
    protected internal override void OnGizmoHoverEnter(int handleId) => Log.Add($"OnGizmoHoverEnter({handleId})");
    protected internal override void OnGizmoHoverExit(int handleId) => Log.Add($"OnGizmoHoverExit({handleId})");

    protected internal override void OnGizmoUpdateBegin()
    {
        Log.Add("OnGizmoUpdateBegin");
        Place();
    }

    protected internal override void OnGizmoUpdateEnd() => Log.Add("OnGizmoUpdateEnd");
    protected internal override void OnGizmoGuiPass() => Log.Add("OnGizmoGuiPass");
    protected internal override void OnGizmoRender(Camera camera)
    {
        Log.Add($"OnGizmoRender({camera.Name})");
        Rendered?.Invoke(camera);
    }

    private void Place()
    {
        Box.Center = Gizmo!.Transform.Position3D;
        if (Gizmo.GetRenderCamera() is { } camera)
        {
            Vector3 screen = camera.WorldToScreenPoint(Box.Center);
            Circle.Center = new Vector2(screen.X, screen.Y);
        }
    }
}
