using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A transform's world pose at capture time: a cheap test of whether it moved since.</summary>
public sealed class WorldTransformSnapshot
{
    private const float MaxSquaredDistance = 1e-10f;
    private const float MinRotationDot = 0.999999f;

    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    /// <summary>Captures the world position, rotation and lossy scale; none does nothing.</summary>
    public void Snapshot(Transform? transform)
    {
        if (transform is null) return;
        _position = transform.Position;
        _rotation = transform.Rotation;
        _lossyScale = transform.LossyScale;
    }

    /// <summary>
    /// The transform still has the captured pose: positions and scales within 1e-5 and rotations with a
    /// dot product above 0.999999 (a negated quaternion, though the same orientation, counts as changed).
    /// </summary>
    public bool SameAsTransform(Transform transform) =>
        Vector3.DistanceSquared(_position, transform.Position) < MaxSquaredDistance
        && Quaternion.Dot(_rotation, transform.Rotation) > MinRotationDot
        && Vector3.DistanceSquared(_lossyScale, transform.LossyScale) < MaxSquaredDistance;
}
