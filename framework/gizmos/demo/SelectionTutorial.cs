using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// The tutorials whose four gizmos share one target list: a click makes the clicked object the only
/// selected one, a click with left Ctrl held adds or removes it, a click on empty space clears the list.
/// Later tutorials also switch the space (G global, L local) and the pivot (P), and make the last selected
/// object the gizmo's pivot object.
/// </summary>
public abstract class SelectionTutorial : TutorialScript
{
    [Flags]
    protected enum Keys
    {
        None = 0,
        Space = 1,
        Pivot = 2,
    }

    private readonly List<SceneObject> _targetObjects = new();
    private readonly Keys _keys;

    protected SelectionTutorial(Keys keys) => _keys = keys;

    /// <summary>The selected objects, in selection order; the list all four gizmos target.</summary>
    public IReadOnlyList<SceneObject> TargetObjects => _targetObjects;

    protected override bool HasTargets => _targetObjects.Count > 0;

    /// <summary>The last selected object becomes the pivot object wherever a space key exists.</summary>
    private bool UsesPivotObject => _keys != Keys.None;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (ObjectTransformGizmo gizmo in Gizmos) gizmo.SetTargetObjects(_targetObjects);
        ShowScaleGuideFor(_targetObjects);
    }

    protected override void HandleKeys()
    {
        if ((_keys & Keys.Space) != 0) HandleSpaceKeys();
        if ((_keys & Keys.Pivot) != 0) HandlePivotKey();
    }

    protected override void OnCurrentGizmoChanged()
    {
        if (UsesPivotObject) CurrentGizmo?.SetTargetPivotObject(_targetObjects[^1]);
        else CurrentGizmo?.RefreshPositionAndRotation();
    }

    /// <summary>The object becomes the only selected one, or with <paramref name="toggle"/> joins or leaves the selection; none clears it.</summary>
    public override void SelectObject(SceneObject? picked, bool toggle = false)
    {
        if (picked is null) _targetObjects.Clear();
        else if (!toggle)
        {
            _targetObjects.Clear();
            _targetObjects.Add(picked);
        }
        else if (!_targetObjects.Remove(picked)) _targetObjects.Add(picked);

        if (_targetObjects.Count == 0)
        {
            DisableAll();
            return;
        }
        if (UsesPivotObject) CurrentGizmo?.SetTargetPivotObject(_targetObjects[^1]);
        EnableCurrent();
        CurrentGizmo?.RefreshPositionAndRotation();
    }

    private void HandleSpaceKeys()
    {
        if (InputQuery.WasKeyPressed(Key.G)) SetAll(g => g.SetTransformSpace(GizmoSpace.Global));
        else if (InputQuery.WasKeyPressed(Key.L)) SetAll(g => g.SetTransformSpace(GizmoSpace.Local));
    }

    private void HandlePivotKey()
    {
        if (!InputQuery.WasKeyPressed(Key.P) || MoveGizmo is not { } move) return;
        GizmoObjectTransformPivot pivot = move.TransformPivot == GizmoObjectTransformPivot.ObjectGroupCenter
            ? GizmoObjectTransformPivot.ObjectMeshPivot
            : GizmoObjectTransformPivot.ObjectGroupCenter;
        SetAll(g => g.SetTransformPivot(pivot));
    }

    private void SetAll(Action<ObjectTransformGizmo> change)
    {
        foreach (ObjectTransformGizmo gizmo in Gizmos) change(gizmo);
    }
}
