namespace Quorvel.Platform.Tests.Animation;

/// <summary>A mannequin built over a fresh engine, with its animator, skin and a pose handler on its root.</summary>
internal sealed class MannequinRig
{
    public MannequinRig(MannequinBody? body = null)
    {
        Body = body ?? MannequinBody.Man;
        Root = Mannequin.Build(Body, Body.Height);
        Animator = Root.GetComponent<Animator>()!;
        Skin = Root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Handler = new HumanoidPoseHandler(Animator.Avatar!, Root.Transform);
    }

    public MannequinBody Body { get; }
    public SceneObject Root { get; }
    public Animator Animator { get; }
    public SkinnedMeshRenderer Skin { get; }
    public HumanoidPoseHandler Handler { get; }

    /// <summary>The name of the one clip <paramref name="animator"/> plays on layer 0.</summary>
    public static string CurrentClip(Animator animator)
    {
        var clips = new List<AnimatorClipInfo>();
        animator.GetCurrentClips(0, clips);
        return Assert.Single(clips).Clip.Name;
    }

    public Transform Bone(HumanoidBone bone) => Animator.Avatar!.GetBone(bone)!;

    /// <summary>Applies a pose with only these muscles set (the rest 0, standing).</summary>
    public void Pose(params (string Muscle, float Value)[] muscles)
    {
        var pose = new HumanoidPose();
        foreach (var (name, value) in muscles) pose.Muscles[MuscleTable.IndexOf(name)] = value;
        Handler.SetPose(pose);
    }
}
