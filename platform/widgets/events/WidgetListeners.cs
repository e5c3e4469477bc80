namespace Quorvel.Platform;

/// <summary>
/// The listeners of one widget event. Persistent ones are a target component and a call on it, so a
/// template copy can point them at the copy's components; plain delegates stay with their owner.
/// The list is replaced, never changed, on add and remove, so a dispatch runs over the listeners it
/// started with while handlers add or remove others.
/// </summary>
internal sealed class WidgetListeners<T>
{
    private Listener[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(Component? target, Delegate key, Action<Component?, T> call) =>
        _listeners = [.. _listeners, new Listener(target, key, call, target is not null)];

    public void Remove(Delegate key)
    {
        int i = Array.FindIndex(_listeners, l => l.Key.Equals(key));
        if (i < 0) return;
        var next = new List<Listener>(_listeners);
        next.RemoveAt(i);
        _listeners = next.ToArray();
    }

    public void Clear() => _listeners = [];

    /// <summary>Calls each listener; one whose target was destroyed is skipped.</summary>
    public void Invoke(T value)
    {
        Listener[] snapshot = _listeners;
        foreach (var l in snapshot)
        {
            if (l.Persistent && !EngineObject.IsAlive(l.Target)) continue;
            l.Call(l.Target, value);
        }
    }

    /// <summary>Gives <paramref name="into"/> this list's persistent listeners, their targets mapped by the copy.</summary>
    public void CopyPersistentInto(WidgetListeners<T> into, TemplateCopy copy)
    {
        foreach (var l in _listeners)
        {
            if (!l.Persistent) continue;
            int index = into._listeners.Length;
            into._listeners = [.. into._listeners, l];
            copy.Map(l.Target, mapped => into.Retarget(index, mapped));
        }
    }

    private void Retarget(int index, Component? target)
    {
        if (index < _listeners.Length) _listeners[index] = _listeners[index] with { Target = target };
    }

    private readonly record struct Listener(Component? Target, Delegate Key, Action<Component?, T> Call, bool Persistent);
}
