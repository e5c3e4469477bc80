namespace Quorvel;

public sealed partial class Gizmo
{
    /// <summary>The attached scale gizmo, or none.</summary>
    public ScaleGizmo? ScaleGizmo => GetFirstBehaviour<ScaleGizmo>();
}
