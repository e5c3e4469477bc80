using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A gizmo: its handles, its root transform and the behaviours that give it its kind. Once per frame
/// the engine tells it whether and where it is hovered; it turns that and the pointer's press, motion
/// and release into hover, pick and drag steps, runs the dragged handle's session and keeps its values.
/// Kinds of gizmo add their typed behaviour slots as extension members.
/// </summary>
public sealed partial class Gizmo : IHoverPriorities
{
    private const int DragButtonIndex = 0;

    private readonly QvGizmosEngine _engine;
    private readonly GizmoHandleCollection _handles;
    private readonly GizmoBehaviourCollection _behaviours = new();
    private readonly GizmoTransform _transform = new();
    private bool _isEnabled = true;
    private GizmoHoverInfo _hoverInfo = GizmoHoverInfo.Reset;
    private GizmoDragInfo _dragInfo = GizmoDragInfo.Reset;
    private GizmoHandle? _hoveredHandle;
    private IGizmoDragSession? _activeDragSession;

    internal Gizmo(QvGizmosEngine engine)
    {
        _engine = engine;
        _handles = new GizmoHandleCollection(this);
    }

    /// <summary>The engine that owns this gizmo.</summary>
    public QvGizmosEngine Engine => _engine;

    public bool IsEnabled => _isEnabled;

    /// <summary>The input device's button that picks and drags: the first touch.</summary>
    public int InputDeviceDragButtonIndex => DragButtonIndex;

    public int NumHandles => _handles.Count;

    public GizmoTransform Transform => _transform;

    public GizmoHoverInfo HoverInfo => _hoverInfo;
    public bool IsHovered => _hoverInfo.IsHovered;
    public int HoverHandleId => _hoverInfo.HandleId;
    public GizmoDimension HoverHandleDimension => _hoverInfo.HandleDimension;
    public Vector3 HoverPoint => _hoverInfo.HoverPoint;

    public GizmoDragInfo DragInfo => _dragInfo;
    public bool IsDragged => _dragInfo.IsDragged;
    public int DragHandleId => _dragInfo.HandleId;
    public GizmoDimension DragHandleDimension => _dragInfo.HandleDimension;
    public Vector3 DragBeginPoint => _dragInfo.DragBeginPoint;
    public GizmoDragChannel ActiveDragChannel => _dragInfo.DragChannel;
    public Vector3 TotalDragOffset => _dragInfo.TotalOffset;
    public Quaternion TotalDragRotation => _dragInfo.TotalRotation;
    public Vector3 TotalDragScale => _dragInfo.TotalScale;
    public Vector3 RelativeDragOffset => _dragInfo.RelativeOffset;
    public Quaternion RelativeDragRotation => _dragInfo.RelativeRotation;
    public Vector3 RelativeDragScale => _dragInfo.RelativeScale;

    /// <summary>Ranks this gizmo's best hit against other gizmos' (the smaller value wins); callers change the values.</summary>
    public HoverPriority GenericHoverPriority { get; } = new();
    public HoverPriority HoverPriority3D { get; } = new();
    public HoverPriority HoverPriority2D { get; } = new();

    /// <summary>The camera this gizmo is hovered and dragged in: its kind's own camera, else the focus camera's target.</summary>
    public Camera? FocusCamera
    {
        get
        {
            return _engine.CameraRules?.GetOwnCamera(this) ?? QvFocusCamera.Get?.TargetCamera;
        }
    }

    /// <summary>The camera being drawn while the engine renders, else <see cref="FocusCamera"/>.</summary>
    public Camera? GetRenderCamera() =>
        _engine.PipelineStage == GizmosEngineStage.Render ? _engine.RenderStageCamera : FocusCamera;

    /// <summary>A new handle of this gizmo; none when the id is taken.</summary>
    public GizmoHandle? CreateHandle(int id)
    {
        if (_handles.Contains(id)) return null;
        var handle = new GizmoHandle(this, id);
        _handles.Add(handle);
        return handle;
    }

    /// <summary>The handle of a registered id; an unknown id is a caller's error.</summary>
    public GizmoHandle GetHandle(int id) => _handles.GetHandle(id);

    /// <summary>The hit of every handle the ray finds; refilled by the next cast.</summary>
    public List<GizmoHandleHoverData> RaycastHandles(Ray ray) => _handles.RaycastHandles(ray);

    /// <summary>
    /// Attaches the behaviour for good and lets it build its handles. False for none, for a behaviour of
    /// any gizmo already, and for one this gizmo holds.
    /// </summary>
    public bool AddBehaviour(GizmoBehaviour? behaviour)
    {
        if (behaviour is null || behaviour.Gizmo is not null) return false;
        behaviour.SetGizmo(this);
        if (!_behaviours.Add(behaviour)) return false;
        behaviour.OnAttached();
        behaviour.OnBehaviourEnabled();
        return true;
    }

    /// <summary>Creates a behaviour of the class, attaches it and returns it.</summary>
    public T AddBehaviour<T>() where T : GizmoBehaviour, new()
    {
        var behaviour = new T();
        AddBehaviour(behaviour);
        return behaviour;
    }

    public T? GetFirstBehaviour<T>() where T : GizmoBehaviour => _behaviours.GetFirstBehaviour<T>();

    public List<T> GetBehaviours<T>() where T : GizmoBehaviour => _behaviours.GetBehaviours<T>();

    /// <summary>
    /// Enabling tells the behaviours; disabling first ends a running drag (with its events), then drops
    /// the hover without an exit.
    /// </summary>
    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled == _isEnabled) return;
        if (isEnabled)
        {
            _isEnabled = true;
            ForEachEnabledBehaviour(static b => b.OnGizmoEnabled());
            PostEnabled?.Invoke(this);
            return;
        }
        EndDrag();
        ClearHover();
        _isEnabled = false;
        ForEachEnabledBehaviour(static b => b.OnGizmoDisabled());
        PostDisabled?.Invoke(this);
    }

    /// <summary>Drops the hover state without an exit (disabling, or removal from the engine).</summary>
    internal void ClearHover()
    {
        _hoverInfo = GizmoHoverInfo.Reset;
        _hoveredHandle = null;
    }

    // Behaviours may attach more behaviours from a hook: walk by index and see those from the next step on.
    private void ForEachEnabledBehaviour(Action<GizmoBehaviour> hook)
    {
        for (int i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i].IsEnabled) hook(_behaviours[i]);
    }

    private void ForEachEnabledBehaviour<TArg>(Action<GizmoBehaviour, TArg> hook, TArg arg)
    {
        for (int i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i].IsEnabled) hook(_behaviours[i], arg);
    }
}
