using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A grid on a plane that gives cells: the plane, its placement, the cell at a point and ray hits.</summary>
public interface XZGrid
{
    Plane WorldPlane { get; }

    /// <summary>Grid space (cells along local X and Z) to world.</summary>
    Matrix4x4 WorldMatrix { get; }

    XZGridCell CellFromWorldPoint(Vector3 point);

    bool Raycast(Ray ray, out float distance);
}
