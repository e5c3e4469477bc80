using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>Records the change notifications of the transforms it listens to, by name, in arrival order.</summary>
internal sealed class TransformChangeLog
{
    private readonly Dictionary<GizmoTransform, string> _names = new();

    public List<(string Name, GizmoTransformChangeData Data)> Entries { get; } = new();

    public TransformChangeLog Listen(GizmoTransform transform, string name)
    {
        _names[transform] = name;
        transform.AddChangedHandler((t, data) => Entries.Add((_names[t], data)));
        return this;
    }

    public string[] Names => Entries.Select(e => e.Name).ToArray();
}
