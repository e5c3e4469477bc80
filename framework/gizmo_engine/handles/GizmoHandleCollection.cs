using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A gizmo's handles in the order they were added, found by id.</summary>
public sealed class GizmoHandleCollection
{
    private readonly List<GizmoHandle> _handles = new();
    private readonly Dictionary<int, GizmoHandle> _byId = new();
    // Refilled by every ray cast of the handles: the hover pass runs each frame.
    private readonly List<GizmoHandleHoverData> _hits = new(10);

    public GizmoHandleCollection(Gizmo gizmo) => Gizmo = gizmo;

    public Gizmo Gizmo { get; }

    public int Count => _handles.Count;

    public GizmoHandle this[int index] => _handles[index];

    /// <summary>Ignores a handle of another gizmo and a handle whose id is registered already.</summary>
    public void Add(GizmoHandle handle)
    {
        if (handle.Gizmo != Gizmo || !_byId.TryAdd(handle.Id, handle)) return;
        _handles.Add(handle);
    }

    public bool Contains(GizmoHandle handle) => _byId.ContainsKey(handle.Id);

    public bool Contains(int id) => _byId.ContainsKey(id);

    /// <summary>The handle of a registered id; an unknown id is a caller's error.</summary>
    public GizmoHandle GetHandle(int id) => _byId[id];

    /// <summary>
    /// The hit of every handle the ray finds, in handle order. The list and its records are refilled by
    /// the next cast of this collection: read them before casting again.
    /// </summary>
    public List<GizmoHandleHoverData> RaycastHandles(Ray ray)
    {
        _hits.Clear();
        foreach (GizmoHandle handle in _handles)
            if (handle.GetHoverData(ray) is { } hit) _hits.Add(hit);
        return _hits;
    }
}
