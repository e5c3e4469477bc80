using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Which transform of a character is which <see cref="HumanoidBone"/>, with the rest pose read when
/// the avatar is made: each bone's local rotation and the hips' place in the root's space. The
/// muscles turn each bone about the axes of its rest frame. Only the hips are required, and they
/// must stand above the root.
/// </summary>
public sealed class HumanoidAvatar
{
    private readonly Transform?[] _bones = new Transform?[BoneCount];
    private readonly Quaternion[] _restRotations = new Quaternion[BoneCount];

    public const int BoneCount = (int)HumanoidBone.RightToes + 1;

    /// <param name="root">The character's root, in whose space body positions are measured.</param>
    /// <param name="bones">The character's transforms by bone; missing bones are left alone by poses.</param>
    public HumanoidAvatar(Transform root, IReadOnlyDictionary<HumanoidBone, Transform> bones)
    {
        Root = root;
        foreach (var (bone, transform) in bones)
        {
            _bones[(int)bone] = transform;
            _restRotations[(int)bone] = transform.LocalRotation;
        }
        if (_bones[(int)HumanoidBone.Hips] is { } hips && hips.IsChildOf(root))
        {
            RestHipsPosition = root.InverseTransformPoint(hips.Position);
            RestHipsRotation = Quaternion.Inverse(root.Rotation) * hips.Rotation;
        }
        else RestHipsRotation = Quaternion.Identity;
        HipsHeight = RestHipsPosition.Y;
        IsValid = HipsHeight > 1e-4f;
        if (!IsValid) Log.Warning($"The humanoid avatar of '{root.SceneObject.Name}' has no hips above its root; poses leave it alone");
    }

    /// <summary>The same avatar on a template's copy: its root and bones mapped to the copy's, the rest pose kept (the copy may be posed already).</summary>
    private HumanoidAvatar(HumanoidAvatar original, TemplateCopy copy)
    {
        Root = copy.Map(original.Root)!;
        for (int i = 0; i < BoneCount; i++) _bones[i] = copy.Map(original._bones[i]);
        Array.Copy(original._restRotations, _restRotations, BoneCount);
        RestHipsPosition = original.RestHipsPosition;
        RestHipsRotation = original.RestHipsRotation;
        HipsHeight = original.HipsHeight;
        IsValid = original.IsValid;
    }

    internal HumanoidAvatar MappedTo(TemplateCopy copy) => new(this, copy);

    public Transform Root { get; }

    /// <summary>Has hips standing above the root, so poses can be applied.</summary>
    public bool IsValid { get; }

    /// <summary>Height of the hips over the root at rest, in the root's units: the unit of body positions.</summary>
    public float HipsHeight { get; }

    public Vector3 RestHipsPosition { get; }

    public Quaternion RestHipsRotation { get; }

    /// <summary>The transform mapped to <paramref name="bone"/>, or none.</summary>
    public Transform? GetBone(HumanoidBone bone) => _bones[(int)bone];

    public Quaternion GetRestRotation(HumanoidBone bone) => _restRotations[(int)bone];
}
