using Quorvel.Shapes;

namespace Quorvel.Services;

public sealed partial class QvScene
{
    private readonly List<RaycastHit> _physicsHitBuffer = new();
    private readonly List<RaycastHit2D> _physicsHit2DBuffer = new();

    /// <summary>The nearest object hit that passes the filter and the grid hit, each possibly none; the caller picks.</summary>
    public SceneRayHit Raycast(Ray ray, SceneRaycastPrecision precision, SceneRaycastFilter? filter)
    {
        RaycastAllObjectsSorted(ray, precision, filter, _rayHitBuffer);
        ObjectRayHit? objectHit = _rayHitBuffer.Count != 0 ? _rayHitBuffer[0] : null;
        return new SceneRayHit(objectHit, RaycastSceneGridIfVisible(ray));
    }

    /// <summary>Every object hit, nearest first. A filter allowing no object type finds nothing without casting.</summary>
    public bool RaycastAllObjectsSorted(Ray ray, SceneRaycastPrecision precision, SceneRaycastFilter? filter, List<ObjectRayHit> hits)
    {
        hits.Clear();
        if (filter is not null && filter.AllowedObjectTypes.Count == 0) return false;
        RaycastAllObjects(ray, precision, hits);
        ObjectRayHit.SortByHitDistance(hits);
        filter?.FilterHits(hits);
        return hits.Count != 0;
    }

    public bool RaycastAllObjectsSorted(Ray ray, SceneRaycastPrecision precision, List<ObjectRayHit> hits) =>
        RaycastAllObjectsSorted(ray, precision, null, hits);

    /// <summary>Every object hit, in no particular order. The engine's colliders ignore the precision.</summary>
    public bool RaycastAllObjects(Ray ray, SceneRaycastPrecision precision, List<ObjectRayHit> hits)
    {
        if (UsesObjectTree) return _objectTree.RaycastAll(ray, precision, hits);
        Engine.Physics.RaycastAll(ray, float.PositiveInfinity, _physicsHitBuffer);
        Engine.Physics.GetRayIntersectionAll(ray, float.PositiveInfinity, _physicsHit2DBuffer);
        ObjectRayHit.CreateHitsFromPhysics(ray, _physicsHit2DBuffer, _physicsHitBuffer, hits);
        return hits.Count != 0;
    }

    /// <summary>The grid cell the ray meets in front of its origin; none while the grid is hidden or absent.</summary>
    public GridRayHit? RaycastSceneGridIfVisible(Ray ray)
    {
        if (!RaycastSceneGridIfVisible(ray, out float distance)) return null;
        return new GridRayHit(ray, QvSceneGrid.Get!.CellFromWorldPoint(ray.GetPoint(distance)), distance);
    }

    /// <summary>As <see cref="RaycastSceneGridIfVisible(Ray)"/>, giving only the distance along the ray, so nothing is made.</summary>
    public bool RaycastSceneGridIfVisible(Ray ray, out float distance)
    {
        distance = 0f;
        QvSceneGrid? grid = QvSceneGrid.Get;
        return grid is not null && grid.Settings.IsVisible && grid.Raycast(ray, out distance);
    }

    /// <summary>The object's mesh: its triangles in the object tree, its mesh collider (or any collider) otherwise.</summary>
    public ObjectRayHit? RaycastMeshObject(Ray ray, SceneObject sceneObject)
    {
        if (!EngineObject.IsAlive(sceneObject)) return null;
        if (UsesObjectTree) return _objectTree.RaycastMeshObject(ray, sceneObject);
        return SceneObjectTree.RaycastCollider(ray, sceneObject.GetComponent<MeshCollider>() ?? sceneObject.GetComponent<Collider>());
    }

    /// <summary>As <see cref="RaycastMeshObject"/>; on a miss, again with the ray reversed (the distance is along the reversed ray).</summary>
    public ObjectRayHit? RaycastMeshObjectReverseIfFail(Ray ray, SceneObject sceneObject) =>
        RaycastMeshObject(ray, sceneObject) ?? RaycastMeshObject(Reversed(ray), sceneObject);

    /// <summary>The object's terrain collider, in either mode; none without one.</summary>
    public ObjectRayHit? RaycastTerrainObject(Ray ray, SceneObject sceneObject) =>
        EngineObject.IsAlive(sceneObject) ? SceneObjectTree.RaycastCollider(ray, sceneObject.GetComponent<TerrainCollider>()) : null;

    public ObjectRayHit? RaycastTerrainObject(Ray ray, SceneObject sceneObject, TerrainCollider? terrainCollider) =>
        SceneObjectTree.RaycastCollider(ray, terrainCollider);

    public ObjectRayHit? RaycastTerrainObjectReverseIfFail(Ray ray, SceneObject sceneObject) =>
        RaycastTerrainObject(ray, sceneObject) ?? RaycastTerrainObject(Reversed(ray), sceneObject);

    /// <summary>The object's sprite box, always through the object tree's test.</summary>
    public ObjectRayHit? RaycastSpriteObject(Ray ray, SceneObject sceneObject) => _objectTree.RaycastSpriteObject(ray, sceneObject);

    private static Ray Reversed(Ray ray) => new(ray.Origin, -ray.Direction);
}
