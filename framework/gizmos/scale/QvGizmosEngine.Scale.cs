namespace Quorvel;

// The scale gizmos: the records every one of them shares, and their factories.
public sealed partial class QvGizmosEngine
{
    private readonly ScaleGizmoSettings3D _scaleGizmoSettings3D = new() { IsExpanded = false };
    private readonly ScaleGizmoLookAndFeel3D _scaleGizmoLookAndFeel3D = new() { IsExpanded = false };
    private readonly ScaleGizmoHotkeys _scaleGizmoHotkeys = new() { IsExpanded = false };
    private readonly ObjectTransformGizmoSettings _objectScaleGizmoSettings = new() { IsExpanded = false };

    public ScaleGizmoSettings3D ScaleGizmoSettings3D => _scaleGizmoSettings3D;
    public ScaleGizmoLookAndFeel3D ScaleGizmoLookAndFeel3D => _scaleGizmoLookAndFeel3D;
    public ScaleGizmoHotkeys ScaleGizmoHotkeys => _scaleGizmoHotkeys;
    public ObjectTransformGizmoSettings ObjectScaleGizmoSettings => _objectScaleGizmoSettings;

    /// <summary>A new gizmo with a scale gizmo attached, on the shared scale records.</summary>
    public ScaleGizmo CreateScaleGizmo()
    {
        var scaleGizmo = new ScaleGizmo();
        CreateGizmo().AddBehaviour(scaleGizmo);
        scaleGizmo.SharedHotkeys = _scaleGizmoHotkeys;
        scaleGizmo.SharedLookAndFeel3D = _scaleGizmoLookAndFeel3D;
        scaleGizmo.SharedSettings3D = _scaleGizmoSettings3D;
        return scaleGizmo;
    }

    /// <summary>A scale gizmo that scales its target objects, always along their own axes.</summary>
    public ObjectTransformGizmo CreateObjectScaleGizmo()
    {
        Gizmo gizmo = CreateScaleGizmo().Gizmo!;
        var objectGizmo = new ObjectTransformGizmo();
        gizmo.AddBehaviour(objectGizmo);
        objectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.Scale);
        objectGizmo.SetTransformSpace(GizmoSpace.Local);
        objectGizmo.MakeTransformSpacePermanent();
        objectGizmo.SharedSettings = _objectScaleGizmoSettings;
        return objectGizmo;
    }
}
