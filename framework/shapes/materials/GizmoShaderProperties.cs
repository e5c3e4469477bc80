namespace Quorvel.Shapes;

/// <summary>
/// Uniform names of the framework's shaders, as the material wrappers set them. The colour and the
/// depth-write, depth-compare and cull states use the engine's own names.
/// </summary>
internal static class GizmoShaderProperties
{
    public const string Color = Material.ColorProperty;
    public const string DepthWrite = RenderStates.DepthWriteProperty;
    public const string DepthCompare = RenderStates.DepthCompareProperty;
    public const string Cull = RenderStates.CullProperty;

    public const string LightingEnabled = "lightingEnabled";
    public const string ShadingFactor = "shadingFactor";
    public const string LightDirection = "lightDirection";
    public const string MainTexture = "texture0";

    // The ring centre and view direction are kept on the ring materials as set; the ring shaders find
    // both from the draw matrix, because line meshes reach the GPU without a separate model matrix.
    public const string CircleCenter = "circleCenter";
    public const string TorusCenter = "torusCenter";
    public const string CylTorusCenter = "cylTorusCenter";
    public const string ViewDirection = "viewDirection";
    public const string IsOrthographic = "isOrthographic";
    public const string CullAlphaScale = "cullAlphaScale";
    public const string CoreRadius = "coreRadius";
    public const string TubeRadius = "tubeRadius";
    public const string BandHalfWidth = "bandHalfWidth";
    public const string BandHalfHeight = "bandHalfHeight";
}
