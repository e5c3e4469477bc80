namespace Quorvel.Platform;

/// <summary>
/// The humanoid muscles in their fixed order: the index of a muscle here is its index in
/// <see cref="HumanoidPose.Muscles"/>. Positive values bend the trunk, neck and head forward, lean
/// and turn them to the character's right, raise and swing the limbs forward, turn them outward,
/// bend the elbows and knees and lift the feet and toes.
/// </summary>
public static class MuscleTable
{
    private const int X = 0, Y = 1, Z = 2;

    public static readonly IReadOnlyList<Muscle> Muscles = Build();

    public static int Count => Muscles.Count;

    private static readonly Dictionary<string, int> Indices = IndexByName();

    /// <summary>The index of the muscle with this name, or −1.</summary>
    public static int IndexOf(string name) => Indices.TryGetValue(name, out int i) ? i : -1;

    private static Muscle[] Build()
    {
        var muscles = new List<Muscle>();
        void Trunk(string name, HumanoidBone bone)
        {
            muscles.Add(new Muscle($"{name} Bend", bone, X, 1, -40, 40));
            muscles.Add(new Muscle($"{name} Lean Right", bone, Z, -1, -40, 40));
            muscles.Add(new Muscle($"{name} Turn Right", bone, Y, 1, -40, 40));
        }
        Trunk("Spine", HumanoidBone.Spine);
        Trunk("Chest", HumanoidBone.Chest);
        Trunk("Neck", HumanoidBone.Neck);
        Trunk("Head", HumanoidBone.Head);
        // The left side's bones lie towards −X, so the sideways and twisting axes are mirrored there.
        foreach (bool left in new[] { true, false })
        {
            string side = left ? "Left" : "Right";
            int m = left ? -1 : 1;
            HumanoidBone B(HumanoidBone l, HumanoidBone r) => left ? l : r;
            muscles.Add(new Muscle($"{side} Shoulder Raise", B(HumanoidBone.LeftShoulder, HumanoidBone.RightShoulder), Z, m, -15, 30));
            muscles.Add(new Muscle($"{side} Shoulder Forward", B(HumanoidBone.LeftShoulder, HumanoidBone.RightShoulder), Y, -m, -15, 20));
            muscles.Add(new Muscle($"{side} Arm Raise", B(HumanoidBone.LeftUpperArm, HumanoidBone.RightUpperArm), Z, m, -60, 140));
            muscles.Add(new Muscle($"{side} Arm Swing", B(HumanoidBone.LeftUpperArm, HumanoidBone.RightUpperArm), X, -1, -70, 110));
            muscles.Add(new Muscle($"{side} Arm Twist", B(HumanoidBone.LeftUpperArm, HumanoidBone.RightUpperArm), Y, m, -90, 90));
            muscles.Add(new Muscle($"{side} Elbow Bend", B(HumanoidBone.LeftLowerArm, HumanoidBone.RightLowerArm), X, -1, -10, 150));
            muscles.Add(new Muscle($"{side} Forearm Twist", B(HumanoidBone.LeftLowerArm, HumanoidBone.RightLowerArm), Y, m, -90, 90));
            muscles.Add(new Muscle($"{side} Wrist Bend", B(HumanoidBone.LeftHand, HumanoidBone.RightHand), Z, -m, -80, 80));
            muscles.Add(new Muscle($"{side} Wrist Tilt", B(HumanoidBone.LeftHand, HumanoidBone.RightHand), X, -1, -40, 40));
        }
        foreach (bool left in new[] { true, false })
        {
            string side = left ? "Left" : "Right";
            int m = left ? -1 : 1;
            HumanoidBone B(HumanoidBone l, HumanoidBone r) => left ? l : r;
            muscles.Add(new Muscle($"{side} Leg Swing", B(HumanoidBone.LeftUpperLeg, HumanoidBone.RightUpperLeg), X, -1, -40, 130));
            muscles.Add(new Muscle($"{side} Leg Spread", B(HumanoidBone.LeftUpperLeg, HumanoidBone.RightUpperLeg), Z, m, -30, 60));
            muscles.Add(new Muscle($"{side} Leg Twist", B(HumanoidBone.LeftUpperLeg, HumanoidBone.RightUpperLeg), Y, m, -60, 60));
            muscles.Add(new Muscle($"{side} Knee Bend", B(HumanoidBone.LeftLowerLeg, HumanoidBone.RightLowerLeg), X, 1, -10, 160));
            muscles.Add(new Muscle($"{side} Foot Lift", B(HumanoidBone.LeftFoot, HumanoidBone.RightFoot), X, -1, -50, 40));
            muscles.Add(new Muscle($"{side} Foot Roll", B(HumanoidBone.LeftFoot, HumanoidBone.RightFoot), Z, -m, -20, 30));
            muscles.Add(new Muscle($"{side} Toes Lift", B(HumanoidBone.LeftToes, HumanoidBone.RightToes), X, -1, -40, 60));
        }
        return muscles.ToArray();
    }

    private static Dictionary<string, int> IndexByName()
    {
        var indices = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Muscles.Count; i++) indices[Muscles[i].Name] = i;
        return indices;
    }
}
