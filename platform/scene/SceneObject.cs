namespace Quorvel.Platform;

/// <summary>An object of the scene: a transform, a list of components, an active flag, a layer.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "Object") : this(name, Engine.Scene) { }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Layer 0–31 (used by camera culling masks and query filters).</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool IsStatic { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>
    /// Copies <paramref name="template"/> and its tree under <paramref name="parent"/> (none: a root):
    /// names, active flags, layers, local poses and every component through its
    /// <see cref="Component.Clone"/>, references inside the template pointing into the copy. The
    /// copy's hooks run once it is whole. A destroyed template or a component that cannot be copied
    /// is logged and gives none, with nothing changed.
    /// </summary>
    public static SceneObject? Instantiate(SceneObject template, Transform? parent = null) => TemplateCopy.Make(template, parent);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Scene.RefreshHierarchyState(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a new component; its creation hook runs now when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null) throw new InvalidOperationException("component is already attached");
        component.SceneObject = this;
        component.Name = Name;
        _components.Add(component);
        Scene.RegisterComponent(component);
        return component;
    }

    /// <summary>First live component of the type (class or interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>First component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of the type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(results, includeInactive);
    }

    private protected override void OnDestroyRequested()
    {
        foreach (var c in _components) Destroy(c);
        foreach (var child in Transform.Children) Destroy(child.SceneObject);
    }

    internal override void FinishDestroy()
    {
        for (int i = Transform.Children.Count - 1; i >= 0; i--)
            Transform.Children[i].SceneObject.FinishDestroy();
        for (int i = _components.Count - 1; i >= 0; i--)
            Scene.UnregisterComponent(_components[i]);
        _components.Clear();
        Transform.DetachForDestroy();
        Scene.RemoveObject(this);
    }

    internal void RemoveComponentNow(Component c)
    {
        if (_components.Remove(c)) Scene.UnregisterComponent(c);
    }
}
