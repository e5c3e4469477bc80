namespace Quorvel;

/// <summary>Whether snapping counts steps from where the drag began or from zero.</summary>
public enum GizmoSnapMode
{
    Relative = 0,
    Absolute = 1,
}
