using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// The framework's own spatial index of scene objects, so that ray casts and box overlaps work on objects
/// without physics colliders. Each registered object is a leaf of a bounding-sphere tree whose sphere
/// encloses the object's world box; queries take the leaves the tree reaches and test each object
/// precisely by its type. Objects that were deactivated stay registered and are skipped; destroyed
/// objects are skipped, and a query that meets one drops its leaf.
/// </summary>
public sealed class SceneObjectTree
{
    /// <summary>Size on each axis of the model box of objects without volume (lights, cameras, empties).</summary>
    private const float NoVolumeObjectExtent = 1e-4f;

    private static readonly QueryConfig TreeConfig = new(ObjectTypeUtil.AllTypesMask, new Vector3(NoVolumeObjectExtent));

    private readonly SphereTree<SceneObject> _sphereTree = new();
    private readonly List<SphereTreeRayHit<SceneObject>> _treeRayHitBuffer = new();
    private readonly List<SphereTreeNode<SceneObject>> _nodeBuffer = new();
    private readonly Dictionary<SceneObject, SphereTreeNode<SceneObject>> _objectToNode = new();

    /// <summary>False for no object, a registered one, one of the framework's own and a widget of the user interface.</summary>
    public bool CanRegisterObject(SceneObject? sceneObject) =>
        EngineObject.IsAlive(sceneObject)
        && !_objectToNode.ContainsKey(sceneObject!)
        && !SceneObjectUtil.IsFrameworkObject(sceneObject!)
        && sceneObject!.GetComponent<RectTransform>() is null;

    public bool RegisterObject(SceneObject? sceneObject)
    {
        if (!CanRegisterObject(sceneObject)) return false;
        _objectToNode.Add(sceneObject!, _sphereTree.AddNode(sceneObject!, CalcWorldSphere(sceneObject!)));
        MarkObjectVisibilityDirty();
        return true;
    }

    public bool UnregisterObject(SceneObject? sceneObject)
    {
        if (sceneObject is null || !_objectToNode.Remove(sceneObject, out SphereTreeNode<SceneObject>? node)) return false;
        _sphereTree.RemoveNode(node);
        MarkObjectVisibilityDirty();
        return true;
    }

    public bool IsObjectRegistered(SceneObject? sceneObject) => sceneObject is not null && _objectToNode.ContainsKey(sceneObject);

    /// <summary>Refits the leaf of the transform's object to its new world box.</summary>
    public void OnObjectTransformChanged(Transform transform)
    {
        if (!_objectToNode.TryGetValue(transform.SceneObject, out SphereTreeNode<SceneObject>? node)) return;
        node.Sphere = CalcWorldSphere(transform.SceneObject);
        _sphereTree.OnNodeSphereUpdated(node);
        MarkObjectVisibilityDirty();
    }

    /// <summary>Fills <paramref name="hits"/> (cleared first, not sorted) with every object the ray hits.</summary>
    public bool RaycastAll(Ray ray, SceneRaycastPrecision precision, List<ObjectRayHit> hits)
    {
        hits.Clear();
        if (!_sphereTree.RaycastAll(ray, _treeRayHitBuffer)) return false;
        Vector3 viewDirection = GetViewDirection(ray);
        foreach (var treeHit in _treeRayHitBuffer)
        {
            SceneObject? sceneObject = TakeQueryable(treeHit.HitNode);
            if (sceneObject is null || sceneObject.GetComponent<Renderer>() is { IsVisible: false }) continue;
            ObjectRayHit? hit = precision switch
            {
                SceneRaycastPrecision.Box => RaycastObjectBox(ray, sceneObject, viewDirection),
                SceneRaycastPrecision.BestFit => RaycastBestFit(ray, sceneObject, viewDirection),
                _ => null,
            };
            if (hit is not null) hits.Add(hit);
        }
        return hits.Count != 0;
    }

    /// <summary>The nearest front-facing triangle the ray hits on the object's mesh, or its mesh collider's hit when the mesh is unreadable.</summary>
    public ObjectRayHit? RaycastMeshObject(Ray ray, SceneObject sceneObject)
    {
        if (!EngineObject.IsAlive(sceneObject)) return null;
        MeshWrapper? wrapper = MeshWrapperCache.Get.GetMeshWrapper(SceneObjectUtil.GetObjectMesh(sceneObject) as Mesh);
        if (wrapper is not null)
        {
            MeshRayHit? meshHit = wrapper.Raycast(ray, sceneObject.Transform.LocalToWorldMatrix);
            return meshHit is null ? null : new ObjectRayHit(ray, sceneObject, meshHit);
        }
        return RaycastCollider(ray, sceneObject.GetComponent<MeshCollider>());
    }

