namespace Quorvel.Platform;

/// <summary>
/// The set of live scene objects and their components. It runs the component life cycle
/// (creation, enable, disable, destroy) as objects are added, activated and destroyed.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>
    /// Changes whenever a component may have joined or left the active, enabled set (attached,
    /// removed, enabled, disabled, destroyed, its object activated or moved), so lookups can cache
    /// what they found, or that they found nothing, until it changes.
    /// </summary>
    public int ComponentStateVersion { get; private set; }

    internal void NoteComponentStateChanged() => ComponentStateVersion++;

    /// <summary>Every attached component in attach order (live ones; destroyed ones leave at the end of the frame).</summary>
    internal IReadOnlyList<Component> AllComponents => _components;

    /// <summary>Fills <paramref name="results"/> with every live object active in the hierarchy, depth first.</summary>
    public void GetActiveObjects(List<SceneObject> results)
    {
        results.Clear();
        foreach (var root in _roots) CollectActive(root.Transform, results);
    }

    private static void CollectActive(Transform t, List<SceneObject> results)
    {
        if (t.SceneObject.IsDestroyed || !t.SceneObject.ActiveSelf) return;
        results.Add(t.SceneObject);
        // Indexed: widget hover walks the scene every frame, and the list interface's enumerator allocates.
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], results);
    }

    /// <summary>The first live object of that name active in the hierarchy, depth first in root order; none when there is none.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in _roots)
            if (FindActive(root.Transform, name) is { } found) return found;
        return null;
    }

    private static SceneObject? FindActive(Transform t, string name)
    {
        if (t.SceneObject.IsDestroyed || !t.SceneObject.ActiveSelf) return null;
        if (t.SceneObject.Name == name) return t.SceneObject;
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindActive(children[i], name) is { } found) return found;
        return null;
    }

    /// <summary>Every live component of the type (subclasses and interfaces included) that is active and enabled.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && c.IsActiveAndEnabled) results.Add(t);
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Counts the live, active components of the type, up to <paramref name="limit"/>.</summary>
    public int CountActive<T>(int limit = int.MaxValue) where T : class
    {
        int n = 0;
        foreach (var c in _components)
            if (c is T && c.IsActiveAndEnabled && ++n >= limit) break;
        return n;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void RemoveObject(SceneObject o) => _roots.Remove(o);

    internal void RegisterComponent(Component c)
    {
        _components.Add(c);
        RefreshComponentState(c);
    }

    internal void UnregisterComponent(Component c)
    {
        NoteComponentStateChanged();
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
        if (c.Created) c.OnDestroy();
        _components.Remove(c);
        _pendingStart.Remove(c);
    }

    /// <summary>Runs the creation, enable and disable hooks that the component's current state calls for.</summary>
    internal void RefreshComponentState(Component c)
    {
        NoteComponentStateChanged();
        if (c.IsDestroyed) return;
        bool objectActive = c.SceneObject.ActiveInHierarchy;
        if (objectActive && !c.Created)
        {
            c.Created = true;
            c.OnCreate();
            if (!c.Started) _pendingStart.Add(c);
        }
        bool shouldBeEnabled = objectActive && c.Enabled && c.Created && !c.IsDestroyed;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
        else if (!shouldBeEnabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    internal void RefreshHierarchyState(SceneObject o)
    {
        foreach (var c in o.Components) RefreshComponentState(c);
        foreach (var child in o.Transform.Children) RefreshHierarchyState(child.SceneObject);
    }

    /// <summary>Runs the start hook of every created, active component that has not started yet.</summary>
    internal void RunPendingStarts(List<Component> scratch)
    {
        scratch.Clear();
        foreach (var c in _pendingStart)
            if (c.IsActiveAndEnabled && !c.Started) scratch.Add(c);
        foreach (var c in scratch)
        {
            _pendingStart.Remove(c);
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.OnStart();
        }
    }

    /// <summary>Copies the active, started components into <paramref name="scratch"/> for one hook pass.</summary>
    internal void SnapshotRunnable(List<Component> scratch)
    {
        scratch.Clear();
        foreach (var c in _components)
            if (c.Started && c.IsActiveAndEnabled) scratch.Add(c);
    }
}
