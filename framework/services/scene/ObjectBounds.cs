using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Model, world and screen extents of scene objects, by object type.</summary>
public static class ObjectBounds
{
    /// <summary>
    /// The model-space box for <paramref name="type"/>: mesh, terrain or sprite bounds, or a box of
    /// <see cref="QueryConfig.NoVolumeSize"/> at the origin for objects without volume. Invalid when the
    /// config excludes the type or the object lacks what the type measures.
    /// </summary>
    public static AxisAlignedBox CalcModelAABB(SceneObject sceneObject, QueryConfig config, ObjectType type)
    {
        if ((type & config.ObjectTypes) == 0) return AxisAlignedBox.GetInvalid();
        switch (type)
        {
            case ObjectType.Sprite:
                return CalcSpriteModelAABB(sceneObject);
            case ObjectType.Terrain:
                TerrainData? data = sceneObject.GetComponent<Terrain>()?.TerrainData;
                return data is null ? AxisAlignedBox.GetInvalid() : new AxisAlignedBox(data.Bounds);
            case ObjectType.Mesh:
                return CalcMeshModelAABB(sceneObject);
            default:
                return new AxisAlignedBox(Vector3.Zero, config.NoVolumeSize);
        }
    }

    public static AxisAlignedBox CalcWorldAABB(SceneObject sceneObject, QueryConfig config)
    {
        AxisAlignedBox box = CalcModelAABB(sceneObject, config, SceneObjectUtil.GetObjectTypeFlag(sceneObject));
        if (box.IsValid) box.Transform(sceneObject.Transform.LocalToWorldMatrix);
        return box;
    }

    public static OrientedBox CalcWorldOBB(SceneObject sceneObject, QueryConfig config) =>
        ToWorldOBB(CalcModelAABB(sceneObject, config, SceneObjectUtil.GetObjectTypeFlag(sceneObject)), sceneObject.Transform);

    public static AxisAlignedBox CalcMeshModelAABB(SceneObject sceneObject)
    {
        IBoundedMesh? mesh = SceneObjectUtil.GetObjectMesh(sceneObject);
        return mesh is null ? AxisAlignedBox.GetInvalid() : new AxisAlignedBox(mesh.Bounds);
    }

    public static OrientedBox CalcMeshWorldOBB(SceneObject sceneObject) =>
        ToWorldOBB(CalcMeshModelAABB(sceneObject), sceneObject.Transform);

    public static AxisAlignedBox CalcSpriteModelAABB(SceneObject sceneObject)
    {
        ISpriteRenderer? spriteRenderer = sceneObject.GetComponent<ISpriteRenderer>();
        return spriteRenderer is null ? AxisAlignedBox.GetInvalid() : SpriteBoundsUtil.CalcModelBox(spriteRenderer);
    }

    public static OrientedBox CalcSpriteWorldOBB(SceneObject sceneObject) =>
        ToWorldOBB(CalcSpriteModelAABB(sceneObject), sceneObject.Transform);

    /// <summary>The union of the objects' valid world boxes, in collection order; invalid when none is valid.</summary>
    public static AxisAlignedBox CalcObjectCollectionWorldAABB(IEnumerable<SceneObject> sceneObjects, QueryConfig config)
    {
        AxisAlignedBox union = AxisAlignedBox.GetInvalid();
        foreach (var sceneObject in sceneObjects)
        {
            AxisAlignedBox box = CalcWorldAABB(sceneObject, config);
            if (!box.IsValid) continue;
            // An invalid box still carries numbers that encapsulating would take in, so the first valid box replaces it.
            if (union.IsValid) union.EncapsulateBox(box);
            else union = box;
        }
        return union;
    }

    /// <summary>
    /// The screen rectangle of the object's world box for the camera, of its part in front of the near
    /// plane; (0, 0, 0, 0) when the box is invalid or wholly behind the near plane.
    /// </summary>
    public static Rect CalcScreenRect(SceneObject sceneObject, Camera camera, QueryConfig config)
    {
        AxisAlignedBox box = CalcWorldAABB(sceneObject, config);
        return box.IsValid && box.GetScreenRect(camera, out Rect rect) ? rect : Rect.Zero;
    }

    private static OrientedBox ToWorldOBB(AxisAlignedBox modelBox, Transform transform) =>
        modelBox.IsValid ? new OrientedBox(modelBox, transform) : OrientedBox.GetInvalid();
}
