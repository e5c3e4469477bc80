namespace Quorvel.Shapes;

/// <summary>Wrappers of overlay materials whose shader can light the surface from a direction.</summary>
public abstract class ShadedMaterialWrapper<T> : OverlayMaterialWrapper<T> where T : ShadedMaterialWrapper<T>, new()
{
    public const float DefaultShadingFactor = 1.23f;

    /// <summary>As an overlay, plus back faces culled, lighting on and the default shading factor.</summary>
    public override void ResetDefaults()
    {
        base.ResetDefaults();
        SetCullBack();
        SetLightingEnabled(true);
        SetShadingFactor(DefaultShadingFactor);
    }

    public void SetCullBack() => SetInt(GizmoShaderProperties.Cull, (int)FaceCull.Back);

    public void SetLightingEnabled(bool enabled) => SetInt(GizmoShaderProperties.LightingEnabled, enabled ? 1 : 0);

    public bool IsLightingEnabled() => GetMaterial()?.GetInt(GizmoShaderProperties.LightingEnabled) == 1;

    public void SetShadingFactor(float factor) => SetFloat(GizmoShaderProperties.ShadingFactor, factor);

    /// <summary>The direction the light travels; callers pass the drawing camera's forward axis.</summary>
    public void SetLightDirection(Vector3 direction) => SetVector(GizmoShaderProperties.LightDirection, direction);
}
