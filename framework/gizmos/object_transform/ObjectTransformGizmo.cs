using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// Turns the drags of its gizmo into changes of scene objects: it keeps the target objects, places the
/// gizmo at the chosen pivot with the chosen rotation, applies each frame's offset, rotation or scale to the
/// targets it may transform, and records one undoable action per drag. Null and destroyed targets are left
/// out of everything. State changes are ignored while the gizmo is dragged.
/// </summary>
public sealed partial class ObjectTransformGizmo : GizmoBehaviour
{
    /// <summary>The smallest scale component <see cref="MinPositiveScale"/> stores.</summary>
    public const float MinScaleFloor = 1e-5f;

    private static readonly QueryConfig BoundsQuery = new(ObjectTypeUtil.AllTypesMask, new Vector3(1e-6f));

    private TargetObjectMode _targetObjectMode = TargetObjectMode.Multiple;
    private ObjectTransformChannelFlags _transformChannelFlags = ObjectTransformChannelFlags.None;
    private IEnumerable<SceneObject>? _targetObjects;
    private SceneObject? _targetPivotObject;
    private GizmoSpace _transformSpace = GizmoSpace.Global;
    private bool _isTransformSpacePermanent;
    private GizmoObjectTransformPivot _transformPivot = GizmoObjectTransformPivot.ObjectGroupCenter;
    private Vector3 _minPositiveScale = new(MinScaleFloor);
    private Vector3 _customWorldPivot;
    private readonly Dictionary<SceneObject, Vector3> _objectToCustomLocalPivot = new();
    private readonly Dictionary<SceneObject, ObjectTransformRestrictions> _objectToRestrictions = new();
    private readonly ObjectTransformGizmoSettings _settings = new();
    // Refilled from the caller's collection by each walk, without its null and destroyed entries.
    private readonly List<SceneObject> _liveTargets = new();

    public TargetObjectMode TargetObjectMode => _targetObjectMode;

    /// <summary>The caller's collection as given (a one-element list in single mode), or none.</summary>
    public IEnumerable<SceneObject>? TargetObjects => _targetObjects;

    public SceneObject? TargetPivotObject => _targetPivotObject;

    public ObjectTransformChannelFlags TransformChannelFlags => _transformChannelFlags;
    public bool CanAffectPosition => (_transformChannelFlags & ObjectTransformChannelFlags.Position) != 0;
    public bool CanAffectRotation => (_transformChannelFlags & ObjectTransformChannelFlags.Rotation) != 0;
    public bool CanAffectScale => (_transformChannelFlags & ObjectTransformChannelFlags.Scale) != 0;

    public GizmoSpace TransformSpace => _transformSpace;
    public bool IsTransformSpacePermanent => _isTransformSpacePermanent;
    public GizmoObjectTransformPivot TransformPivot => _transformPivot;

    /// <summary>Nothing makes the pivot permanent yet; the pivot setter respects it.</summary>
    public bool IsTransformPivotPermanent { get; private set; }

    public Vector3 CustomWorldPivot => _customWorldPivot;

    /// <summary>Keeps scaled objects from turning inside out: axes dragged through zero stay unscaled.</summary>
    public bool ScaleConstraintEnabled { get; set; }

    /// <summary>The local scale the constraint keeps objects at or above; each component at least <see cref="MinScaleFloor"/>.</summary>
    public Vector3 MinPositiveScale
    {
        get => _minPositiveScale;
        set => _minPositiveScale = Vector3.Max(value, new Vector3(MinScaleFloor));
    }

    /// <summary>The shared record when one is set, else the own one.</summary>
    public ObjectTransformGizmoSettings Settings => SharedSettings ?? _settings;

    /// <summary>Given by the engine to every object gizmo of a kind; setting it refreshes nothing.</summary>
    public ObjectTransformGizmoSettings? SharedSettings { get; set; }

    private bool IsDragged => Gizmo?.IsDragged ?? false;

    /// <summary>A new object transform gizmo on the kind's gizmo, driving the given channels and reading the kind's shared object settings.</summary>
    internal static ObjectTransformGizmo AttachTo(Gizmo gizmo, ObjectTransformChannelFlags channels, ObjectTransformGizmoSettings sharedSettings)
    {
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        objectGizmo.SetTransformChannelFlags(channels);
        objectGizmo.SharedSettings = sharedSettings;
        return objectGizmo;
    }

    public void SetTargetObjects(IEnumerable<SceneObject>? targetObjects)
    {
        if (IsDragged) return;
        _targetObjectMode = TargetObjectMode.Multiple;
        _targetObjects = targetObjects;
        RefreshPositionAndRotation();
    }

    /// <summary>The object becomes the one target and the pivot object.</summary>
    public void SetTargetObject(SceneObject? targetObject)
    {
        if (IsDragged) return;
        _targetObjectMode = TargetObjectMode.Single;
        _targetObjects = targetObject is null ? [] : [targetObject];
        _targetPivotObject = targetObject;
        RefreshPositionAndRotation();
    }

    /// <summary>Ignored in single mode, whose target is the pivot object.</summary>
    public void SetTargetPivotObject(SceneObject? pivotObject)
    {
        if (IsDragged || _targetObjectMode == TargetObjectMode.Single) return;
        _targetPivotObject = pivotObject;
        RefreshPositionAndRotation();
    }

