namespace Quorvel.Platform;

/// <summary>
/// A named run of humanoid poses: keyframes in time order over <see cref="Length"/> seconds,
/// looping or holding the last pose. Between keyframes the pose blends; a looping clip blends from
/// its last keyframe back to its first.
/// </summary>
public sealed class AnimationClip
{
    private readonly PoseKeyframe[] _keyframes;

    /// <param name="keyframes">At least one; sorted by time here.</param>
    public AnimationClip(string name, float length, bool loop, IEnumerable<PoseKeyframe> keyframes)
    {
        Name = name;
        _keyframes = keyframes.OrderBy(k => k.Time).ToArray();
        if (_keyframes.Length == 0) throw new ArgumentException("a clip needs at least one keyframe", nameof(keyframes));
        Length = MathF.Max(length, _keyframes[^1].Time);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds; at least the last keyframe's time.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<PoseKeyframe> Keyframes => _keyframes;

    /// <summary>Writes the pose at <paramref name="time"/> seconds into <paramref name="result"/>.</summary>
    public void Sample(float time, HumanoidPose result)
    {
        if (_keyframes.Length == 1 || Length <= 0f)
        {
            result.CopyFrom(_keyframes[0].Pose);
            return;
        }
        time = Loop ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0f, Length);
        int next = 0;
        while (next < _keyframes.Length && _keyframes[next].Time <= time) next++;
        PoseKeyframe a, b;
        float span;
        if (next == 0)
        {
            // Before the first keyframe: a loop comes from its last, a clip that holds starts on its first.
            b = _keyframes[0];
            if (!Loop) { result.CopyFrom(b.Pose); return; }
            a = _keyframes[^1];
            span = b.Time + Length - a.Time;
            time += Length;
        }
        else if (next == _keyframes.Length)
        {
            a = _keyframes[^1];
            if (!Loop) { result.CopyFrom(a.Pose); return; }
            b = _keyframes[0];
            span = b.Time + Length - a.Time;
        }
        else
        {
            a = _keyframes[next - 1];
            b = _keyframes[next];
            span = b.Time - a.Time;
        }
        result.SetBetween(a.Pose, b.Pose, span > 1e-6f ? Math.Clamp((time - a.Time) / span, 0f, 1f) : 0f);
    }
}
