/*
 * Checks how PoseClipLibrary reads clip files and whether the built-in clips suit each body. The
 * loading tests pass file names and a lookup function over a dictionary, so no disk is touched,
 * and derive their broken files from one good text. The last test plays built-in clips on real
 * mannequins and measures the deformed mesh against the ground.
 */
namespace Quorvel.Platform.Tests.Animation;

public class PoseClipLibraryTests
{
    public PoseClipLibraryTests() => Engine.Reset();

    /// <summary>
    /// BadFiles changes this text by Replace, so the fragments sought there must stay in it;
    /// otherwise a case would silently become a good file.
    /// </summary>
    private const string Good = """{"name":"wave","length":2,"loop":false,"keys":[{"time":0,"bodyPosition":{"x":0,"y":1,"z":0},"bodyRotation":{"x":0,"y":0,"z":0,"w":1},"muscles":{"Right Arm Raise":0.8}}]}""";

    public static TheoryData<string, string> BadFiles() => new()
    {
        { "an unknown muscle", Good.Replace("Right Arm Raise", "Right Wing Flap") },
        { "bad syntax", Good[..^2] },
        { "no keyframes", Good.Replace("\"keys\"", "\"frames\"") },
        { "a muscle that is not a number", Good.Replace("0.8", "\"high\"") },
        { "a zero rotation", Good.Replace("\"w\":1", "\"w\":0") },
        { "a loop flag that is not true or false", Good.Replace("false", "\"no\"") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_clip_file_is_skipped_with_one_log_line_and_the_others_load(string what, string bad)
    {
        // "missing.json" is left out, so the lookup returns null for it. A good file follows the
        // bad ones, which shows that loading carries on after them.
        var files = new Dictionary<string, string> { ["a.json"] = Good, ["bad.json"] = bad, ["b.json"] = Good.Replace("wave", "nod") };
        using LogCapture log = Log.Capture();
        List<AnimationClip> clips = PoseClipLibrary.Load(["a.json", "bad.json", "missing.json", "b.json"], f => files.GetValueOrDefault(f));
        Assert.True(clips.Select(c => c.Name).SequenceEqual(["wave", "nod"]), $"the good files did not load around one with {what}");
        // One line for the broken file and one for the missing one, in the order the files were
        // listed.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("bad.json", log.Lines[0].Message);
        Assert.Contains("missing.json", log.Lines[1].Message);
    }

    [Fact]
    public void Muscles_are_read_by_name_and_absent_ones_are_zero()
    {
        AnimationClip clip = PoseClipLibrary.FromJson(Good, "good")!;
        Assert.Equal(2f, clip.Length);
        Assert.False(clip.Loop);
        HumanoidPose pose = clip.Keyframes[0].Pose;
        Assert.Equal(0.8f, pose.Muscles[MuscleTable.IndexOf("Right Arm Raise")]);
        // Exactly one muscle is non-zero, so the ones the file does not name were read as 0.
        Assert.Equal(1, pose.Muscles.Count(m => m != 0f));
    }

    /// <summary>
    /// The names are read from the built-in clips, so a new clip joins the ground test unless it is
    /// excluded here.
    /// </summary>
    public static TheoryData<string> StillClips() => new(PoseClipLibrary.LoadBuiltIn().Where(c => c.Name != "jumping").Select(c => c.Name));

    /// <summary>Body positions count in hips heights, so the same clip puts every body's lowest point on the ground.</summary>
    [Theory]
    [MemberData(nameof(StillClips))]
    public void Every_body_stands_on_the_ground_in_each_clips_first_pose(string clip)
    {
        foreach (MannequinBody body in MannequinBody.All)
        {
            // The constructor resets the engine once per case, but the loop builds several bodies,
            // so each gets a fresh engine.
            Engine.Reset();
            var rig = new MannequinRig(body);
            rig.Animator.Play(clip);
            // Play has posed the bones already; deforming by hand brings the mesh and its bounds
            // up to date without a frame that would advance the clip.
            rig.Skin.Deform();
            float lowest = rig.Skin.WorldBounds!.Value.Min.Y;
            Assert.True(MathF.Abs(lowest) < 0.02f * body.Height, $"{body.Name} {clip}: lowest point at {lowest / body.Height:P1} of its height");
        }
    }
}
