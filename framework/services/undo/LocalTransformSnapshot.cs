using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A transform's local pose and parent at capture time; what an undo restores.</summary>
public sealed class LocalTransformSnapshot : ITransformSnapshot
{
    private const int TypicalTargetCount = 20;

    private Transform? _transform;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Transform => _transform;

    /// <summary>Captures the transform's parent and local pose; none does nothing.</summary>
    public void Snapshot(Transform? transform)
    {
        if (transform is null) return;
        _transform = transform;
        _parent = transform.Parent;
        _localPosition = transform.LocalPosition;
        _localRotation = transform.LocalRotation;
        _localScale = transform.LocalScale;
    }

    /// <summary>
    /// Writes the captured pose back, skipping an object that no longer exists. An object captured as
    /// a root gets the stored values as its world pose, whatever its parent is now; it is not re-parented.
    /// </summary>
    public void Apply()
    {
        if (_transform is null || !EngineObject.IsAlive(_transform.SceneObject)) return;
        if (_parent is not null)
        {
            _transform.LocalPosition = _localPosition;
            _transform.LocalRotation = _localRotation;
        }
        else
        {
            _transform.Position = _localPosition;
            _transform.Rotation = _localRotation;
        }
        _transform.LocalScale = _localScale;
    }

    /// <summary>One fresh snapshot per existing object, in order; null entries are skipped and no collection gives an empty list.</summary>
    public static List<LocalTransformSnapshot> GetSnapshotCollection(IEnumerable<SceneObject?>? objects)
    {
        var snapshots = new List<LocalTransformSnapshot>(TypicalTargetCount);
        if (objects is null) return snapshots;
        foreach (var o in objects)
        {
            if (o is null) continue;
            var snapshot = new LocalTransformSnapshot();
            snapshot.Snapshot(o.Transform);
            snapshots.Add(snapshot);
        }
        return snapshots;
    }
}
