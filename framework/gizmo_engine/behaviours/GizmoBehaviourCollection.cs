using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A gizmo's behaviours in the order they were attached.</summary>
public sealed class GizmoBehaviourCollection
{
    private readonly List<GizmoBehaviour> _behaviours = new(10);

    public int Count => _behaviours.Count;

    public GizmoBehaviour this[int index] => _behaviours[index];

    /// <summary>False when the collection holds it already.</summary>
    public bool Add(GizmoBehaviour behaviour)
    {
        if (_behaviours.Contains(behaviour)) return false;
        _behaviours.Add(behaviour);
        return true;
    }

    public bool Contains(GizmoBehaviour behaviour) => _behaviours.Contains(behaviour);

    public List<GizmoBehaviour>.Enumerator GetEnumerator() => _behaviours.GetEnumerator();

    /// <summary>A new list of every behaviour of the class or one derived from it, in attach order.</summary>
    public List<T> GetBehaviours<T>() where T : GizmoBehaviour
    {
        var found = new List<T>();
        foreach (GizmoBehaviour behaviour in _behaviours)
            if (behaviour is T typed) found.Add(typed);
        return found;
    }

    public T? GetFirstBehaviour<T>() where T : GizmoBehaviour
    {
        foreach (GizmoBehaviour behaviour in _behaviours)
            if (behaviour is T typed) return typed;
        return null;
    }
}
