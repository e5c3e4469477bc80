using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// The scene orientation gizmo: six axis caps round a centre cap, drawn by a camera of its own in a corner
/// of the scene camera's view and mirroring it. A click on an axis turns the focus camera to look along
/// minus that axis; a click on the centre or on the projection label under the view switches projection.
/// </summary>
public sealed class SceneGizmo : GizmoBehaviour
{
    private const int NumAxisHandles = 6;

    private readonly SceneGizmoLookAndFeel _lookAndFeel = new();
    private readonly SceneGizmoAxisHandle[] _axesHandles = new SceneGizmoAxisHandle[NumAxisHandles];
    private readonly List<SceneGizmoHandle> _renderSortedHandles = new(NumAxisHandles + 1);
    private readonly List<float> _renderDistances = new(NumAxisHandles + 1);
    private SceneGizmoCamPrjSwitchLabel? _camPrjSwitchLabel;
    private SceneGizmoMidAxisHandle? _midAxisHandle;
    private QvSceneGizmoCamera? _sceneGizmoCamera;

    public SceneGizmoLookAndFeel LookAndFeel => SharedLookAndFeel ?? _lookAndFeel;

    /// <summary>A look shared with other scene gizmos; it wins over the own one while set.</summary>
    public SceneGizmoLookAndFeel? SharedLookAndFeel { get; set; }

    public QvSceneGizmoCamera? SceneGizmoCamera => _sceneGizmoCamera;

    /// <summary>The camera the gizmo mirrors, or none.</summary>
    public Camera? SceneCamera => _sceneGizmoCamera?.SceneCamera;

    public Gizmo OwnerGizmo => Gizmo ?? throw new InvalidOperationException("The scene gizmo is not attached to a gizmo.");

    public SceneGizmoCamPrjSwitchLabel? CamPrjSwitchLabel => _camPrjSwitchLabel;

    public SceneGizmoMidAxisHandle? MidAxisHandle => _midAxisHandle;

    /// <summary>The axis handle of +X, +Y, +Z, -X, -Y, -Z for indices 0 to 5; none before attachment.</summary>
    public SceneGizmoAxisHandle? GetAxisHandle(int index) => _axesHandles[index];

    protected internal override void OnAttached()
    {
        Gizmo gizmo = OwnerGizmo;
        _sceneGizmoCamera = gizmo.Engine.CreateSceneGizmoCamera(QvFocusCamera.Get?.TargetCamera, new SceneGizmoViewportUpdater(this));
        _midAxisHandle = new SceneGizmoMidAxisHandle(this);
        _renderSortedHandles.Add(_midAxisHandle);
        for (int i = 0; i < NumAxisHandles; i++)
        {
            var axis = new AxisDescriptor(i % 3, i < 3 ? AxisSign.Positive : AxisSign.Negative);
            _axesHandles[i] = new SceneGizmoAxisHandle(this, GizmoHandleIds.SceneGizmoPositiveX + i, axis);
            _renderSortedHandles.Add(_axesHandles[i]);
        }
        _camPrjSwitchLabel = new SceneGizmoCamPrjSwitchLabel(this);
        gizmo.Transform.SetPosition3D(_sceneGizmoCamera.LookAtPoint);
        gizmo.Transform.SetRotation3D(Quaternion.Identity);
        // It sits over the scene's gizmos on screen, so it wins every hover it takes part in.
        gizmo.GenericHoverPriority.ResetToMinimum();
        gizmo.HoverPriority2D.ResetToMinimum();
        gizmo.HoverPriority3D.ResetToMinimum();
    }

    protected internal override void OnGizmoGuiPass() => _camPrjSwitchLabel?.DrawPrjSwitchLabel();

    /// <summary>Draws the caps in the gizmo's own camera only, farthest first.</summary>
    protected internal override void OnGizmoRender(Camera camera)
    {
        if (_sceneGizmoCamera is null || camera != _sceneGizmoCamera.Camera) return;
        SortFarthestFirst(_sceneGizmoCamera.WorldPosition);
        foreach (SceneGizmoHandle handle in _renderSortedHandles) handle.Render(camera);
    }

    private void SortFarthestFirst(Vector3 cameraPosition)
    {
        _renderDistances.Clear();
        foreach (SceneGizmoHandle handle in _renderSortedHandles)
            _renderDistances.Add(Vector3.DistanceSquared(handle.Cap.GetPosition(), cameraPosition));
        KeyedSort.Descending(_renderSortedHandles, _renderDistances);
    }
}
