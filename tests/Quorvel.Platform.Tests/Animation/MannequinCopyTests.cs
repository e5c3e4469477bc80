/*
 * Checks that SceneObject.Instantiate gives a mannequin copy whose renderer and animator refer to
 * the copy's own bones. Each test brings a template into a known state, copies it under a shifted
 * parent, then plays a clip on the copy and compares both figures. The template must keep its clip
 * and pose throughout, although both run in the same engine and advance with the same steps.
 */
namespace Quorvel.Platform.Tests.Animation;

/// <summary>A copy of a built mannequin is a whole character of its own: its skeleton, its posed mesh, its animator.</summary>
public class MannequinCopyTests
{
    private const float Frame = 1f / 60f;

    public MannequinCopyTests() => Engine.Reset();

    /// <summary>
    /// The offset sits on a parent object, so the copy's world place differs from the template's
    /// through the hierarchy alone.
    /// </summary>
    private static SceneObject Copy(MannequinRig template, Vector3 at)
    {
        var stage = new SceneObject("stage");
        stage.Transform.Position = at;
        return SceneObject.Instantiate(template.Root, stage.Transform)!;
    }

    [Fact]
    public void A_copy_posed_otherwise_deforms_by_its_own_bones_and_leaves_the_template_as_it_was()
    {
        var template = new MannequinRig();
        Engine.Runner.Step(Frame);
        // Taken before copying, as the reference for the check at the end that the template has
        // not moved.
        Bounds templateBounds = template.Skin.WorldBounds!.Value;
        Quaternion templateKnee = template.Bone(HumanoidBone.LeftLowerLeg).LocalRotation;

        SceneObject copy = Copy(template, new Vector3(6, 0, 0));
        var skin = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var animator = copy.GetComponent<Animator>()!;
        // A bone reference still pointing into the template would deform the copy by the wrong
        // skeleton.
        Assert.All(skin.Bones, bone => Assert.True(bone.IsChildOf(copy.Transform)));
        Assert.All(Enum.GetValues<HumanoidBone>(), b => Assert.True(animator.Avatar!.GetBone(b)!.IsChildOf(copy.Transform)));
        Assert.Same(copy.Transform, animator.Avatar!.Root);

        animator.Play("lying");
        Engine.Runner.Step(Frame);

        Bounds lying = skin.WorldBounds!.Value;
        Assert.True(lying.Size.Y < 0.5f * template.Body.Height, $"the lying copy is {lying.Size.Y} tall");
        Assert.True(lying.Size.Z > 0.8f * template.Body.Height || lying.Size.X > 0.8f * template.Body.Height, "the lying copy lies along the floor");
        // The copy must lie within one body height of x = 6. Had it been skinned by the template's
        // bones, it would lie near 0.
        Assert.InRange(lying.Center.X, 6 - template.Body.Height, 6 + template.Body.Height);
        // The deformed mesh belongs to each renderer, while the undeformed one is shared between
        // them.
        Assert.NotSame(template.Skin.DrawnMesh, skin.DrawnMesh);
        Assert.Same(template.Skin.SharedMesh, skin.SharedMesh);

        Assert.Equal("standing", MannequinRig.CurrentClip(template.Animator));
        Assert.Equal(templateKnee, template.Bone(HumanoidBone.LeftLowerLeg).LocalRotation);
        Approx.Equal(templateBounds.Min, template.Skin.WorldBounds!.Value.Min);
        Approx.Equal(templateBounds.Max, template.Skin.WorldBounds!.Value.Max);
    }

    [Fact]
    public void The_animator_copy_keeps_the_clips_the_current_clip_and_the_rest_pose()
    {
        var template = new MannequinRig();
        template.Animator.Speed = 0.5f;
        template.Animator.Play("kneeling");
        // At speed 0.5 this brings the clip time to 0.2, so the copy is made in the middle of a
        // clip.
        Engine.Runner.Step(0.4f);

        SceneObject copy = Copy(template, new Vector3(-3, 0, 1));
        var animator = copy.GetComponent<Animator>()!;
        Assert.Equal(template.Animator.Clips, animator.Clips);
        Assert.Equal("kneeling", MannequinRig.CurrentClip(animator));
        Assert.Equal(template.Animator.ClipTime, animator.ClipTime);
        Assert.Equal(0.5f, animator.Speed);

        // Played on the copy, a clip advances there alone.
        Engine.Runner.Step(0.2f);
        // Both go from 0.2 to 0.3, as the copied speed halves the step of 0.2.
        Assert.Equal(0.3f, animator.ClipTime, 1e-5f);
        Assert.Equal(0.3f, template.Animator.ClipTime, 1e-5f);
        animator.Play("walking");
        Engine.Runner.Step(0.2f);
        Assert.Equal("kneeling", MannequinRig.CurrentClip(template.Animator));

        // Muscles turn the copy's bones from the rest pose, not from the pose the template stood in when copied.
        animator.Play("standing");
        // A new mannequin stands in the same clip, built from an unposed skeleton. Had the copy
        // taken the template's kneeling pose as its rest, its bones would differ from these.
        var fresh = new MannequinRig();
        foreach (HumanoidBone bone in Enum.GetValues<HumanoidBone>())
            Approx.Equal(fresh.Bone(bone).LocalRotation, animator.Avatar!.GetBone(bone)!.LocalRotation);
    }
}
