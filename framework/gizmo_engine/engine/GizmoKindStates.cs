using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The state each gizmo kind keeps per engine (its shared records, its lists), one object per kind,
/// made on first use and dropped with the engine. The engine holds them without knowing their types.
/// </summary>
internal sealed class GizmoKindStates
{
    // A handful of kinds at most: a list walk beats a dictionary and allocates nothing once filled.
    private readonly List<object> _states = new();
    private IGizmoCameraRules? _cameraRules;

    /// <summary>
    /// Set once by the gizmo kind whose state answers the camera rules, when its code is loaded, so the
    /// engine can ask them (and make that kind's start gizmo) before the kind was used otherwise.
    /// </summary>
    public static Func<GizmoKindStates, IGizmoCameraRules>? CameraRulesKind { get; set; }

    public T Get<T>() where T : class, new()
    {
        foreach (object state in _states)
            if (state is T typed) return typed;
        var created = new T();
        _states.Add(created);
        return created;
    }

    /// <summary>The camera rules of the kind that has them, made on first use; none when no such kind is loaded.</summary>
    public IGizmoCameraRules? CameraRules => _cameraRules ??= CameraRulesKind?.Invoke(this);
}
