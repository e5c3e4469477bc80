namespace Quorvel;

public sealed partial class Gizmo
{
    /// <summary>The attached move gizmo, or none.</summary>
    public MoveGizmo? MoveGizmo => GetFirstBehaviour<MoveGizmo>();
}
