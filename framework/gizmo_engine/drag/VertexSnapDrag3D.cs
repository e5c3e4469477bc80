using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The offset drag of vertex snapping. Before the drag it picks the snap pivot, the target objects' vertex
/// nearest the pointer on screen; each update then carries the pivot exactly onto the vertex nearest the
/// pointer among the other objects under it, or else onto the nearest centre or corner of the grid cell
/// under the pointer. Points behind the camera are never picked, and without a picked pivot the drag does
/// not begin, so the targets never jump by a destination's whole position.
/// </summary>
public sealed class VertexSnapDrag3D : GizmoDragSession
{
    private const int BufferCapacity = 64;
    private static readonly QueryConfig DestinationQuery = new(ObjectTypeUtil.AllTypesMask, new Vector3(1e-5f));

    private readonly List<SceneObject> _snapDestinations = new(BufferCapacity);
    private readonly List<SceneObject> _visibleObjects = new(BufferCapacity);
    // The live targets of the query at hand, refilled from the caller's collection so that the walks below allocate nothing.
    private readonly List<SceneObject> _liveTargets = new(BufferCapacity);
    private readonly List<MeshVertexChunk> _chunks = new(BufferCapacity);
    private IEnumerable<SceneObject>? _targetObjects;
    private GizmoObjectVertexSnapSettings _settings = new();
    private bool _isActive;
    private bool _hasSnapPivot;

    public override bool IsActive => _isActive;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Offset;

    public IEnumerable<SceneObject>? TargetObjects => _targetObjects;

    /// <summary>The point that is snapped, in world space: picked before the drag and carried by every offset.</summary>
    public Vector3 SnapPivot { get; private set; }

    /// <summary>The objects under the pointer the last update could snap onto.</summary>
    public IReadOnlyList<SceneObject> SnapDestinations => _snapDestinations;

    public GizmoObjectVertexSnapSettings Settings => _settings;

    /// <summary>Ignored while active. New targets need a new pivot before a drag can begin.</summary>
    public void SetTargetObjects(IEnumerable<SceneObject>? objects)
    {
        if (_isActive) return;
        _targetObjects = objects;
        _hasSnapPivot = false;
    }

    /// <summary>Ignores none; read by every update, so it may change during a drag.</summary>
    public void SetSettings(GizmoObjectVertexSnapSettings? settings)
    {
        if (settings is not null) _settings = settings;
    }

    /// <summary>
    /// Picks the target vertex nearest the pointer in the gizmo's focus camera as the snap pivot. False, with
    /// the pivot left, without targets or during a drag; false with the pivot at the origin when nothing is found.
    /// </summary>
    public bool SelectSnapPivot(Gizmo gizmo)
    {
        if (_targetObjects is null || _isActive) return false;
        FillLiveTargets();
        Vector3 pivot = Vector3.Zero;
        Camera? camera = gizmo.FocusCamera;
        _hasSnapPivot = EngineObject.IsAlive(camera) && FindNearestVertex(camera!, _liveTargets, out pivot);
        SnapPivot = pivot;
        return _hasSnapPivot;
    }

    protected override bool BeginTracking()
    {
        if (_targetObjects is null || !_hasSnapPivot) return false;
        _isActive = true;
        return true;
    }

    protected override bool UpdateTracking()
    {
        CollectSnapDestinations();
        return true;
    }

    protected override void EndTracking()
    {
        _isActive = false;
        _snapDestinations.Clear();
    }

    protected override void CalculateDragValues()
    {
        RelativeDragOffset = Vector3.Zero;
        if (FindDestination(out Vector3 destination))
        {
            RelativeDragOffset = destination - SnapPivot;
            // Taken as found rather than summed, so the pivot sits exactly on it.
            SnapPivot = destination;
        }
        TotalDragOffset += RelativeDragOffset;
    }

