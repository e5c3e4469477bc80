namespace Quorvel;

public sealed partial class Gizmo
{
    /// <summary>The attached rotation gizmo, or none.</summary>
    public RotationGizmo? RotationGizmo => GetFirstBehaviour<RotationGizmo>();
}