    /// <summary>Read from the next drag update on; refreshes nothing.</summary>
    public void SetTransformChannelFlags(ObjectTransformChannelFlags flags)
    {
        if (!IsDragged) _transformChannelFlags = flags;
    }

    public void SetTransformSpace(GizmoSpace space)
    {
        if (IsDragged || _isTransformSpacePermanent) return;
        _transformSpace = space;
        RefreshRotation();
    }

    /// <summary>Freezes the space for good, even during a drag.</summary>
    public void MakeTransformSpacePermanent() => _isTransformSpacePermanent = true;

    public void SetTransformPivot(GizmoObjectTransformPivot pivot)
    {
        if (IsDragged || IsTransformPivotPermanent) return;
        _transformPivot = pivot;
        RefreshPosition();
    }

    public void SetCustomWorldPivot(Vector3 pivot)
    {
        if (IsDragged) return;
        _customWorldPivot = pivot;
        RefreshPosition();
    }

    /// <summary>Ignored for none; replaces an earlier point of the object.</summary>
    public void SetObjectCustomLocalPivot(SceneObject? sceneObject, Vector3 localPoint)
    {
        if (IsDragged || sceneObject is null) return;
        _objectToCustomLocalPivot[sceneObject] = localPoint;
        RefreshPosition();
    }

    /// <summary>The object's registered local point, else its own origin in its local space; zero for none.</summary>
    public Vector3 GetObjectCustomLocalPivot(SceneObject? sceneObject)
    {
        if (!EngineObject.IsAlive(sceneObject)) return Vector3.Zero;
        if (_objectToCustomLocalPivot.TryGetValue(sceneObject!, out Vector3 localPoint)) return localPoint;
        Transform transform = sceneObject!.Transform;
        return transform.InverseTransformPoint(transform.Position);
    }

    /// <summary>The first record given for an object holds; later ones and none are ignored.</summary>
    public void AddObjectRestrictions(SceneObject? sceneObject, ObjectTransformRestrictions? restrictions)
    {
        if (IsDragged || sceneObject is null || restrictions is null) return;
        _objectToRestrictions.TryAdd(sceneObject, restrictions);
    }

    public void RefreshPositionAndRotation()
    {
        RefreshPosition();
        RefreshRotation();
    }

    /// <summary>Puts the gizmo at the pivot; nothing without targets or while dragged.</summary>
    public void RefreshPosition()
    {
        if (Gizmo is not { } gizmo || _targetObjects is null || gizmo.IsDragged) return;
        SceneObject? pivotObject = LivePivotObject;
        GizmoTransform transform = gizmo.Transform;
        if (_transformPivot == GizmoObjectTransformPivot.ObjectGroupCenter || pivotObject is null)
        {
            // An invalid box (no target has one) still gives its centre.
            transform.SetPosition3D(GetTargetGroupWorldAABB().Center);
        }
        else if (_transformPivot == GizmoObjectTransformPivot.ObjectCenterPivot)
        {
            AxisAlignedBox box = ObjectBounds.CalcWorldAABB(pivotObject, BoundsQuery);
            if (box.IsValid) transform.SetPosition3D(box.Center);
        }
        else if (_transformPivot == GizmoObjectTransformPivot.ObjectMeshPivot)
        {
            transform.SetPosition3D(pivotObject.Transform.Position);
        }

        if (_transformPivot == GizmoObjectTransformPivot.CustomWorldPivot)
            transform.SetPosition3D(_customWorldPivot);
        else if (_transformPivot == GizmoObjectTransformPivot.CustomObjectLocalPivot)
            transform.SetPosition3D(pivotObject is null ? GetTargetGroupWorldAABB().Center : CustomLocalPivotInWorld(pivotObject));
    }

    /// <summary>Turns the gizmo with the pivot object in the local space, else to the world's axes; nothing without targets or while dragged.</summary>
    public void RefreshRotation()
    {
        if (Gizmo is not { } gizmo || _targetObjects is null || gizmo.IsDragged) return;
        SceneObject? pivotObject = LivePivotObject;
        gizmo.Transform.SetRotation3D(_transformSpace == GizmoSpace.Global || pivotObject is null
            ? Quaternion.Identity
            : pivotObject.Transform.Rotation);
    }

    /// <summary>The box around every live target's world box; invalid without targets or when none has a box.</summary>
    public AxisAlignedBox GetTargetGroupWorldAABB() =>
        _targetObjects is null ? AxisAlignedBox.GetInvalid() : ObjectBounds.CalcObjectCollectionWorldAABB(LiveTargets(), BoundsQuery);

    private SceneObject? LivePivotObject => EngineObject.IsAlive(_targetPivotObject) ? _targetPivotObject : null;

    private Vector3 CustomLocalPivotInWorld(SceneObject sceneObject) =>
        sceneObject.Transform.TransformPoint(GetObjectCustomLocalPivot(sceneObject));

    private List<SceneObject> LiveTargets()
    {
        _liveTargets.Clear();
        if (_targetObjects is null) return _liveTargets;
        foreach (SceneObject? target in _targetObjects)
            if (EngineObject.IsAlive(target)) _liveTargets.Add(target!);
        return _liveTargets;
    }
}
