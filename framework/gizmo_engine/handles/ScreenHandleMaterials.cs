namespace Quorvel;

/// <summary>
/// The two material set-ups every 2D handle part draws with: unlit fills through the lit material and
/// outlines through the solid-colour one. Each returns false when there is nothing to draw with, and the
/// caller then skips its geometry.
/// </summary>
internal static class ScreenHandleMaterials
{
    /// <param name="cullOff">For geometry that may wind either way (rotation arcs).</param>
    public static bool ApplyFill(Color color, bool cullOff = false)
    {
        LitShapeMaterial material = LitShapeMaterial.Get;
        material.ResetDefaults();
        if (cullOff) material.SetCullOff();
        material.SetLightingEnabled(false);
        material.SetColor(color);
        return material.ApplyPass(0);
    }

    public static bool ApplyBorder(Color color)
    {
        SolidColorMaterial material = SolidColorMaterial.Get;
        material.ResetDefaults();
        material.SetColor(color);
        return material.ApplyPass(0);
    }
}
