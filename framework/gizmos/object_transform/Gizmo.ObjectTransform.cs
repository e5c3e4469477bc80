namespace Quorvel;

public sealed partial class Gizmo
{
    /// <summary>The attached object transform gizmo, or none.</summary>
    public ObjectTransformGizmo? ObjectTransformGizmo => GetFirstBehaviour<ObjectTransformGizmo>();
}
