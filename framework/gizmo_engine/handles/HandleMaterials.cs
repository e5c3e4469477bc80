using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The material set-ups that handle parts draw with. Each resets the shared material first, so no state
/// of another part's draw leaks in; false means there is nothing to draw with and the geometry is skipped.
/// </summary>
internal static class HandleMaterials
{
    /// <summary>Unlit single colour, for wire shapes and outlines.</summary>
    public static bool ApplySolidColor(Color color)
    {
        SolidColorMaterial material = SolidColorMaterial.Get;
        material.ResetDefaults();
        material.SetColor(color);
        return material.ApplyPass(0);
    }

    /// <summary>Solid shapes, lit along the forward axis of <paramref name="lightCamera"/>, or flat without one.</summary>
    /// <param name="isCullOff">For flat shapes seen from both sides.</param>
    public static bool ApplyLit(Color color, Camera? lightCamera, bool isCullOff = false)
    {
        LitShapeMaterial material = LitShapeMaterial.Get;
        material.ResetDefaults();
        if (isCullOff) material.SetCullOff();
        material.SetLightingEnabled(lightCamera is not null);
        if (lightCamera is not null) material.SetLightDirection(lightCamera.Transform.Forward);
        material.SetColor(color);
        return material.ApplyPass(0);
    }

    /// <summary>The camera to light from for the shade mode: none for flat shading.</summary>
    public static Camera? LightCamera(GizmoShadeMode shadeMode, Camera camera) => shadeMode == GizmoShadeMode.Lit ? camera : null;
}
