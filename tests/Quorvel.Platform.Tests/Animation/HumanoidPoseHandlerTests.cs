/*
 * Checks that HumanoidPoseHandler turns muscle values into bone rotations in the right direction,
 * and back again. Each test builds a mannequin on a freshly reset engine, applies a pose through
 * the handler and looks at the bones directly, without stepping a frame, because the playing clip
 * would overwrite the pose. The direction test runs once per entry of MuscleTable and takes its
 * expected motion from a table keyed by the muscle's name.
 */
namespace Quorvel.Platform.Tests.Animation;

public class HumanoidPoseHandlerTests
{
    public HumanoidPoseHandlerTests() => Engine.Reset();

    /// <summary>
    /// The cases come from the muscle table itself, so a muscle added there is tested too, and
    /// fails in Expected until its motion has an entry.
    /// </summary>
    public static TheoryData<string> Muscles() => new(MuscleTable.Muscles.Select(m => m.Name));

    /// <summary>
    /// Where a point fixed to the muscle's bone must go when the muscle is positive, in the body's
    /// frame (X right, Y up, Z forward): the point lies along the bone, or in front of it for turns
    /// about the bone's own length.
    /// </summary>
    private static (Vector3 Probe, Vector3 Direction) Expected(Muscle m)
    {
        // Left is −X in the body's frame, so outward flips sign with the side. Muscles without a
        // side get +1, which their entries do not use.
        bool left = m.Name.StartsWith("Left ");
        float outward = left ? -1f : 1f;
        Vector3 down = -Vector3.UnitY * 0.2f, up = Vector3.UnitY * 0.2f, front = Vector3.UnitZ * 0.2f;
        // Drops the first word, so "Left Knee Bend" becomes "Knee Bend" and both sides share one
        // entry. A name without a space is kept whole, since IndexOf then gives −1.
        string motion = m.Name[(m.Name.IndexOf(' ') + 1)..];
        return motion switch
        {
            "Bend" => (up, Vector3.UnitZ),
            "Lean Right" => (up, Vector3.UnitX),
            "Turn Right" => (front, Vector3.UnitX),
            "Shoulder Raise" => (Vector3.UnitX * (0.2f * outward), Vector3.UnitY),
            "Shoulder Forward" => (Vector3.UnitX * (0.2f * outward), Vector3.UnitZ),
            "Arm Raise" or "Leg Spread" => (down, Vector3.UnitX * outward),
            "Arm Swing" or "Elbow Bend" or "Wrist Tilt" or "Leg Swing" => (down, Vector3.UnitZ),
            "Arm Twist" or "Forearm Twist" or "Leg Twist" => (front, Vector3.UnitX * outward),
            "Wrist Bend" or "Foot Roll" => (down, Vector3.UnitX * -outward),
            "Knee Bend" => (down, -Vector3.UnitZ),
            "Foot Lift" or "Toes Lift" => (front, Vector3.UnitY),
            _ => throw new InvalidOperationException($"no expectation for {m.Name}"),
        };
    }

    [Theory]
    [MemberData(nameof(Muscles))]
    public void Each_muscle_turns_its_bone_the_way_its_name_says(string name)
    {
        var rig = new MannequinRig();
        Muscle muscle = MuscleTable.Muscles[MuscleTable.IndexOf(name)];
        var (probe, direction) = Expected(muscle);
        Transform bone = rig.Bone(muscle.Bone);
        // A new mannequin already stands in its first clip's pose, so all muscles are set to zero
        // before the probe's rest place is measured.
        rig.Pose();
        Vector3 rest = bone.TransformPoint(probe);

        rig.Pose((name, 0.5f));
        Vector3 moved = bone.TransformPoint(probe) - rest;
        Assert.True(moved.Length() > 0.01f, $"{name} hardly moved its bone: {moved}");
        // The probe travels along an arc, so its direction need only be roughly right: a dot
        // product above 0.7 allows about 45 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), direction) > 0.7f, $"{name} moved its bone along {moved}, not {direction}");

        rig.Pose((name, -0.5f));
        Assert.True(Vector3.Dot(bone.TransformPoint(probe) - rest, direction) < 0f, $"{name} at −0.5 did not move the other way");
    }

    [Fact]
    public void Get_pose_reads_back_what_set_pose_applied()
    {
        var rig = new MannequinRig();
        // Moves, turns and scales the root, so the pose survives only if it is applied and read
        // relative to that root.
        rig.Root.Transform.SetPositionAndRotation(new Vector3(3, 0, -2), Quat.AngleAxis(70, Vector3.UnitY));
        rig.Root.Transform.LocalScale = new Vector3(1.5f);
        var pose = new HumanoidPose { BodyPosition = new Vector3(0.2f, 0.7f, 0.1f), BodyRotation = Quat.Euler(-30, 15, 10) };
        // Spreads differing values within ±0.9, inside the range where clamping would lose them.
        for (int i = 0; i < pose.Muscles.Length; i++) pose.Muscles[i] = MathF.Sin(i * 2.3f) * 0.9f;
        rig.Handler.SetPose(pose);

        var back = new HumanoidPose();
        rig.Handler.GetPose(back);
        Approx.Equal(pose.BodyPosition, back.BodyPosition);
        Approx.SameRotation(pose.BodyRotation, back.BodyRotation);
        for (int i = 0; i < pose.Muscles.Length; i++)
            Approx.Equal(pose.Muscles[i], back.Muscles[i], 1e-3f);
    }

    [Fact]
    public void Body_position_counts_in_hips_heights_so_it_fits_every_body()
    {
        foreach (MannequinBody body in MannequinBody.All)
        {
            var rig = new MannequinRig(body);
            var pose = new HumanoidPose { BodyPosition = new Vector3(0, 0.5f, 0) };
            rig.Handler.SetPose(pose);
            // A body position of 0.5 must put the hips at half of this body's own hips height,
            // whatever its size.
            Approx.Equal(0.5f * rig.Animator.Avatar!.HipsHeight, rig.Bone(HumanoidBone.Hips).Position.Y);
        }
    }

    [Fact]
    public void Muscles_clamp_to_one()
    {
        var rig = new MannequinRig();
        rig.Pose(("Left Knee Bend", 1f));
        Quaternion full = rig.Bone(HumanoidBone.LeftLowerLeg).LocalRotation;
        // Pose writes the 4 unchanged into the muscle array, so the limit has to be applied by the
        // handler.
        rig.Pose(("Left Knee Bend", 4f));
        Approx.SameRotation(full, rig.Bone(HumanoidBone.LeftLowerLeg).LocalRotation);
    }
}
