using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Uniform names of the scene grid's shader, beside the engine's colour and render-state names.</summary>
internal static class GridShaderProperties
{
    public const string FarClipDistance = "farClipDistance";
    public const string CameraPosition = "cameraPosition";
    public const string QuadMatrix = "quadMatrix";
    public const string CellSizeX = "cellSizeX";
    public const string CellSizeZ = "cellSizeZ";
    public const string LineColor = Material.ColorProperty;

    /// <summary>Where the lines are counted from: always the world origin, whose foot on the grid plane is the corner of cell (0, 0).</summary>
    public const string LineOrigin = "lineOrigin";

    public const string Right = "gridRight";
    public const string Look = "gridLook";
}
