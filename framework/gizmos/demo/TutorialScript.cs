using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// What the tutorials share: one object gizmo of each kind, all disabled at start, one of them current,
/// and the keys that choose the current kind (W move, E rotate, R scale, T universal; the first pressed wins).
/// </summary>
public abstract class TutorialScript : Component
{
    /// <summary>The kind of the current gizmo.</summary>
    public enum GizmoKind
    {
        Move = 1,
        Rotate = 2,
        Scale = 3,
        Universal = 4,
    }

    private static readonly (Key Key, GizmoKind Kind)[] KindKeys =
    [
        (Key.W, GizmoKind.Move), (Key.E, GizmoKind.Rotate), (Key.R, GizmoKind.Scale), (Key.T, GizmoKind.Universal),
    ];

    private ObjectTransformGizmo[] _gizmos = [];

    public GizmoKind CurrentKind { get; private set; } = GizmoKind.Move;

    public ObjectTransformGizmo? MoveGizmo => GizmoOf(GizmoKind.Move);
    public ObjectTransformGizmo? RotationGizmo => GizmoOf(GizmoKind.Rotate);
    public ObjectTransformGizmo? ScaleGizmo => GizmoOf(GizmoKind.Scale);
    public ObjectTransformGizmo? UniversalGizmo => GizmoOf(GizmoKind.Universal);
    public ObjectTransformGizmo? CurrentGizmo => GizmoOf(CurrentKind);

    /// <summary>Every gizmo of the tutorial, in kind order; empty before start or without the gizmo engine.</summary>
    protected IReadOnlyList<ObjectTransformGizmo> Gizmos => _gizmos;

    /// <summary>What a click on the object does (none: a click on empty space); <paramref name="toggle"/> is left Ctrl held.</summary>
    public abstract void SelectObject(SceneObject? sceneObject, bool toggle = false);

    /// <summary>Whether there is something for the current gizmo to transform.</summary>
    protected abstract bool HasTargets { get; }

    protected override void OnStart()
    {
        if (QvGizmosEngine.Get is not { } engine)
        {
            Log.Error($"{GetType().Name} needs the gizmo engine in the scene; it creates no gizmos.");
            return;
        }
        _gizmos = [engine.CreateObjectMoveGizmo(), engine.CreateObjectRotationGizmo(), engine.CreateObjectScaleGizmo(), engine.CreateObjectUniversalGizmo()];
        DisableAll();
    }

    // After the application frame, so a press on a handle the pointer just reached is seen as hovering it.
    protected override void OnLateUpdate()
    {
        if (DemoInput.IsClick()) SelectObject(DemoInput.PickObject(), InputQuery.IsKeyHeld(Key.LeftControl));
        HandleKeys();
        HandleGizmoKeys();
    }

    /// <summary>The tutorial's own keys, read after the click and before the gizmo keys.</summary>
    protected virtual void HandleKeys() { }

    /// <summary>The scale and universal gizmos draw their guide lines through these objects while they scale them.</summary>
    protected void ShowScaleGuideFor(IEnumerable<SceneObject>? objects)
    {
        ScaleGizmo?.Gizmo?.ScaleGizmo?.SetScaleGuideTargetObjects(objects);
        UniversalGizmo?.Gizmo?.UniversalGizmo?.SetScaleGuideTargetObjects(objects);
    }

    protected void DisableAll()
    {
        foreach (ObjectTransformGizmo gizmo in _gizmos) gizmo.Gizmo?.SetEnabled(false);
    }

    protected void EnableCurrent() => CurrentGizmo?.Gizmo?.SetEnabled(true);

    /// <summary>W, E, R and T change the current kind; choosing the current one again does nothing.</summary>
    private void HandleGizmoKeys()
    {
        foreach ((Key key, GizmoKind kind) in KindKeys)
        {
            if (!InputQuery.WasKeyPressed(key)) continue;
            if (kind == CurrentKind) return;
            DisableAll();
            CurrentKind = kind;
            if (!HasTargets) return;
            EnableCurrent();
            OnCurrentGizmoChanged();
            return;
        }
    }

    /// <summary>Runs after a key made another gizmo current and enabled it.</summary>
    protected virtual void OnCurrentGizmoChanged() { }

    private ObjectTransformGizmo? GizmoOf(GizmoKind kind)
    {
        int index = (int)kind - 1;
        return index < _gizmos.Length ? _gizmos[index] : null;
    }
}
