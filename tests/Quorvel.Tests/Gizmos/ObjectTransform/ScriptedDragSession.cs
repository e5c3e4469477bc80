/*
 * Feeds a gizmo drag with values chosen by a test instead of pointer input. Beginning and ending
 * set _isActive, each update succeeds, and CalculateDragValues copies the Next values into the
 * relative values and folds them into the totals.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.ObjectTransform;

/// <summary>A drag session of one channel whose every update gives the relative values the test set beforehand.</summary>
internal sealed class ScriptedDragSession(GizmoDragChannel channel) : GizmoDragSession
{
    /// <summary>Read when a drag begins.</summary>
    public GizmoDragChannel Channel { get; set; } = channel;

    private bool _isActive;

    public Vector3 NextOffset { get; set; }
    public Quaternion NextRotation { get; set; } = Quaternion.Identity;
    public Vector3 NextScale { get; set; } = Vector3.One;

    public override bool IsActive => _isActive;
    public override GizmoDragChannel DragChannel => Channel;

    protected override bool BeginTracking() => _isActive = true;

    protected override bool UpdateTracking() => true;

    protected override void EndTracking() => _isActive = false;

    /// <summary>
    /// The Next values stay set until changed, so a further update applies them again. The new
    /// rotation multiplies from the left, which makes it turn after the earlier ones.
    /// </summary>
    protected override void CalculateDragValues()
    {
        RelativeDragOffset = NextOffset;
        TotalDragOffset += NextOffset;
        RelativeDragRotation = NextRotation;
        TotalDragRotation = NextRotation * TotalDragRotation;
        RelativeDragScale = NextScale;
        TotalDragScale *= NextScale;
    }
}
