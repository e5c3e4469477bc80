using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Classification, shown content and hierarchy lists of scene objects.</summary>
public static class SceneObjectUtil
{
    /// <summary>The object's one type, by the first test that holds: mesh, terrain, sprite, camera, light, particle system.</summary>
    public static ObjectType GetObjectTypeFlag(SceneObject sceneObject)
    {
        if (GetObjectMesh(sceneObject) is not null) return ObjectType.Mesh;
        if (sceneObject.GetComponent<Terrain>() is not null) return ObjectType.Terrain;
        if (GetObjectSprite(sceneObject) is not null) return ObjectType.Sprite;
        if (sceneObject.GetComponent<Camera>() is not null) return ObjectType.Camera;
        if (sceneObject.GetComponent<Light>() is not null) return ObjectType.Light;
        if (sceneObject.GetComponent<ParticleSystem>() is not null) return ObjectType.ParticleSystem;
        return ObjectType.Empty;
    }

    /// <summary>The mesh filter's mesh, else the skinned renderer's mesh, else none.</summary>
    public static IBoundedMesh? GetObjectMesh(SceneObject sceneObject) =>
        sceneObject.GetComponent<IMeshFilter>()?.SharedMesh
        ?? sceneObject.GetComponent<ISkinnedMeshRenderer>()?.SharedMesh;

    public static ISprite? GetObjectSprite(SceneObject sceneObject) => sceneObject.GetComponent<ISpriteRenderer>()?.Sprite;

    /// <summary>A new list of the object and its descendants that are active in the hierarchy, object first, depth first.</summary>
    public static List<SceneObject> GetAllObjectsInHierarchy(SceneObject sceneObject)
    {
        var objects = new List<SceneObject>(IsListedRoot(sceneObject) ? CountActiveSubtree(sceneObject) : 0);
        CollectAllObjectsInHierarchy(sceneObject, objects);
        return objects;
    }

    /// <summary>Clears <paramref name="objects"/> and fills it as <see cref="GetAllObjectsInHierarchy"/> does.</summary>
    public static void CollectAllObjectsInHierarchy(SceneObject sceneObject, List<SceneObject> objects)
    {
        objects.Clear();
        if (IsListedRoot(sceneObject)) AddActiveSubtree(sceneObject, objects);
    }

    /// <summary>True when the root of the object's hierarchy carries the framework's marker.</summary>
    public static bool IsFrameworkObject(SceneObject sceneObject) =>
        sceneObject.Transform.Root.SceneObject.GetComponent<FrameworkObjectMarker>() is not null;

    /// <summary>
    /// A new list of the entries that lie under no other entry, in collection order; duplicates of a
    /// top-level object all stay. Quadratic in the collection size.
    /// </summary>
    public static List<SceneObject> GetTopLevelObjects(IEnumerable<SceneObject>? objects)
    {
        var topLevel = new List<SceneObject>(10);
        if (objects is null) return topLevel;
        foreach (var candidate in objects)
            if (!IsUnderAnyOther(candidate, objects)) topLevel.Add(candidate);
        return topLevel;
    }

    private static bool IsUnderAnyOther(SceneObject candidate, IEnumerable<SceneObject> objects)
    {
        foreach (var other in objects)
            if (!ReferenceEquals(other, candidate) && candidate.Transform.IsChildOf(other.Transform)) return true;
        return false;
    }

    // Indexed loops: the scene's upkeep walks every hierarchy each frame, and enumerating the
    // children through their list interface would allocate per parent.
    private static void AddActiveSubtree(SceneObject sceneObject, List<SceneObject> objects)
    {
        objects.Add(sceneObject);
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (IsLiveAndActive(children[i].SceneObject)) AddActiveSubtree(children[i].SceneObject, objects);
    }

    private static int CountActiveSubtree(SceneObject sceneObject)
    {
        int count = 1;
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (IsLiveAndActive(children[i].SceneObject)) count += CountActiveSubtree(children[i].SceneObject);
        return count;
    }

    private static bool IsListedRoot(SceneObject sceneObject) => !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy;

    private static bool IsLiveAndActive(SceneObject sceneObject) => !sceneObject.IsDestroyed && sceneObject.ActiveSelf;
}
