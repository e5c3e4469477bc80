/*
 * Appends a mannequin's surface to a SkinnedRingMesh as separate tubes and ellipsoids, placed from
 * the joints and landmarks of a MannequinLayout and sized by its MannequinBody. AddTo does the
 * trunk, then neck and head, then arm and leg for either side. The pieces overlap instead of
 * sharing vertices, so their ends must stay buried in a neighbour to leave no gap. A SkinChain
 * names the bone a tube starts on and the knots where the next bones take over; one-bone pieces
 * use a rigid chain or a single weight. Mannequin.BuildMesh scales the result to the wanted height
 * afterwards.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The body surface of a mannequin in fractions of its height: a trunk, neck, limbs, hands and
/// feet as tubes that bend at the joints they cross, a head with a jaw and a nose (so the figure
/// shows where it looks), and joint balls at shoulders, elbows, knees and ankles that fill the
/// inside of a bend.
/// </summary>
internal static class MannequinShape
{
    /// <summary>
    /// A length in fractions of body height, so the tubes' subdivision does not depend on the
    /// height the figure is built at. The skull uses 0.6 of it, 0.0084, for a finer surface.
    /// </summary>
    private const float Spacing = 0.014f;
    /// <summary>
    /// The body's axes. Tubes are given the two that span their cross-section: X and Z for upright
    /// ones, Y and Z for the collar, X and Y for the feet.
    /// </summary>
    private static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    public static void AddTo(SkinnedRingMesh mesh, MannequinLayout l)
    {
        MannequinBody b = l.Body;
        AddTrunk(mesh, l, b);
        AddNeckAndHead(mesh, l, b);
        foreach (bool left in new[] { true, false })
        {
            AddArm(mesh, l, b, left);
            AddLeg(mesh, l, b, left);
        }
    }

    private static void AddTrunk(SkinnedRingMesh mesh, MannequinLayout l, MannequinBody b)
    {
        // Height from chest joint to shoulders, 0.123 for Man; the upper chest knot and the bust
        // are placed by fractions of it.
        float upper = l.ShoulderY - l.ChestY;
        // Sections run from crotch to neck base. Belly and buttocks shift a section's centre and
        // leave its depth alone, so the back moves too: Heavy's waist has half-depth 0.1 centred
        // at 0.036, reaching 0.136 in front and 0.064 behind.
        var knots = new[]
        {
            new TubeKnot(new Vector3(0, l.CrotchY, -0.2f * b.Buttocks), 0.55f * b.HipsWidth, 0.72f * b.HipsDepth),
            new TubeKnot(new Vector3(0, l.HipJointY, -b.Buttocks), b.HipsWidth, b.HipsDepth),
            new TubeKnot(new Vector3(0, l.HipsY + 0.035f, 0.5f * b.Belly - 0.4f * b.Buttocks), 0.93f * b.HipsWidth, 0.95f * b.HipsDepth),
            new TubeKnot(new Vector3(0, l.SpineY, b.Belly), b.WaistWidth, b.WaistDepth),
            new TubeKnot(new Vector3(0, l.ChestY, 0.6f * b.Belly + 0.003f), 0.92f * b.ChestWidth, 0.95f * b.ChestDepth),
            new TubeKnot(new Vector3(0, l.ChestY + 0.45f * upper, 0.006f), b.ChestWidth, b.ChestDepth),
            new TubeKnot(new Vector3(0, l.ShoulderY - 0.015f, 0f), 0.97f * b.ChestWidth, 0.9f * b.ChestDepth),
            new TubeKnot(new Vector3(0, l.ShoulderY + 0.008f, -0.008f), 0.72f * b.ChestWidth, 0.68f * b.ChestDepth),
            new TubeKnot(new Vector3(0, l.ShoulderY + 0.024f, -0.012f), 0.42f * b.ChestWidth, 0.5f * b.ChestDepth),
        };
        // The number in each entry is the index of the knot at that bone's joint height: knot 3
        // lies at SpineY, knot 4 at ChestY. Inserting a knot below them means raising these
        // indices, or the trunk bends in the wrong place. The other chains follow the same rule.
        var chain = new SkinChain(HumanoidBone.Hips, (3, HumanoidBone.Spine, 0.035f), (4, HumanoidBone.Chest, 0.035f));
        mesh.AddTube(knots, chain, X, Z, 20, Spacing, capScale: 0.45f);
        // A bust of 0, as for Man and Child, adds nothing, which avoids ellipsoids of no size.
        // Woman's two overlap at the middle: centres at ±0.038, half-width 0.04.
        if (b.Bust > 0f)
            foreach (float side in new[] { -1f, 1f })
                mesh.AddEllipsoid(new Vector3(side * 0.44f * b.ChestWidth, l.ChestY + 0.24f * upper, 0.5f * b.ChestDepth),
                    X * (1.25f * b.Bust), Y * (1.05f * b.Bust), Z * b.Bust, new BoneWeight((int)HumanoidBone.Chest, 1f), 14, 10);
    }

    private static void AddNeckAndHead(SkinnedRingMesh mesh, MannequinLayout l, MannequinBody b)
    {
        float g = 0.037f * b.NeckGirth;
        Vector3 neck = l.Joint(HumanoidBone.Neck), head = l.Joint(HumanoidBone.Head);
        // The tube starts below the trunk's top section and ends inside the skull, at 0.45 of the
        // head's length, so both open joins are hidden. The middle knots sit exactly on the neck
        // and head joints.
        var knots = new[]
        {
            new TubeKnot(new Vector3(0, l.ShoulderY - 0.01f, -0.012f), 1.2f * g, 1.15f * g),
            new TubeKnot(neck, 1.05f * g, 1.05f * g),
            new TubeKnot(head, 0.85f * g, 0.9f * g),
            new TubeKnot(new Vector3(0, l.Chin + 0.45f * b.HeadLength, -0.01f), 0.7f * g, 0.75f * g),
        };
        // Starting on the chest keeps the neck's base with the trunk when the neck turns; the top
        // follows the head, as the rigid skull around it does.
        mesh.AddTube(knots, new SkinChain(HumanoidBone.Chest, (1, HumanoidBone.Neck, 0.015f), (2, HumanoidBone.Head, 0.012f)), X, Z, 14, Spacing);

        // One smooth head from chin to crown, its sections sliding back as they rise, so the jaw and
        // the nose show which way the figure looks. A child's face is small beside its skull.
        float h = b.HeadLength, face = h > 0.16f ? 0.85f : 1f, c = l.Chin;
        // The face factor narrows only the two lowest sections and the nose. Child's head length
        // of 0.185 passes the 0.16 limit and gets 0.85; the other bodies, at most 0.134, keep 1.
        var skull = new[]
        {
            new TubeKnot(new Vector3(0, c + 0.05f * h, 0.1f * h), 0.2f * h * face, 0.17f * h * face),
            new TubeKnot(new Vector3(0, c + 0.17f * h, 0.05f * h), 0.29f * h * face, 0.33f * h),
            new TubeKnot(new Vector3(0, c + 0.33f * h, 0.02f * h), 0.31f * h, 0.39f * h),
            new TubeKnot(new Vector3(0, c + 0.55f * h, -0.01f * h), 0.35f * h, 0.44f * h),
            new TubeKnot(new Vector3(0, c + 0.72f * h, -0.04f * h), 0.36f * h, 0.45f * h),
            new TubeKnot(new Vector3(0, c + 0.86f * h, -0.06f * h), 0.3f * h, 0.37f * h),
        };
        // The last section lies at 0.86 of the head's length, so the remaining 0.14 up to the
        // crown is left to the end cap; changing capScale or that knot changes how tall the figure
        // stands.
        mesh.AddTube(skull, SkinChain.Rigid(HumanoidBone.Head), X, Z, 20, Spacing * 0.6f, capScale: 0.47f);
        // The nose reaches 0.47 of the head's length forward on an adult, where the skull's front
        // is at about 0.42, so only its tip shows.
        mesh.AddEllipsoid(new Vector3(0, c + 0.44f * h, 0.4f * h), X * (0.05f * h * face), Y * (0.09f * h * face), Z * (0.07f * h * face),
            new BoneWeight((int)HumanoidBone.Head, 1f), 8, 6);
    }

    private static void AddArm(SkinnedRingMesh mesh, MannequinLayout l, MannequinBody b, bool left)
    {
        float side = left ? -1f : 1f, g = b.ArmGirth;
        HumanoidBone clavicle = left ? HumanoidBone.LeftShoulder : HumanoidBone.RightShoulder;
        // Relies on shoulder, upper arm, lower arm and hand being consecutive in HumanoidBone, as
        // MannequinLayout.Parent does.
        HumanoidBone upper = clavicle + 1, lower = clavicle + 2, hand = clavicle + 3;
        Vector3 shoulder = l.Joint(upper), elbow = l.Joint(lower), wrist = l.Joint(hand);

        // The collar runs sideways from inside the trunk to the shoulder, bridging chest and arm.
        // Its last two knots lie just above the shoulder bone's joint and the upper arm's, where
        // the chain changes bone.
        var collar = new[]
        {
            new TubeKnot(new Vector3(side * 0.01f, l.ShoulderY + 0.01f, -0.014f), 0.026f * g, 0.03f * g),
            new TubeKnot(l.Joint(clavicle) + new Vector3(0, 0.004f, 0), 0.026f * g, 0.03f * g),
            new TubeKnot(shoulder + new Vector3(0, 0.006f, 0), 0.028f * g, 0.032f * g),
        };
        mesh.AddTube(collar, new SkinChain(HumanoidBone.Chest, (1, clavicle, 0.02f), (2, upper, 0.015f)), Y, Z, 12, Spacing);
        var arm = new BoneWeight((int)upper, 1f);
        // Wider than the arm tube's first section (0.037 against 0.034), so it rounds the shoulder
        // and covers the ends of both collar and arm while turning with the upper arm.
        mesh.AddEllipsoid(shoulder + new Vector3(side * 0.002f, -0.008f, 0), X * (0.037f * g), Y * (0.042f * g), Z * (0.039f * g), arm, 14, 10);

        Vector3 upperDir = Vec.Normalize(elbow - shoulder), foreDir = Vec.Normalize(wrist - elbow);
        // Knots between the joints sit at fractions of the bone along its direction, thicker near
        // the top of each segment and thinnest at the wrist. Knot 3 must stay the elbow, since the
        // chain hands over to the lower arm there.
        var knots = new[]
        {
            new TubeKnot(shoulder, 0.034f * g, 0.036f * g),
            new TubeKnot(shoulder + upperDir * (0.3f * l.UpperArmLength), 0.031f * g, 0.033f * g),
            new TubeKnot(elbow - upperDir * (0.16f * l.UpperArmLength), 0.025f * g, 0.026f * g),
            new TubeKnot(elbow, 0.022f * g, 0.023f * g),
            new TubeKnot(elbow + foreDir * (0.24f * l.ForearmLength), 0.026f * g, 0.026f * g),
            new TubeKnot(wrist - foreDir * (0.28f * l.ForearmLength), 0.02f * g, 0.021f * g),
            new TubeKnot(wrist, 0.013f * g, 0.019f * g),
        };
        mesh.AddTube(knots, new SkinChain(upper, (3, lower, 0.03f)), X, Z, 14, Spacing);
        // Slightly smaller than the tube at the elbow (0.021 against 0.022), so it stays hidden
        // while the arm is straight. The knee and ankle balls are undersized in the same way.
        mesh.AddEllipsoid(elbow, X * (0.021f * g), Y * (0.021f * g), Z * (0.022f * g), new BoneWeight((int)lower, 1f), 12, 8);

        // The palms face the thighs; fingers curl a little towards them.
        float n = l.HandLength, inward = -side;
        // Sections are thin across X and broad along Z, which turns the flat of the hand to the
        // thigh. The inward offset grows from 0.002 to 0.01 towards the fingertips and gives the
        // curl; inward is +1 for the left hand, towards the midline.
        var palm = new[]
        {
            new TubeKnot(wrist, 0.012f * g, 0.02f * g),
            new TubeKnot(wrist + new Vector3(0, -0.33f * n, 0.002f), 0.014f * g, 0.026f * g),
            new TubeKnot(wrist + new Vector3(inward * 0.002f, -0.6f * n, 0.003f), 0.012f * g, 0.025f * g),
            new TubeKnot(wrist + new Vector3(inward * 0.006f, -0.82f * n, 0.002f), 0.01f * g, 0.022f * g),
            new TubeKnot(wrist + new Vector3(inward * 0.01f, -0.94f * n, 0f), 0.009f * g, 0.019f * g),
        };
        // The chain starts on the lower arm and changes at knot 0, the wrist itself, so the hand's
        // first ring can follow the forearm's end instead of tearing away from it.
        mesh.AddTube(palm, new SkinChain(lower, (0, hand, 0.012f)), X, Z, 12, Spacing);
        var thumb = new[]
        {
            new TubeKnot(wrist + new Vector3(inward * 0.003f, -0.15f * n, 0.014f), 0.009f * g, 0.009f * g),
            new TubeKnot(wrist + new Vector3(inward * 0.006f, -0.38f * n, 0.028f), 0.008f * g, 0.008f * g),
            new TubeKnot(wrist + new Vector3(inward * 0.009f, -0.55f * n, 0.033f), 0.007f * g, 0.007f * g),
        };
        // The thumb crosses no joint, so it follows the hand alone.
        mesh.AddTube(thumb, SkinChain.Rigid(hand), X, Z, 8, Spacing);
    }

    private static void AddLeg(SkinnedRingMesh mesh, MannequinLayout l, MannequinBody b, bool left)
    {
        float side = left ? -1f : 1f, g = b.LegGirth;
        HumanoidBone thigh = left ? HumanoidBone.LeftUpperLeg : HumanoidBone.RightUpperLeg;
        // Needs upper leg, lower leg, foot and toes to be consecutive in HumanoidBone.
        HumanoidBone shin = thigh + 1, foot = thigh + 2, toes = thigh + 3;
        Vector3 hip = l.Joint(thigh), knee = l.Joint(shin), ankle = l.Joint(foot), toe = l.Joint(toes);
        Vector3 thighDir = Vec.Normalize(knee - hip), shinDir = Vec.Normalize(ankle - knee);
        float thighLength = Vector3.Distance(hip, knee), shinLength = Vector3.Distance(knee, ankle);
        // Heavier legs meet at the crotch sooner, so their thighs lean in less far than they swell.
        float t = MathF.Min(g, 1.15f);
        // The first two knots use the capped girth t. Heavy's 1.32 becomes 1.15, making the
        // half-width at the hip 0.06, within his hip joint's 0.068 from the midline; uncapped it
        // would be 0.069 and cross it. Knot 0 sits 0.03 above the joint, inside the trunk, and the
        // negative Z offsets below the knee push the calf backwards.
        var knots = new[]
        {
            new TubeKnot(hip + new Vector3(side * -0.008f, 0.03f, 0), 0.046f * t, 0.05f * t),
            new TubeKnot(hip, 0.052f * t, 0.058f * t),
            new TubeKnot(hip + thighDir * (0.3f * thighLength) + new Vector3(0, 0, 0.003f), 0.052f * g, 0.056f * g),
            new TubeKnot(hip + thighDir * (0.62f * thighLength), 0.046f * g, 0.049f * g),
            new TubeKnot(knee - thighDir * (0.17f * thighLength), 0.036f * g, 0.038f * g),
            new TubeKnot(knee, 0.032f * g, 0.034f * g),
            new TubeKnot(knee + shinDir * (0.22f * shinLength) + new Vector3(0, 0, -0.008f), 0.034f * g, 0.037f * g),
            new TubeKnot(knee + shinDir * (0.42f * shinLength) + new Vector3(0, 0, -0.006f), 0.031f * g, 0.033f * g),
            new TubeKnot(ankle - shinDir * (0.24f * shinLength), 0.022f * g, 0.022f * g),
            new TubeKnot(ankle, 0.02f * g, 0.021f * g),
        };
        // Starting on the hips holds the buried top of the leg in the trunk while the thigh swings
        // from knot 1, the hip joint; knot 5 is the knee.
        mesh.AddTube(knots, new SkinChain(HumanoidBone.Hips, (1, thigh, 0.035f), (5, shin, 0.03f)), X, Z, 16, Spacing);
        mesh.AddEllipsoid(knee, X * (0.031f * g), Y * (0.031f * g), Z * (0.032f * g), new BoneWeight((int)shin, 1f), 12, 8);
        mesh.AddEllipsoid(ankle, X * (0.019f * g), Y * (0.02f * g), Z * (0.02f * g), new BoneWeight((int)foot, 1f), 10, 6);

        // The sole stays flat on the ground: each knot's centre is its half-height above it.
        float f = MathF.Sqrt(g), ax = ankle.X;
        // Only the width takes the girth factor f, the root of the leg's girth (1.15 for Heavy's
        // 1.32). A half-height of 0.03 puts the centre at 0.031 and the underside at 0.001,
        // whatever the girth.
        TubeKnot Sole(float x, float z, float halfWidth, float halfHeight) => new(new Vector3(x, halfHeight + 0.001f, z), halfWidth * f, halfHeight);
        var sole = new[]
        {
            Sole(ax, -0.035f, 0.021f, 0.026f),
            Sole(ax, -0.012f, 0.023f, 0.03f),
            Sole(ax + side * 0.003f, 0.025f, 0.027f, 0.02f),
            Sole(toe.X, toe.Z, 0.03f, 0.013f),
        };
        // The foot runs along Z, so its sections span X and Y. Knot 3, the last, is the toe joint,
        // where the toes take over.
        mesh.AddTube(sole, new SkinChain(foot, (3, toes, 0.012f)), X, Y, 14, Spacing, capScale: 0.8f);
        // Starts at the toe joint a little lower than the sole's end (half-height 0.012 against
        // 0.013), so the top of the join lies inside the sole. As a rigid piece it lifts whole
        // with the toes.
        var toeKnots = new[] { Sole(toe.X, toe.Z, 0.03f, 0.012f), Sole(toe.X + side * 0.002f, 0.095f, 0.025f, 0.009f) };
        mesh.AddTube(toeKnots, SkinChain.Rigid(toes), X, Y, 12, Spacing);
    }
}
