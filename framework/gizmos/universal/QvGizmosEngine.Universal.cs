/*
 * Holds a single set of settings, look and hotkey records and points each universal gizmo created
 * here at that same set. CreateUniversalGizmo makes the gizmo, attaches the behaviour and assigns
 * the records. CreateObjectUniversalGizmo builds on it and adds a second behaviour to the same
 * gizmo, which carries the drags over to objects.
 */
namespace Quorvel;

// The universal gizmos: the records every one of them shares, and their factories.
public sealed partial class QvGizmosEngine
{
    // Only an editor reads the config, so it keeps its expanded flag.
    private readonly UniversalGizmoConfig _universalGizmoConfig = new();
    private readonly UniversalGizmoSettings2D _universalGizmoSettings2D = new() { IsExpanded = false };
    private readonly UniversalGizmoSettings3D _universalGizmoSettings3D = new() { IsExpanded = false };
    private readonly UniversalGizmoLookAndFeel2D _universalGizmoLookAndFeel2D = new() { IsExpanded = false };
    private readonly UniversalGizmoLookAndFeel3D _universalGizmoLookAndFeel3D = new() { IsExpanded = false };
    private readonly UniversalGizmoHotkeys _universalGizmoHotkeys = new() { IsExpanded = false };
    private readonly ObjectTransformGizmoSettings _objectUniversalGizmoSettings = new() { IsExpanded = false };

    /// <summary>
    /// The records can be edited through these properties but not replaced, so gizmos created
    /// earlier and later refer to the same instances.
    /// </summary>
    public UniversalGizmoConfig UniversalGizmoConfig => _universalGizmoConfig;
    public UniversalGizmoSettings2D UniversalGizmoSettings2D => _universalGizmoSettings2D;
    public UniversalGizmoSettings3D UniversalGizmoSettings3D => _universalGizmoSettings3D;
    public UniversalGizmoLookAndFeel2D UniversalGizmoLookAndFeel2D => _universalGizmoLookAndFeel2D;
    public UniversalGizmoLookAndFeel3D UniversalGizmoLookAndFeel3D => _universalGizmoLookAndFeel3D;
    public UniversalGizmoHotkeys UniversalGizmoHotkeys => _universalGizmoHotkeys;
    public ObjectTransformGizmoSettings ObjectUniversalGizmoSettings => _objectUniversalGizmoSettings;

    /// <summary>A new gizmo with a universal gizmo attached, on the shared universal records.</summary>
    public UniversalGizmo CreateUniversalGizmo()
    {
        var universalGizmo = new UniversalGizmo();
        // Attaching comes first because it builds the handles; the record assignments below then
        // have handles to apply to.
        CreateGizmo().AddBehaviour(universalGizmo);
        // Hotkeys are only stored and read at each update, whereas each of the four assignments
        // below reapplies its looks or settings at once.
        universalGizmo.SharedHotkeys = _universalGizmoHotkeys;
        universalGizmo.SharedLookAndFeel2D = _universalGizmoLookAndFeel2D;
        universalGizmo.SharedLookAndFeel3D = _universalGizmoLookAndFeel3D;
        universalGizmo.SharedSettings2D = _universalGizmoSettings2D;
        universalGizmo.SharedSettings3D = _universalGizmoSettings3D;
        return universalGizmo;
    }

    /// <summary>A universal gizmo that moves, turns and scales its target objects.</summary>
    public ObjectTransformGizmo CreateObjectUniversalGizmo()
    {
        // The behaviour knows its gizmo only once attached, which CreateUniversalGizmo has done by
        // the time it returns.
        Gizmo gizmo = CreateUniversalGizmo().Gizmo!;
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        objectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.All);
        // One record serves all object gizmos made by this method, so a change to it is not
        // limited to one of them.
        objectGizmo.SharedSettings = _objectUniversalGizmoSettings;
        return objectGizmo;
    }
}
