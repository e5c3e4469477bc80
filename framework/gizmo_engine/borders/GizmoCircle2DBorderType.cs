namespace Quorvel;

/// <summary>The border of a 2D circle plane slider.</summary>
public enum GizmoCircle2DBorderType
{
    Thin = 0,
}
