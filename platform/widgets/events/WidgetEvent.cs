namespace Quorvel.Platform;

/// <summary>
/// A widget's event without a value (a click). Listeners are either a target component with a call
/// on it, written as a static lambda such as <c>(PanelSwitcher p) => p.HandleLight(true)</c> (copied
/// with templates, the target mapped to the copy's), or plain delegates (not copied).
/// </summary>
public sealed class WidgetEvent
{
    private readonly WidgetListeners<bool> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener<TTarget>(TTarget target, Action<TTarget> call) where TTarget : Component =>
        _listeners.Add(target, call, (t, _) => call((TTarget)t!));

    public void AddListener(Action call) => _listeners.Add(null, call, (_, _) => call());

    /// <summary>Removes the listener added with this very delegate.</summary>
    public void RemoveListener(Delegate call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke() => _listeners.Invoke(true);

    internal void CopyPersistentInto(WidgetEvent into, TemplateCopy copy) => _listeners.CopyPersistentInto(into._listeners, copy);
}
