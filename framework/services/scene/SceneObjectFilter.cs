using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// What the scene's query filters let through: objects of an allowed type, not ignored, on a layer of the
/// mask. With no allowed type nothing passes.
/// </summary>
public abstract class SceneObjectFilter
{
    public List<ObjectType> AllowedObjectTypes { get; } = new();

    public List<SceneObject> IgnoredObjects { get; } = new();

    /// <summary>Bit i set lets objects on layer i pass; all layers by default.</summary>
    public int LayerMask { get; set; } = -1;

    public bool Passes(SceneObject sceneObject) =>
        AllowedObjectTypes.Contains(SceneObjectUtil.GetObjectTypeFlag(sceneObject))
        && !IgnoredObjects.Contains(sceneObject)
        && BitFlagUtil.IsBitSet(LayerMask, sceneObject.Layer);
}
