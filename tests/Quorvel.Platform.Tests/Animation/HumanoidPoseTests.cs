/*
 * Checks how HumanoidPose is written to JSON and read back. A valid pose must survive the round
 * trip, out-of-range muscles and unnormalised rotations are brought into range, and unusable text
 * gives null with a single log line. The bad inputs are mostly assembled by hand as text, because
 * a serialised pose could not hold such faults.
 */
namespace Quorvel.Platform.Tests.Animation;

public class HumanoidPoseTests
{
    public HumanoidPoseTests() => Engine.Reset();

    private static HumanoidPose SamplePose()
    {
        var pose = new HumanoidPose { BodyPosition = new Vector3(0.1f, 0.8f, -0.2f), BodyRotation = Quat.Euler(10, 20, 5) };
        // Stays within ±0.8, so the clamping done on reading cannot change a value.
        for (int i = 0; i < pose.Muscles.Length; i++) pose.Muscles[i] = MathF.Sin(i * 1.7f) * 0.8f;
        return pose;
    }

    [Fact]
    public void Json_round_trip_keeps_every_value()
    {
        HumanoidPose pose = SamplePose();
        HumanoidPose back = HumanoidPose.FromJson(pose.ToJson())!;
        Assert.Equal(pose.BodyPosition, back.BodyPosition);
        // Compared as a rotation and not exactly, because reading normalises the quaternion and
        // may shift its last digits.
        Approx.SameRotation(pose.BodyRotation, back.BodyRotation);
        Assert.Equal(pose.Muscles, back.Muscles);
    }

    public static TheoryData<string, string> BadPoses()
    {
        string good = SamplePose().ToJson();
        string muscles = string.Join(",", Enumerable.Repeat("0", MuscleTable.Count));
        string Pose(string position, string rotation, string list) => $"{{\"bodyPosition\":{position},\"bodyRotation\":{rotation},\"muscles\":[{list}]}}";
        const string p = "{\"x\":0,\"y\":1,\"z\":0}", r = "{\"x\":0,\"y\":0,\"z\":0,\"w\":1}";
        // Each case is meant to break one thing only. "NaN as text", for example, adds Count − 1
        // zeros after the quoted entry, so the list has the right length and only the text can be
        // the cause.
        return new()
        {
            { "one muscle too few", Pose(p, r, string.Join(",", Enumerable.Repeat("0", MuscleTable.Count - 1))) },
            { "NaN", Pose("{\"x\":NaN,\"y\":1,\"z\":0}", r, muscles) },
            { "NaN as text", Pose(p, r, "\"NaN\"," + string.Join(",", Enumerable.Repeat("0", MuscleTable.Count - 1))) },
            { "beyond float range", Pose("{\"x\":1e999,\"y\":1,\"z\":0}", r, muscles) },
            { "zero rotation", Pose(p, "{\"x\":0,\"y\":0,\"z\":0,\"w\":0}", muscles) },
            { "missing rotation", $"{{\"bodyPosition\":{p},\"muscles\":[{muscles}]}}" },
            { "missing w", Pose(p, "{\"x\":0,\"y\":0,\"z\":0}", muscles) },
            { "bad syntax", good[..^3] },
            { "not an object", "[1,2,3]" },
            { "empty", "" },
        };
    }

    [Theory]
    [MemberData(nameof(BadPoses))]
    public void Bad_pose_json_is_one_log_line_and_no_pose(string what, string json)
    {
        using LogCapture log = Log.Capture();
        // The case's name is passed along as the label of the source, which the log line must then
        // mention.
        Assert.Null(HumanoidPose.FromJson(json, what));
        Assert.Single(log.Lines);
        Assert.Contains(what, log.Lines[0].Message);
    }

    [Fact]
    public void Muscles_beyond_one_are_clamped_and_rotations_normalised()
    {
        HumanoidPose pose = SamplePose();
        pose.Muscles[0] = 3f;
        pose.Muscles[1] = -7f;
        // Has length 2, so normalising gives exactly the identity.
        pose.BodyRotation = new Quaternion(0, 0, 0, 2);
        HumanoidPose back = HumanoidPose.FromJson(pose.ToJson())!;
        Assert.Equal(1f, back.Muscles[0]);
        Assert.Equal(-1f, back.Muscles[1]);
        Assert.Equal(Quaternion.Identity, back.BodyRotation);
    }
}
