using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Removes ray hits on objects that do not pass the filter.</summary>
public sealed class SceneRaycastFilter : SceneObjectFilter
{
    private readonly Predicate<ObjectRayHit> _fails;

    public SceneRaycastFilter() => _fails = hit => !Passes(hit.HitObject);

    /// <summary>Removes, keeping the order of the rest, every hit whose object fails the filter.</summary>
    public void FilterHits(List<ObjectRayHit> hits) => hits.RemoveAll(_fails);
}
