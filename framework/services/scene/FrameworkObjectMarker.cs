using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Carried by a component on the root of the framework's own objects, so scene-wide passes can skip them.</summary>
public interface FrameworkObjectMarker
{
}
