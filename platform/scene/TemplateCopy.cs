namespace Quorvel.Platform;

/// <summary>
/// One run of <see cref="SceneObject.Instantiate"/>. The copy's objects all exist before any
/// component is cloned, so <see cref="Map(SceneObject?)"/> answers at once; components are cloned
/// one by one, so a reference to a component goes through <see cref="Map{T}(T?, Action{T?})"/>,
/// which assigns the mapped value once every clone exists. Anything outside the template (assets,
/// outside objects) maps to itself.
/// </summary>
public sealed class TemplateCopy
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action> _pending = new();

    private TemplateCopy() { }

    /// <summary>The copy's counterpart of an object inside the template; any other object as it is.</summary>
    public SceneObject? Map(SceneObject? original) => Lookup(original);

    public Transform? Map(Transform? original) => original is null ? null : Lookup(original.SceneObject)?.Transform;

    /// <summary>Calls <paramref name="assign"/> with the counterpart once the whole copy has its components.</summary>
    public void Map<T>(T? original, Action<T?> assign) where T : EngineObject =>
        _pending.Add(() => assign(Lookup(original)));

    private T? Lookup<T>(T? original) where T : EngineObject =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    internal static SceneObject? Make(SceneObject template, Transform? parent)
    {
        if (!EngineObject.IsAlive(template))
        {
            Log.Error("Cannot instantiate a destroyed template");
            return null;
        }
        if (parent is not null && !EngineObject.IsAlive(parent.SceneObject))
        {
            Log.Error($"Cannot instantiate '{template.Name}' under a destroyed parent");
            return null;
        }
        var run = new TemplateCopy();
        Scene scene = parent?.SceneObject.Scene ?? template.Scene;
        // Inactive until whole: no creation hook may see a half-built copy.
        SceneObject root = run.CopyTree(template, scene, parent, rootInactive: true);
        if (run.CloneComponents(template, root) is { } refused)
        {
            EngineObject.DestroyImmediate(root);
            Log.Error($"Cannot instantiate '{template.Name}': its component {refused} cannot be copied");
            return null;
        }
        foreach (var assign in run._pending) assign();
        root.SetActive(template.ActiveSelf);
        return root;
    }

    private SceneObject CopyTree(SceneObject original, Scene scene, Transform? parent, bool rootInactive)
    {
        var copy = new SceneObject(original.Name, scene) { Layer = original.Layer, IsStatic = original.IsStatic };
        copy.SetActive(!rootInactive && original.ActiveSelf);
        _map[original] = copy;
        Transform from = original.Transform, to = copy.Transform;
        to.SetParent(parent, keepWorldPose: false);
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        foreach (var child in from.Children)
            if (!child.SceneObject.IsDestroyed) CopyTree(child.SceneObject, scene, to, rootInactive: false);
        return copy;
    }

    /// <summary>Clones every live component in attach order; answers the first that refuses.</summary>
    private string? CloneComponents(SceneObject original, SceneObject copy)
    {
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            if (component.Clone(this) is not { } clone) return $"{component.GetType().Name} on '{original.Name}'";
            clone.Enabled = component.Enabled;
            _map[component] = clone;
            copy.AddComponent(clone);
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
        {
            SceneObject child = original.Transform.Children[i].SceneObject;
            if (child.IsDestroyed) continue;
            if (CloneComponents(child, Lookup(child)!) is { } refused) return refused;
        }
        return null;
    }
}
