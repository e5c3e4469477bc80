using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A slider's three drag sessions, one per channel, made once and reused for every drag: the slider
/// picks the current one by channel and switches snapping, sensitivities and targets of all three.
/// </summary>
internal sealed class SliderDragSessions(PlaneDrag3D offset, ScreenDrag rotation, PlaneDrag3D scale)
{
    /// <summary>The session a press on the slider starts: the offset session until another channel is selected.</summary>
    public GizmoDragSession Current { get; private set; } = offset;

    /// <summary>Makes the channel's session the current one and returns it; <see cref="GizmoDragChannel.None"/> keeps the current one.</summary>
    public GizmoDragSession Select(GizmoDragChannel channel) => Current = channel switch
    {
        GizmoDragChannel.Offset => offset,
        GizmoDragChannel.Rotation => rotation,
        GizmoDragChannel.Scale => scale,
        _ => Current,
    };

    public void SetSnapEnabled(bool isEnabled)
    {
        offset.IsSnapEnabled = isEnabled;
        rotation.IsSnapEnabled = isEnabled;
        scale.IsSnapEnabled = isEnabled;
    }

    public void SetSensitivities(float offsetSensitivity, float rotationSensitivity, float scaleSensitivity)
    {
        offset.SetSensitivity(offsetSensitivity);
        rotation.SetSensitivity(rotationSensitivity);
        scale.SetSensitivity(scaleSensitivity);
    }

    /// <summary>Adds the transform to the targets of all three, in the order offset, rotation, scale.</summary>
    public void AddTarget(GizmoTransform transform)
    {
        offset.AddTarget(transform);
        rotation.AddTarget(transform);
        scale.AddTarget(transform);
    }
}
