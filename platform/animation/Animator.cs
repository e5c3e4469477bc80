namespace Quorvel.Platform;

/// <summary>
/// Plays a character's clips on its <see cref="Avatar"/>, one at a time on layer 0. The frame runner
/// advances it by scaled time × <see cref="Speed"/> after the routines and before the late updates,
/// and it poses the character as soon as it is created; a new animator starts on its first clip.
/// A playing clip sets the whole pose every frame, over any pose set by other means.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> _clips = new();
    private readonly HumanoidPose _pose = new();
    private HumanoidAvatar? _avatar;
    private HumanoidPoseHandler? _handler;
    private AnimationClip? _current;
    private float _time;
    private float _speed = 1f;

    /// <summary>The clips in their order; the viewer lists them as the character's poses.</summary>
    public List<AnimationClip> Clips => _clips;

    public HumanoidAvatar? Avatar
    {
        get => _avatar;
        set
        {
            _avatar = value;
            _handler = null;
        }
    }

    /// <summary>Multiplies the scaled time the clips advance by (negative plays backwards); a value that is not finite is ignored.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value)) _speed = value;
        }
    }

    /// <summary>Seconds into the current clip (before looping).</summary>
    public float ClipTime => _time;

    /// <summary>Plays the clip named <paramref name="name"/> from its start and shows its first pose now; an unknown name is logged and changes nothing.</summary>
    public void Play(string name)
    {
        AnimationClip? clip = Find(name);
        if (clip is null)
        {
            Log.Warning($"Animator of '{SceneObject.Name}' has no clip named '{name}'");
            return;
        }
        _current = clip;
        _time = 0f;
        Apply();
    }

    /// <summary>Fills <paramref name="results"/> with the clip playing on <paramref name="layer"/>: one on layer 0 while there are clips, none otherwise.</summary>
    public void GetCurrentClips(int layer, List<AnimatorClipInfo> results)
    {
        results.Clear();
        if (layer != 0) return;
        StartFirstClipIfIdle();
        if (_current is not null) results.Add(new AnimatorClipInfo(_current, 1f));
    }

    /// <summary>A copy plays the same clips on the copy's own skeleton, from where this one stands in its current clip.</summary>
    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = new Animator { Avatar = _avatar?.MappedTo(copy), _speed = _speed, _current = _current, _time = _time };
        c._clips.AddRange(_clips);
        return c;
    }

    protected internal override void OnCreate() => Apply();

    /// <summary>One frame's step: called by the frame runner.</summary>
    internal void Advance(float scaledDeltaSeconds)
    {
        _time += scaledDeltaSeconds * _speed;
        Apply();
    }

    private void Apply()
    {
        StartFirstClipIfIdle();
        if (_current is null || _avatar is null || SceneObject is null) return;
        _handler ??= new HumanoidPoseHandler(_avatar, Transform);
        _current.Sample(_time, _pose);
        _handler.SetPose(_pose);
    }

    /// <summary>A clip removed from the list stops; with none playing the first one starts.</summary>
    private void StartFirstClipIfIdle()
    {
        if (_current is not null && _clips.Contains(_current)) return;
        _current = _clips.Count > 0 ? _clips[0] : null;
        _time = 0f;
    }

    private AnimationClip? Find(string name)
    {
        foreach (var clip in _clips)
            if (clip.Name == name) return clip;
        return null;
    }
}
