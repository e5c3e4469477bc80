using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Prepares the triangle trees of the scene's meshes ahead of the first ray query.</summary>
public static class MeshTreeBuilder
{
    /// <summary>Builds the trees of every active object of the scene; called once at start-up.</summary>
    public static void BuildTreesForSceneObjects()
    {
        var objects = new List<SceneObject>();
        Engine.Scene.GetActiveObjects(objects);
        foreach (SceneObject sceneObject in objects) BuildTreeForObject(sceneObject);
    }

    /// <summary>
    /// Builds the tree of the object's mesh unless it is built already; false for a static object
    /// (prepared on its first query instead), an object without a mesh, or a mesh that gets no wrapper.
    /// </summary>
    public static bool BuildTreeForObject(SceneObject sceneObject)
    {
        if (sceneObject.IsStatic) return false;
        MeshWrapper? wrapper = MeshWrapperCache.Get.GetMeshWrapper(SceneObjectUtil.GetObjectMesh(sceneObject) as Mesh);
        if (wrapper is null) return false;
        wrapper.TriangleTree.Build();
        return true;
    }
}
