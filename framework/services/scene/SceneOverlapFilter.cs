using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Removes overlapping objects that do not pass the filter.</summary>
public sealed class SceneOverlapFilter : SceneObjectFilter
{
    private readonly Predicate<SceneObject> _fails;

    public SceneOverlapFilter() => _fails = o => !Passes(o);

    /// <summary>Removes, keeping the order of the rest, every object that fails the filter.</summary>
    public void FilterObjects(List<SceneObject> objects) => objects.RemoveAll(_fails);
}
