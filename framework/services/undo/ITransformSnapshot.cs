using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A transform's state at capture time, which an undo or redo writes back.</summary>
public interface ITransformSnapshot
{
    void Apply();
}
