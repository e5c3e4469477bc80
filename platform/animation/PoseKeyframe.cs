namespace Quorvel.Platform;

/// <summary>A pose at a time (seconds) of a clip.</summary>
public sealed record PoseKeyframe(float Time, HumanoidPose Pose);
