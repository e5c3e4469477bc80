/*
 * Moves the split screen's sub camera to face the character parent; PanelSwitcher calls
 * FocusToChar when a sub-panel opens while there is a current character.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Aims the split screen's sub camera at the character: one unit in front of it, a little above its feet.</summary>
public sealed class SubCameraFocus : Component
{
    public static readonly Vector3 Lift = new(0f, 0.2f, 0f);

    public Camera? SubCamera { get; set; }
    public Transform? CharParent { get; set; }

    private Vector3 _startPosition;
    private Quaternion _startLocalRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        if (SubCamera is null) return;
        _startPosition = SubCamera.Transform.Position;
        _startLocalRotation = SubCamera.Transform.LocalRotation;
    }

    public void FocusToChar()
    {
        if (SubCamera is null || CharParent is null) return;
        Vector3 p = CharParent.Position;
        // With the parent at the origin and turned 180 degrees about Y, its forward is (0, 0, -1),
        // so the camera stands at (0, 0.2, -1) and looks level at (0, 0.2, 0).
        SubCamera.Transform.Position = p + CharParent.Forward + Lift;
        SubCamera.Transform.LookAt(p + Lift);
    }

    /// <summary>
    /// Relies on OnStart having stored the pose; before that the fields would send the camera to
    /// the world origin.
    /// </summary>
    public void RestToDefault()
    {
        if (SubCamera is null) return;
        SubCamera.Transform.Position = _startPosition;
        SubCamera.Transform.LocalRotation = _startLocalRotation;
    }
}
