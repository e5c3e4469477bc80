namespace Quorvel;

/// <summary>What a drag session produces, and so what a gizmo's active drag changes.</summary>
public enum GizmoDragChannel
{
    None = 0,
    Offset = 1,
    Rotation = 2,
    Scale = 3,
}
