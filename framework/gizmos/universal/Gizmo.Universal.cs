namespace Quorvel;

public sealed partial class Gizmo
{
    /// <summary>The attached universal gizmo, or none.</summary>
    public UniversalGizmo? UniversalGizmo => GetFirstBehaviour<UniversalGizmo>();
}