    private bool FindDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (FocusCamera is not { } camera || InputDevice is not { } device || !device.HasPointer()) return false;
        // Over an object the grid is not tried, even when no vertex of it is found.
        if (_snapDestinations.Count > 0 && _settings.CanSnapToObjectVerts) return FindNearestVertex(camera, _snapDestinations, out destination);
        return _settings.CanSnapToGrid && NearestGridPoint(device.GetRay(camera), out destination);
    }

    /// <summary>
    /// The vertex, among the objects' meshes (or the corners and centre of a sprite's box), whose screen
    /// projection lies nearest the pointer; the earlier candidate keeps a tie. Points behind the camera
    /// never count.
    /// </summary>
    private bool FindNearestVertex(Camera camera, List<SceneObject> objects, out Vector3 point)
    {
        point = Vector3.Zero;
        if (InputDevice is not { } device || !device.HasPointer()) return false;
        Vector3 pointer = device.GetPosition();
        var pointer2D = new Vector2(pointer.X, pointer.Y);
        ScreenProjector projector = camera.GetScreenProjector();
        float best = float.MaxValue;
        bool found = false;
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject sceneObject = objects[i];
            if (SceneObjectUtil.GetObjectMesh(sceneObject) is { } mesh)
                found |= OfferMeshVertices(mesh as Mesh, sceneObject.Transform.LocalToWorldMatrix, camera, projector, pointer, ref best, ref point);
            else
                found |= OfferSpriteBoxPoints(sceneObject, projector, pointer2D, ref best, ref point);
        }
        return found;
    }

    // An object with a mesh is never tried as a sprite, even when its mesh cannot be split into chunks.
    private bool OfferMeshVertices(Mesh? mesh, Matrix4x4 modelToWorld, Camera camera, ScreenProjector projector,
        Vector3 pointer, ref float best, ref Vector3 point)
    {
        if (MeshVertexChunkCache.Get.GetOrCreateVertexChunks(mesh) is not { } collection) return false;
        var pointer2D = new Vector2(pointer.X, pointer.Y);
        if (!collection.GetChunksUnderScreenPoint(pointer, modelToWorld, camera, _chunks)
            && collection.GetNearestChunkToScreenPoint(pointer2D, modelToWorld, camera) is { } nearest
            && nearest.GetVertexCount() > 0)
        {
            _chunks.Add(nearest);
        }

        bool found = false;
        for (int i = 0; i < _chunks.Count; i++)
        {
            Vector3 vertex = _chunks[i].GetNearestVertexToScreenPoint(modelToWorld, camera, pointer2D);
            found |= Offer(vertex, projector.Project(vertex), pointer2D, ref best, ref point);
        }
        _chunks.Clear();
        return found;
    }

    private static bool OfferSpriteBoxPoints(SceneObject sceneObject, ScreenProjector projector, Vector2 pointer,
        ref float best, ref Vector3 point)
    {
        OrientedBox box = ObjectBounds.CalcSpriteWorldOBB(sceneObject);
        if (!box.IsValid) return false;
        Span<Vector3> points = stackalloc Vector3[OrientedBox.CenterAndCornerCount];
        box.GetCenterAndCorners(points);
        bool found = false;
        foreach (Vector3 candidate in points) found |= Offer(candidate, projector.Project(candidate), pointer, ref best, ref point);
        return found;
    }

    private static bool Offer(Vector3 candidate, Vector3 screen, Vector2 pointer, ref float best, ref Vector3 point)
    {
        if (screen.Z <= 0f) return false;
        float dx = screen.X - pointer.X, dy = screen.Y - pointer.Y;
        float distanceSq = dx * dx + dy * dy;
        if (distanceSq >= best) return false;
        best = distanceSq;
        point = candidate;
        return true;
    }

    /// <summary>
    /// The visible mesh and sprite objects on allowed layers whose screen rectangle holds the pointer,
    /// leaving out the targets and everything under them.
    /// </summary>
    private void CollectSnapDestinations()
    {
        _snapDestinations.Clear();
        if (FocusCamera is not { } camera || InputDevice is not { } device || !device.HasPointer()) return;
        if (ServiceLookup.Find<QvFocusCamera>("vertex snapping finds no objects to snap onto") is not { } focusCamera) return;
        Vector3 pointer = device.GetPosition();
        var pointer2D = new Vector2(pointer.X, pointer.Y);
        FillLiveTargets();
        focusCamera.GetVisibleObjects(_visibleObjects);
        for (int i = 0; i < _visibleObjects.Count; i++)
        {
            SceneObject candidate = _visibleObjects[i];
            // The cached set may hold objects destroyed or deactivated since it was found.
            if (!IsLive(candidate) || IsTargetOrUnderOne(candidate)) continue;
            if (!ObjectBounds.CalcScreenRect(candidate, camera, DestinationQuery).Contains(pointer2D)) continue;
            ObjectType type = SceneObjectUtil.GetObjectTypeFlag(candidate);
            if (BitFlagUtil.IsBitSet(_settings.SnapDestinationLayers, candidate.Layer) && type is ObjectType.Mesh or ObjectType.Sprite)
                _snapDestinations.Add(candidate);
        }
        _visibleObjects.Clear();
    }

    private bool IsTargetOrUnderOne(SceneObject candidate)
    {
        for (int i = 0; i < _liveTargets.Count; i++)
            if (candidate.Transform.IsChildOf(_liveTargets[i].Transform)) return true;
        return false;
    }

    /// <summary>The grid cell's centre or corner nearest where the ray meets the visible scene grid.</summary>
    private static bool NearestGridPoint(Ray ray, out Vector3 gridPoint)
    {
        gridPoint = Vector3.Zero;
        if (ServiceLookup.Find<QvScene>("vertex snapping does not snap to the grid") is not { } scene
            || !scene.RaycastSceneGridIfVisible(ray, out float distance)
            || QvSceneGrid.Get is not { } grid)
        {
            return false;
        }
        Vector3 hitPoint = ray.GetPoint(distance);
        Span<Vector3> points = stackalloc Vector3[XZGridCell.CenterAndCornerCount];
        grid.GetCellCenterAndCorners(hitPoint, points);
        float best = float.MaxValue;
        foreach (Vector3 point in points)
        {
            float distanceSq = Vector3.DistanceSquared(point, hitPoint);
            if (distanceSq < best)
            {
                best = distanceSq;
                gridPoint = point;
            }
        }
        return true;
    }

    private void FillLiveTargets()
    {
        _liveTargets.Clear();
        if (_targetObjects is IReadOnlyList<SceneObject> list)
        {
            for (int i = 0; i < list.Count; i++)
                if (IsLive(list[i])) _liveTargets.Add(list[i]);
        }
        else if (_targetObjects is not null)
        {
            foreach (SceneObject target in _targetObjects)
                if (IsLive(target)) _liveTargets.Add(target);
        }
    }

    private static bool IsLive(SceneObject? sceneObject) => EngineObject.IsAlive(sceneObject) && sceneObject!.ActiveInHierarchy;
}
