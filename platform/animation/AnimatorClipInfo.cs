namespace Quorvel.Platform;

/// <summary>A clip an animator layer is playing, with its blend weight.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
