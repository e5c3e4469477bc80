using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Ties a handle to another handle's drag on the listed axes (a line slider follows another's scale there).</summary>
public sealed class HandleAxisLink
{
    private readonly List<int> _axisIndices;

    /// <summary>Copies the axis indices, so later changes of the given sequence are not followed.</summary>
    public HandleAxisLink(int handleId, IEnumerable<int> axisIndices)
    {
        HandleId = handleId;
        _axisIndices = new List<int>(axisIndices);
    }

    public int HandleId { get; }

    public IReadOnlyList<int> AxisIndices => _axisIndices;

    public bool ContainsAxis(int axisIndex) => _axisIndices.Contains(axisIndex);
}
