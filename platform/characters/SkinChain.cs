namespace Quorvel.Platform;

/// <summary>
/// Which bones move the rings of a tube: <c>first</c> up to the first joint, then the bone each
/// joint starts, blended smoothly over <c>zone</c> either side of each joint (half and half at the
/// joint itself). Each joint is a knot of the tube, given by its index.
/// </summary>
internal sealed class SkinChain
{
    private readonly HumanoidBone _first;
    private readonly (int Knot, HumanoidBone Next, float Zone)[] _joints;

    public SkinChain(HumanoidBone first, params (int Knot, HumanoidBone Next, float Zone)[] joints)
    {
        _first = first;
        _joints = joints;
    }

    public static SkinChain Rigid(HumanoidBone bone) => new(bone);

    /// <summary>The weights at distance <paramref name="s"/> along the tube, whose knots lie at <paramref name="knotS"/>.</summary>
    public BoneWeight WeightAt(float s, float[] knotS)
    {
        HumanoidBone bone = _first;
        foreach (var (knot, next, zone) in _joints)
        {
            float at = knotS[knot];
            if (s >= at + zone) { bone = next; continue; }
            if (s <= at - zone) break;
            float t = Math.Clamp((s - at) / (2f * zone) + 0.5f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            return new BoneWeight((int)bone, 1f - t, (int)next, t);
        }
        return new BoneWeight((int)bone, 1f);
    }
}
