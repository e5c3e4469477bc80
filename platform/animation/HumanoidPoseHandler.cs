using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Reads and applies <see cref="HumanoidPose"/>s on a character: the hips are placed in the space of
/// <c>root</c> (body positions count in hips heights), every other mapped bone turns from its rest
/// rotation by its muscles. A bone's muscles make one turn: its sideways and front-back angles
/// swing it about an axis across the bone, after its twist about the bone's own Y axis.
/// </summary>
public sealed class HumanoidPoseHandler
{
    private readonly HumanoidAvatar _avatar;
    private readonly Transform _root;
    private readonly Vector3[] _angles = new Vector3[HumanoidAvatar.BoneCount];

    public HumanoidPoseHandler(HumanoidAvatar avatar, Transform root)
    {
        _avatar = avatar;
        _root = root;
    }

    public void SetPose(HumanoidPose pose)
    {
        if (!_avatar.IsValid) return;
        Transform hips = _avatar.GetBone(HumanoidBone.Hips)!;
        hips.SetPositionAndRotation(
            _root.TransformPoint(pose.BodyPosition * _avatar.HipsHeight),
            _root.Rotation * Quat.SafeUnit(pose.BodyRotation) * _avatar.RestHipsRotation);

        Array.Clear(_angles);
        IReadOnlyList<Muscle> muscles = MuscleTable.Muscles;
        for (int i = 0; i < muscles.Count; i++)
        {
            Muscle m = muscles[i];
            _angles[(int)m.Bone] += Axis(m.Axis) * m.AxisDegrees(pose.Muscles[i]);
        }
        for (int b = (int)HumanoidBone.Hips + 1; b < _angles.Length; b++)
            if (_avatar.GetBone((HumanoidBone)b) is { } bone)
                bone.LocalRotation = _avatar.GetRestRotation((HumanoidBone)b) * Turn(_angles[b]);
    }

    /// <summary>Fills <paramref name="pose"/> from the character as it stands.</summary>
    public void GetPose(HumanoidPose pose)
    {
        if (!_avatar.IsValid) return;
        Transform hips = _avatar.GetBone(HumanoidBone.Hips)!;
        pose.BodyPosition = _root.InverseTransformPoint(hips.Position) / _avatar.HipsHeight;
        pose.BodyRotation = Quat.SafeUnit(Quaternion.Inverse(_root.Rotation) * hips.Rotation * Quaternion.Inverse(_avatar.RestHipsRotation));

        for (int b = 0; b < _angles.Length; b++)
        {
            Transform? bone = b == (int)HumanoidBone.Hips ? null : _avatar.GetBone((HumanoidBone)b);
            _angles[b] = bone is null ? Vector3.Zero
                : AnglesOf(Quaternion.Inverse(_avatar.GetRestRotation((HumanoidBone)b)) * bone.LocalRotation);
        }
        IReadOnlyList<Muscle> muscles = MuscleTable.Muscles;
        for (int i = 0; i < muscles.Count; i++)
        {
            Muscle m = muscles[i];
            pose.Muscles[i] = m.ValueOf(Component(_angles[(int)m.Bone], m.Axis));
        }
    }

    /// <summary>The swing about the axis (x, 0, z) by its length after the twist of y about Y; degrees.</summary>
    internal static Quaternion Turn(Vector3 degrees)
    {
        var swing = new Vector3(degrees.X, 0f, degrees.Z);
        float swingDegrees = swing.Length();
        Quaternion twist = Quat.AngleAxis(degrees.Y, Vector3.UnitY);
        return swingDegrees < 1e-6f ? twist : Quat.AngleAxis(swingDegrees, swing) * twist;
    }

    /// <summary>The inverse of <see cref="Turn"/>: the twist is the part of the rotation about Y, the swing the rest.</summary>
    internal static Vector3 AnglesOf(Quaternion q)
    {
        q = Quat.SafeUnit(q);
        if (q.W < 0f) q = -q;
        float twistLength = MathF.Sqrt(q.Y * q.Y + q.W * q.W);
        Quaternion twist = twistLength < 1e-6f ? Quaternion.Identity : new Quaternion(0f, q.Y / twistLength, 0f, q.W / twistLength);
        float twistDegrees = 2f * MathF.Atan2(twist.Y, twist.W) * Vec.Rad2Deg;
        Quaternion swing = q * Quaternion.Conjugate(twist);
        if (swing.W < 0f) swing = -swing;
        var axis = new Vector3(swing.X, 0f, swing.Z);
        float sine = axis.Length();
        if (sine < 1e-7f) return new Vector3(0f, twistDegrees, 0f);
        float swingDegrees = 2f * MathF.Atan2(sine, swing.W) * Vec.Rad2Deg;
        axis *= swingDegrees / sine;
        return new Vector3(axis.X, twistDegrees, axis.Z);
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
