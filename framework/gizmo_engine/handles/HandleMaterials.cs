namespace Quorvel;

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

    /// <summary>Solid shapes, lit from the camera's forward axis when <paramref name="isLit"/>.</summary>
    /// <param name="isCullOff">For flat shapes seen from both sides.</param>
    public static bool ApplyLit(Color color, bool isLit, Camera camera, bool isCullOff = false)
    {
        LitShapeMaterial material = LitShapeMaterial.Get;
        material.ResetDefaults();
        if (isCullOff) material.SetCullOff();
        material.SetLightingEnabled(isLit);
        if (isLit) material.SetLightDirection(camera.Transform.Forward);
        material.SetColor(color);
        return material.ApplyPass(0);
    }

    /// <summary>The zoom factor of the handle for the camera, or 1 without a camera or when sizes ignore zoom.</summary>
    public static float ZoomFactor(GizmoHandle handle, Camera? camera, bool useZoomFactor) =>
        useZoomFactor && camera is not null ? handle.GetZoomFactor(camera) : 1f;
}
