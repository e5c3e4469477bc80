using Quorvel.Core;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Which objects the object gizmos that read this record may transform.</summary>
public sealed class ObjectTransformGizmoSettings : Settings
{
    private readonly HashSet<SceneObject> _nonTransformableObjects = new();

    /// <summary>Layer mask of the objects a gizmo may transform; every layer by default.</summary>
    public int TransformableLayers { get; set; } = -1;

    /// <summary>Keeps every gizmo using this record off the object; null is ignored.</summary>
    public void AddNonTransformableObject(SceneObject? sceneObject)
    {
        if (sceneObject is not null) _nonTransformableObjects.Add(sceneObject);
    }

    public void RemoveNonTransformableObject(SceneObject? sceneObject)
    {
        if (sceneObject is not null) _nonTransformableObjects.Remove(sceneObject);
    }

    /// <summary>False for a null or destroyed object and for one kept off; the layer mask is the caller's test.</summary>
    public bool IsObjectTransformable(SceneObject? sceneObject) =>
        EngineObject.IsAlive(sceneObject) && !_nonTransformableObjects.Contains(sceneObject!);
}
