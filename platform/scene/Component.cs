using System.Collections;

namespace Quorvel.Platform;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks: <see cref="OnCreate"/> when the
/// component first becomes active, <see cref="OnEnable"/>/<see cref="OnDisable"/>, <see cref="OnStart"/>
/// before its first update, <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>,
/// <see cref="OnRenderCamera"/> for each camera being rendered, <see cref="OnGui"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Scene.RefreshComponentState(this);
        }
    }

    private protected override void OnDestroyRequested() => SceneObject?.Scene.NoteComponentStateChanged();

    /// <summary>Enabled, attached to an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject is { ActiveInHierarchy: true };

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a frame-stepped routine: its first step runs at once, then one step per frame.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Runner.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Runner.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of scaled time.</summary>
    public void CallAfter(float seconds, Action action) => Engine.Runner.CallAfter(this, seconds, action);

    /// <summary>
    /// The copy of this component for a template copy, not yet attached, or none when it cannot be
    /// copied (then the whole copy is refused). Copy values here; a reference to an object or
    /// component that may lie inside the template goes through <paramref name="copy"/>, which maps
    /// it to the copy's counterpart and leaves anything else (assets, outside objects) as it is.
    /// Hooks run only once the whole copy stands. Components without references override it with
    /// <see cref="CopyFields"/>; one with references copies its values and maps each reference:
    /// <code>
    /// protected internal override Component? Clone(TemplateCopy copy)
    /// {
    ///     var c = new Follower { Speed = Speed };
    ///     copy.Map(Target, target => c.Target = target);
    ///     return c;
    /// }
    /// </code>
    /// A subclass of a copyable component calls <c>base.Clone(copy)</c> and maps its own references.
    /// </summary>
    protected internal virtual Component? Clone(TemplateCopy copy) => null;

    /// <summary>A detached field-by-field copy, references shared: what a component of plain values needs.</summary>
    protected Component CopyFields()
    {
        var c = (Component)MemberwiseClone();
        c.SceneObject = null!;
        c.Created = c.Started = c.EnabledCalled = false;
        return c;
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnRenderCamera(Camera camera) { }

    /// <summary>
    /// Where this component's render hook runs among the others for a camera: lower first, equal ones in
    /// attach order. What must draw over everything else (gizmos drawn without depth test) says so here
    /// instead of relying on being attached last.
    /// </summary>
    protected internal virtual int RenderOrder => 0;
    protected internal virtual void OnGui() { }
    protected internal virtual void OnDestroy() { }

    internal override void FinishDestroy()
    {
        SceneObject?.RemoveComponentNow(this);
    }
}
