using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// Answers the scene's spatial questions: which objects a ray hits, where it meets the grid, which
/// objects overlap a box, and whether the pointer is over a widget or a hoverable entity. It works
/// through its own object tree (the default, no colliders needed) or through the engine's colliders,
/// as its settings choose before the application runs. Its scratch lists make queries non-reentrant.
/// </summary>
public sealed partial class QvScene : SceneSingleton<QvScene>
{
    private const int HierarchyBufferCapacity = 100;
    private const int RootBufferHeadroom = 100;

    private readonly SceneSettings _settings = new();
    private readonly List<HoverableSceneEntityContainer> _hoverableContainers = new();
    private readonly SceneObjectTree _objectTree = new();
    private readonly HashSet<SceneObject> _ignoredRootObjects = new();
    private readonly List<SceneObject> _hierarchyBuffer = new(HierarchyBufferCapacity);
    private readonly List<SceneObject> _rootObjectBuffer = new();
    private readonly List<ObjectRayHit> _rayHitBuffer = new();

    public SceneSettings Settings => _settings;

    internal SceneObjectTree ObjectTree => _objectTree;

    private bool UsesObjectTree => _settings.PhysicsMode == ScenePhysicsMode.Quorvel;

    /// <summary>
    /// Called by the application frame once per frame, after the focus camera and before the grid: objects
    /// new to the active hierarchies enter the object tree and moved ones are refitted. With the engine's
    /// colliders nothing reports what changed, so the focus camera's visible set is looked up again at
    /// most once a frame instead of going stale.
    /// </summary>
    public void Update_SystemCall()
    {
        if (!UsesObjectTree)
        {
            QvFocusCamera.Get?.SetObjectVisibilityDirty();
            return;
        }
        IReadOnlyList<SceneObject> roots = Engine.Scene.RootObjects;
        if (roots.Count >= _rootObjectBuffer.Capacity) _rootObjectBuffer.Capacity = roots.Count + RootBufferHeadroom;
        _rootObjectBuffer.Clear();
        _rootObjectBuffer.AddRange(roots);

        foreach (SceneObject root in _rootObjectBuffer)
        {
            if (_ignoredRootObjects.Contains(root)) continue;
            SceneObjectUtil.CollectAllObjectsInHierarchy(root, _hierarchyBuffer);
            foreach (SceneObject sceneObject in _hierarchyBuffer) UpdateTreeEntry(sceneObject);
        }
    }

    /// <summary>
    /// Keeps the root's hierarchy out of the object tree (objects already in it leave it now) or lets it
    /// back in at the next update. Only the object tree has ignored roots.
    /// </summary>
    public void SetRootObjectIgnored(SceneObject root, bool ignored)
    {
        if (!UsesObjectTree || root is null) return;
        if (!ignored)
        {
            _ignoredRootObjects.Remove(root);
            return;
        }
        if (_ignoredRootObjects.Add(root)) UnregisterHierarchy(root);
    }

    /// <summary>Call before destroying an object: it and its whole hierarchy leave the object tree.</summary>
    public void OnObjectWillBeDestroyed(SceneObject sceneObject)
    {
        if (!UsesObjectTree || sceneObject is null || _ignoredRootObjects.Contains(sceneObject)) return;
        UnregisterHierarchy(sceneObject);
    }

    /// <summary>The box around every mesh and sprite of the active scene; the all-zero invalid box when there is none.</summary>
    public AxisAlignedBox CalculateBounds() =>
        ObjectBounds.CalcObjectCollectionWorldAABB(GetSceneObjects(), new QueryConfig(ObjectType.Mesh | ObjectType.Sprite, Vector3.Zero));

    /// <summary>A new list of every object active in the hierarchy, depth first.</summary>
    public List<SceneObject> GetSceneObjects()
    {
        var objects = new List<SceneObject>();
        Engine.Scene.GetActiveObjects(objects);
        return objects;
    }

    private void UpdateTreeEntry(SceneObject sceneObject)
    {
        if (!_objectTree.IsObjectRegistered(sceneObject))
        {
            _objectTree.RegisterObject(sceneObject);
            return;
        }
        Transform transform = sceneObject.Transform;
        if (!transform.HasChanged) return;
        _objectTree.OnObjectTransformChanged(transform);
        transform.HasChanged = false;
    }

    /// <summary>Inactive descendants too: a destroyed object's children would otherwise stay in the tree.</summary>
    private void UnregisterHierarchy(SceneObject sceneObject)
    {
        _objectTree.UnregisterObject(sceneObject);
        foreach (Transform child in sceneObject.Transform.Children) UnregisterHierarchy(child.SceneObject);
    }
}
