namespace Quorvel.Platform;

/// <summary>
/// A widget's event with a value (a slider's value, a toggle's state). Listeners as for
/// <see cref="WidgetEvent"/>: a target component with a call on it (copied with templates), with or
/// without the value, or plain delegates (not copied).
/// </summary>
public sealed class WidgetEvent<T>
{
    private readonly WidgetListeners<T> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : Component =>
        _listeners.Add(target, call, (t, v) => call((TTarget)t!, v));

    public void AddListener<TTarget>(TTarget target, Action<TTarget> call) where TTarget : Component =>
        _listeners.Add(target, call, (t, _) => call((TTarget)t!));

    public void AddListener(Action<T> call) => _listeners.Add(null, call, (_, v) => call(v));

    /// <summary>Removes the listener added with this very delegate.</summary>
    public void RemoveListener(Delegate call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value) => _listeners.Invoke(value);

    internal void CopyPersistentInto(WidgetEvent<T> into, TemplateCopy copy) => _listeners.CopyPersistentInto(into._listeners, copy);
}
