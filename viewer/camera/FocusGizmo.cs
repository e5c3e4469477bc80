namespace Quorvel.Viewer;

/// <summary>
/// The focus object's move gizmo, as the main camera handler uses it: made disabled and without a
/// target, given the focus object when focus mode shows, and enabled only then.
/// </summary>
public sealed class FocusGizmo
{
    private FocusGizmo(Gizmo gizmo) => Gizmo = gizmo;

    public Gizmo Gizmo { get; }

    /// <summary>A new focus gizmo from the gizmo engine, or none while the engine cannot make object move gizmos.</summary>
    public static FocusGizmo? Create() => null;

    public bool IsHoveredOrDragged => Gizmo.IsHovered || Gizmo.IsDragged;

    public void SetEnabled(bool enabled) => Gizmo.SetEnabled(enabled);

    /// <summary>Targets <paramref name="focusObject"/>, which places the gizmo on it.</summary>
    public void Target(SceneObject focusObject) { }
}
