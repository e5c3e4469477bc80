using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>How the scene's own object tree tests the objects a ray reaches.</summary>
public enum SceneRaycastPrecision
{
    /// <summary>Each object type by its own shape: mesh triangles, sprite boxes, terrain colliders, boxes for the rest.</summary>
    BestFit = 0,

    /// <summary>Every object as its world oriented box.</summary>
    Box = 1,
}
