/*
 * Checks how an Animator chooses, advances and shows its clips, and how AnimationClip.Sample
 * blends keyframes. The engine is shared static state, so the constructor, which xUnit runs before
 * each test case, resets it. The animator tests play a clip on a mannequin, step the runner by
 * hand and read back the clip time or a bone's rotation. The last two tests sample small hand-made
 * clips directly, with no mannequin or frame involved.
 */
namespace Quorvel.Platform.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    public AnimatorTests() => Engine.Reset();

    /// <summary>
    /// The angle in degrees between the left lower leg's local rotation and no rotation. It is
    /// unsigned, so it tells how far the knee is bent but not which way.
    /// </summary>
    private static float KneeAngle(MannequinRig rig) => Quat.Angle(Quaternion.Identity, rig.Bone(HumanoidBone.LeftLowerLeg).LocalRotation);

    [Fact]
    public void The_built_in_clips_come_in_manifest_order()
    {
        string[] expected = ["standing", "contrapposto", "walking", "running", "sitting", "kneeling", "crouching",
            "reaching", "looking up", "arms crossed", "lying", "jumping"];
        // Compares names and order together; the first entry is also the clip a new animator
        // starts on.
        Assert.Equal(expected, new MannequinRig().Animator.Clips.Select(c => c.Name));
    }

    [Fact]
    public void A_new_animator_poses_its_first_clip_at_creation()
    {
        var rig = new MannequinRig();
        Assert.Equal("standing", MannequinRig.CurrentClip(rig.Animator));
        // Standing relaxed: the elbows are a little bent before any frame ran.
        Assert.True(Quat.Angle(Quaternion.Identity, rig.Bone(HumanoidBone.LeftLowerArm).LocalRotation) > 5f);
    }

    [Fact]
    public void Play_starts_the_named_clip_from_its_start_and_poses_it_at_once()
    {
        var rig = new MannequinRig();
        rig.Animator.Play("kneeling");
        Assert.Equal("kneeling", MannequinRig.CurrentClip(rig.Animator));
        Assert.Equal(0f, rig.Animator.ClipTime);
        // No frame runs between Play and this check, so Play itself must have posed the bones.
        Assert.True(KneeAngle(rig) > 60f);
    }

    [Fact]
    public void Play_of_an_unknown_name_is_one_log_line_and_changes_nothing()
    {
        var rig = new MannequinRig();
        rig.Animator.Play("walking");
        // Moves the clip off its start, so that a wrongly restarted clip would show as a clip time
        // of 0 instead of 0.3.
        Engine.Runner.Step(0.3f);
        Quaternion knee = rig.Bone(HumanoidBone.LeftLowerLeg).LocalRotation;
        using LogCapture log = Log.Capture();
        rig.Animator.Play("moonwalk");
        Assert.Single(log.Lines);
        Assert.Contains("moonwalk", log.Lines[0].Message);
        Assert.Equal("walking", MannequinRig.CurrentClip(rig.Animator));
        Assert.Equal(0.3f, rig.Animator.ClipTime, 1e-5f);
        Assert.Equal(knee, rig.Bone(HumanoidBone.LeftLowerLeg).LocalRotation);
    }

    [Fact]
    public void Clips_advance_by_scaled_time_times_speed_and_a_time_scale_of_zero_freezes_them()
    {
        var rig = new MannequinRig();
        rig.Animator.Play("walking");
        Engine.Runner.Step(0.1f);
        Assert.Equal(0.1f, rig.Animator.ClipTime, 1e-5f);
        float moving = KneeAngle(rig);

        rig.Animator.Speed = 2f;
        Engine.Runner.Step(0.1f);
        // The first step gave 0.1 at speed 1, and this one adds 0.1 × 2, which makes 0.3.
        Assert.Equal(0.3f, rig.Animator.ClipTime, 1e-5f);
        Assert.NotEqual(moving, KneeAngle(rig));

        // Speed is still 2 here, so only the time scale can hold the pose still over the five
        // frames.
        Engine.Time.TimeScale = 0f;
        float frozen = KneeAngle(rig);
        for (int i = 0; i < 5; i++) Engine.Runner.Step(Frame);
        Assert.Equal(frozen, KneeAngle(rig));
    }

    [Fact]
    public void Play_while_paused_shows_the_new_clips_first_frame_and_keeps_it()
    {
        var rig = new MannequinRig();
        Engine.Time.TimeScale = 0f;
        rig.Animator.Play("running");
        // With a time scale of zero the frame still runs but advances the clip by nothing, so the
        // pose shown must equal the clip sampled at 0.
        Engine.Runner.Step(Frame);
        var expected = new HumanoidPose();
        rig.Animator.Clips.First(c => c.Name == "running").Sample(0f, expected);
        var shown = new HumanoidPose();
        rig.Handler.GetPose(shown);
        // The tolerance is loose because the shown muscles are read back from bone rotations
        // rather than copied from the clip.
        for (int i = 0; i < expected.Muscles.Length; i++) Assert.Equal(expected.Muscles[i], shown.Muscles[i], 1e-3f);
    }

    [Fact]
    public void A_playing_clip_overwrites_a_pose_set_by_a_handler_in_the_same_frame()
    {
        var rig = new MannequinRig();
        rig.Pose(("Left Knee Bend", 1f));
        Engine.Runner.Step(Frame);
        Assert.True(KneeAngle(rig) < 5f, "the standing clip should have straightened the knee again");
    }

    [Fact]
    public void Clip_info_is_empty_only_without_clips_or_above_layer_zero()
    {
        var rig = new MannequinRig();
        // The list starts with one entry, so finding it empty proves that the call clears what the
        // caller left in it.
        var clips = new List<AnimatorClipInfo> { default };
        rig.Animator.GetCurrentClips(1, clips);
        Assert.Empty(clips);

        var bare = new SceneObject("bare").AddComponent<Animator>();
        bare.GetCurrentClips(0, clips);
        Assert.Empty(clips);
        // Nothing is asserted after this: the test passes if playing and stepping without any
        // clips does not throw.
        bare.Play("standing");
        Engine.Runner.Step(Frame);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1.25f, 0.5f)]
    public void A_looping_clip_blends_between_its_keyframes_and_back_to_its_first(float time, float expected)
    {
        var still = new HumanoidPose();
        var bent = new HumanoidPose();
        bent.Muscles[0] = 1f;
        // The clip is 1 long with keys at 0 and 0.5. Time 0.25 lies halfway to the bent key and
        // gives 0.5; 0.75 lies halfway from that key back to the first across the loop's end,
        // again 0.5; 1.25 wraps round to 0.25.
        var clip = new AnimationClip("sway", 1f, true, [new PoseKeyframe(0f, still), new PoseKeyframe(0.5f, bent)]);
        var result = new HumanoidPose();
        clip.Sample(time, result);
        Assert.Equal(expected, result.Muscles[0], 1e-5f);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_pose()
    {
        var bent = new HumanoidPose();
        bent.Muscles[0] = 1f;
        var clip = new AnimationClip("bow", 1f, false, [new PoseKeyframe(0f, new HumanoidPose()), new PoseKeyframe(1f, bent)]);
        var result = new HumanoidPose();
        // Far past the length of 1. A clip that wrapped would be sampled at 0.5 and give 0.5, not
        // the 1 of its last key.
        clip.Sample(7.5f, result);
        Assert.Equal(1f, result.Muscles[0]);
    }
}
