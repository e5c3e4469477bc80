/*
 * Holds one set of rotation records per engine and builds gizmos that point to them. The object
 * factory builds on the plain one: it takes the gizmo made there and adds a second behaviour,
 * which passes the turn on to target objects.
 */
namespace Quorvel;

// The rotation gizmos: the records every one of them shares, and their factories.
public sealed partial class QvGizmosEngine
{
    private readonly RotationGizmoSettings3D _rotationGizmoSettings3D = new() { IsExpanded = false };
    private readonly RotationGizmoLookAndFeel3D _rotationGizmoLookAndFeel3D = new() { IsExpanded = false };
    private readonly RotationGizmoHotkeys _rotationGizmoHotkeys = new() { IsExpanded = false };
    /// <summary>
    /// Read by the object gizmos when a drag begins, so an object barred here is left out of the
    /// next drag of each gizmo made by the object factory.
    /// </summary>
    private readonly ObjectTransformGizmoSettings _objectRotationGizmoSettings = new() { IsExpanded = false };

    public RotationGizmoSettings3D RotationGizmoSettings3D => _rotationGizmoSettings3D;
    public RotationGizmoLookAndFeel3D RotationGizmoLookAndFeel3D => _rotationGizmoLookAndFeel3D;
    public RotationGizmoHotkeys RotationGizmoHotkeys => _rotationGizmoHotkeys;
    public ObjectTransformGizmoSettings ObjectRotationGizmoSettings => _objectRotationGizmoSettings;

    /// <summary>A new gizmo with a rotation gizmo attached, on the shared rotation records.</summary>
    public RotationGizmo CreateRotationGizmo()
    {
        var rotationGizmo = new RotationGizmo();
        // Attaching creates the rings and the cap, so the look and settings setters below have
        // handles to apply their records to.
        CreateGizmo().AddBehaviour(rotationGizmo);
        rotationGizmo.SharedHotkeys = _rotationGizmoHotkeys;
        rotationGizmo.SharedLookAndFeel3D = _rotationGizmoLookAndFeel3D;
        rotationGizmo.SharedSettings3D = _rotationGizmoSettings3D;
        return rotationGizmo;
    }

    /// <summary>A rotation gizmo that turns its target objects.</summary>
    public ObjectTransformGizmo CreateObjectRotationGizmo()
    {
        Gizmo gizmo = CreateRotationGizmo().Gizmo!;
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        // Leaves position and scale off, so only rotation drags reach the targets.
        objectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.Rotation);
        objectGizmo.SharedSettings = _objectRotationGizmoSettings;
        return objectGizmo;
    }
}