    /// <summary>The ray against the world box of the object's sprite, with the normal of the face nearest the hit.</summary>
    public ObjectRayHit? RaycastSpriteObject(Ray ray, SceneObject sceneObject)
    {
        if (!EngineObject.IsAlive(sceneObject)) return null;
        OrientedBox box = ObjectBounds.CalcSpriteWorldOBB(sceneObject);
        if (!box.IsValid || !BoxMath.RaycastWithDistance(ray, out float distance, box.Center, box.Size, box.Rotation, Vector3.Zero)) return null;
        return new ObjectRayHit(ray, sceneObject, box.GetClosestFaceNormal(ray.GetPoint(distance)), distance);
    }

    /// <summary>Fills <paramref name="objects"/> (cleared first) with the objects whose world box overlaps the box.</summary>
    public bool OverlapBox(OrientedBox box, List<SceneObject> objects)
    {
        objects.Clear();
        if (!_sphereTree.OverlapBox(box, _nodeBuffer)) return false;
        foreach (var node in _nodeBuffer)
        {
            SceneObject? sceneObject = TakeQueryable(node);
            if (sceneObject is null) continue;
            OrientedBox objectBox = ObjectBounds.CalcWorldOBB(sceneObject, TreeConfig);
            // An invalid box is all zeros and would seem to sit at the origin.
            if (objectBox.IsValid && box.OverlapsC(objectBox)) objects.Add(sceneObject);
        }
        return objects.Count != 0;
    }

    private ObjectRayHit? RaycastBestFit(Ray ray, SceneObject sceneObject, Vector3 viewDirection) =>
        SceneObjectUtil.GetObjectTypeFlag(sceneObject) switch
        {
            ObjectType.Mesh => RaycastMeshObject(ray, sceneObject),
            ObjectType.Terrain => RaycastCollider(ray, sceneObject.GetComponent<TerrainCollider>()),
            ObjectType.Sprite => RaycastSpriteObject(ray, sceneObject),
            _ => RaycastObjectBox(ray, sceneObject, viewDirection),
        };

    /// <summary>The ray against the object's world box; the normal is that of the face nearest the hit among those facing the viewer.</summary>
    private static ObjectRayHit? RaycastObjectBox(Ray ray, SceneObject sceneObject, Vector3 viewDirection)
    {
        OrientedBox box = ObjectBounds.CalcWorldOBB(sceneObject, TreeConfig);
        if (!box.IsValid || !BoxMath.RaycastWithDistance(ray, out float distance, box.Center, box.Size, box.Rotation, Vector3.Zero)) return null;
        BoxFaceDesc face = BoxMath.FindClosestFace(ray.GetPoint(distance), box.Center, box.Size, box.Rotation, viewDirection);
        return new ObjectRayHit(ray, sceneObject, face.Plane.Normal, distance);
    }

    /// <summary>The collider's own hit at any distance; none without a collider. The scene's collider queries use it too.</summary>
    internal static ObjectRayHit? RaycastCollider(Ray ray, Collider? collider) =>
        collider is not null && collider.Raycast(ray, out RaycastHit hit, float.PositiveInfinity) ? new ObjectRayHit(ray, hit) : null;

    /// <summary>
    /// The leaf's object when a query may test it: live and active in the hierarchy. The leaf of a
    /// destroyed object is dropped here, since nothing else would ever remove it.
    /// </summary>
    private SceneObject? TakeQueryable(SphereTreeNode<SceneObject> node)
    {
        SceneObject? sceneObject = node.Data;
        if (sceneObject is null) return null;
        if (sceneObject.IsDestroyed)
        {
            UnregisterObject(sceneObject);
            return null;
        }
        return sceneObject.ActiveInHierarchy ? sceneObject : null;
    }

    /// <summary>
    /// The sphere around the object's world box. A box with a NaN or an infinity in it (a broken
    /// transform) gets the zero sphere at the origin, as an invalid box does: inserted as it is, it
    /// would spread into its ancestors' spheres and hide every object of the tree from the queries.
    /// </summary>
    private static BoundingSphere CalcWorldSphere(SceneObject sceneObject)
    {
        AxisAlignedBox box = ObjectBounds.CalcWorldAABB(sceneObject, TreeConfig);
        if (Vec.IsFinite(box.Center) && Vec.IsFinite(box.Size)) return new BoundingSphere(box);
        Log.Warning($"Scene object '{sceneObject.Name}' has a world box at {box.Center} of size {box.Size}; ray casts and overlaps miss it until its transform is finite again.");
        return default;
    }

    /// <summary>The focus camera's look direction; the ray's own direction when there is no focus or target camera.</summary>
    private static Vector3 GetViewDirection(Ray ray)
    {
        QvFocusCamera? focusCamera = QvFocusCamera.Get;
        return focusCamera is not null && EngineObject.IsAlive(focusCamera.TargetCamera) ? focusCamera.Look : ray.Direction;
    }

    private static void MarkObjectVisibilityDirty() => QvFocusCamera.Get?.SetObjectVisibilityDirty();
}
