using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A change of object transforms that was already applied: undo restores the pre-change poses, redo the post-change ones.</summary>
public sealed class ObjectTransformsChangedAction(IEnumerable<LocalTransformSnapshot> preChangeSnapshots, IEnumerable<LocalTransformSnapshot> postChangeSnapshots)
    : TransformsChangedAction<LocalTransformSnapshot>(preChangeSnapshots, postChangeSnapshots);
