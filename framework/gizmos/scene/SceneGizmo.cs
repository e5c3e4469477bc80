namespace Quorvel;

/// <summary>
/// The scene orientation gizmo: six axis caps round a centre cap, drawn by a camera of its own in a corner
/// of the scene camera's view and mirroring it. A click on an axis turns the focus camera to look along
/// minus that axis; a click on the centre or on the projection label under the view switches projection.
/// </summary>
public sealed class SceneGizmo : GizmoBehaviour
{
    private readonly SceneGizmoLookAndFeel _lookAndFeel = new();
    private SceneGizmoCamPrjSwitchLabel? _camPrjSwitchLabel;
    private QvSceneGizmoCamera? _sceneGizmoCamera;

    public SceneGizmoLookAndFeel LookAndFeel => SharedLookAndFeel ?? _lookAndFeel;

    /// <summary>A look shared with other scene gizmos; it wins over the own one while set.</summary>
    public SceneGizmoLookAndFeel? SharedLookAndFeel { get; set; }

    public QvSceneGizmoCamera? SceneGizmoCamera => _sceneGizmoCamera;

    /// <summary>The camera the gizmo mirrors, or none.</summary>
    public Camera? SceneCamera => _sceneGizmoCamera?.SceneCamera;

    public Gizmo OwnerGizmo => Gizmo ?? throw new InvalidOperationException("The scene gizmo is not attached to a gizmo.");

    public SceneGizmoCamPrjSwitchLabel? CamPrjSwitchLabel => _camPrjSwitchLabel;

    protected internal override void OnAttached()
    {
        Gizmo gizmo = OwnerGizmo;
        _sceneGizmoCamera = gizmo.Engine.CreateSceneGizmoCamera(QvFocusCamera.Get?.TargetCamera, new SceneGizmoViewportUpdater(this));
        _camPrjSwitchLabel = new SceneGizmoCamPrjSwitchLabel(this);
        gizmo.Transform.SetPosition3D(_sceneGizmoCamera.LookAtPoint);
        gizmo.Transform.SetRotation3D(Quaternion.Identity);
        // It sits over the scene's gizmos on screen, so it wins every hover it takes part in.
        gizmo.GenericHoverPriority.ResetToMinimum();
        gizmo.HoverPriority2D.ResetToMinimum();
        gizmo.HoverPriority3D.ResetToMinimum();
    }

    protected internal override void OnGizmoGuiPass() => _camPrjSwitchLabel?.DrawPrjSwitchLabel();
}
