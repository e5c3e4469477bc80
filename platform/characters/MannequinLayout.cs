/*
 * Works out a body's joint positions and landmark heights once, in the constructor, from the
 * proportions in its MannequinBody. The heights come first, since the joint table is filled from
 * them. Mannequin.Build subtracts a parent's Joint from its child's to get local bone offsets, and
 * MannequinShape lays its surface over the same joints, so moving a joint here moves bone and skin
 * together. Parent's default case is the enum value just before, which ties it to the declaration
 * order of HumanoidBone.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Where a body's joints and landmarks lie at rest, in fractions of its height: standing at the
/// origin, facing +Z, arms hanging a little away from the sides. The left side is −X.
/// </summary>
internal sealed class MannequinLayout
{
    /// <summary>
    /// Indexed by the numeric value of HumanoidBone; a bone the constructor did not set would stay
    /// at the origin.
    /// </summary>
    private readonly Vector3[] _joints = new Vector3[HumanoidAvatar.BoneCount];

    public MannequinLayout(MannequinBody body)
    {
        Body = body;
        // Heights count down from the crown at 1: Man's chin is at 1 − 0.13 = 0.87 and his
        // shoulders at 0.87 − 0.052 = 0.818.
        Chin = 1f - body.HeadLength;
        ShoulderY = Chin - body.NeckLength;
        HipJointY = body.LegLength;
        HipsY = HipJointY + 0.025f;
        CrotchY = HipJointY - 0.045f;
        AnkleY = 0.042f;
        KneeY = AnkleY + 0.52f * (HipJointY - AnkleY);
        float trunk = ShoulderY - HipsY;
        SpineY = HipsY + 0.3f * trunk;
        ChestY = HipsY + 0.58f * trunk;
        // Arms scale with the drop from shoulder to hip joint, 0.318 for Man. Upper arm and
        // forearm take 1.05 of it together, so the wrists hang just below the hip joints.
        float arm = ShoulderY - HipJointY;
        UpperArmLength = 0.59f * arm;
        ForearmLength = 0.46f * arm;
        HandLength = 0.34f * arm;

        Set(HumanoidBone.Hips, new Vector3(0, HipsY, 0));
        Set(HumanoidBone.Spine, new Vector3(0, SpineY, -0.008f));
        Set(HumanoidBone.Chest, new Vector3(0, ChestY, -0.01f));
        Set(HumanoidBone.Neck, new Vector3(0, ShoulderY + 0.012f, -0.012f));
        Set(HumanoidBone.Head, new Vector3(0, Chin + 0.3f * body.HeadLength, -0.006f));
        foreach (float side in new[] { -1f, 1f })
        {
            bool left = side < 0;
            Vector3 shoulder = new(side * body.ShoulderHalfWidth, ShoulderY - 0.008f, -0.01f);
            // The arm lengths are downward drops; the small sideways and depth offsets make the
            // bones themselves slightly longer.
            Vector3 elbow = shoulder + new Vector3(side * 0.016f, -UpperArmLength, -0.012f);
            Vector3 wrist = elbow + new Vector3(side * 0.01f, -ForearmLength, 0.016f);
            Set(left ? HumanoidBone.LeftShoulder : HumanoidBone.RightShoulder, new Vector3(side * 0.022f, ShoulderY + 0.004f, -0.01f));
            Set(left ? HumanoidBone.LeftUpperArm : HumanoidBone.RightUpperArm, shoulder);
            Set(left ? HumanoidBone.LeftLowerArm : HumanoidBone.RightLowerArm, elbow);
            Set(left ? HumanoidBone.LeftHand : HumanoidBone.RightHand, wrist);
            float hipX = side * body.HipHalfWidth;
            Set(left ? HumanoidBone.LeftUpperLeg : HumanoidBone.RightUpperLeg, new Vector3(hipX, HipJointY, 0f));
            Set(left ? HumanoidBone.LeftLowerLeg : HumanoidBone.RightLowerLeg, new Vector3(hipX * 0.86f, KneeY, 0.004f));
            Set(left ? HumanoidBone.LeftFoot : HumanoidBone.RightFoot, new Vector3(hipX * 0.8f, AnkleY, -0.008f));
            // The height 0.014 equals the centre of the sole's section at the toes in
            // MannequinShape.AddLeg; change both together.
            Set(left ? HumanoidBone.LeftToes : HumanoidBone.RightToes, new Vector3(hipX * 0.8f + side * 0.006f, 0.014f, 0.062f));
        }
    }

    public MannequinBody Body { get; }
    public float Chin { get; }
    public float ShoulderY { get; }
    public float HipJointY { get; }
    public float HipsY { get; }
    public float CrotchY { get; }
    public float AnkleY { get; }
    public float KneeY { get; }
    public float SpineY { get; }
    public float ChestY { get; }
    public float UpperArmLength { get; }
    public float ForearmLength { get; }
    public float HandLength { get; }

    public Vector3 Joint(HumanoidBone bone) => _joints[(int)bone];

    /// <summary>The bone each bone hangs from; the hips hang from the root.</summary>
    public static HumanoidBone? Parent(HumanoidBone bone) => bone switch
    {
        HumanoidBone.Hips => null,
        HumanoidBone.Spine or HumanoidBone.LeftUpperLeg or HumanoidBone.RightUpperLeg => HumanoidBone.Hips,
        HumanoidBone.Chest => HumanoidBone.Spine,
        HumanoidBone.Neck or HumanoidBone.LeftShoulder or HumanoidBone.RightShoulder => HumanoidBone.Chest,
        _ => bone - 1,
    };

    private void Set(HumanoidBone bone, Vector3 p) => _joints[(int)bone] = p;
}
