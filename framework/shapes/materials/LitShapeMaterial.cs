namespace Quorvel.Shapes;

/// <summary>Solid handle meshes, lit from a direction or flat.</summary>
public sealed class LitShapeMaterial : ShadedMaterialWrapper<LitShapeMaterial>
{
    private Material? _material;

    public LitShapeMaterial() => ResetDefaults();

    public override Material? GetMaterial() => Fetch(ref _material, static () => GizmoMaterialPool.Get.GetMaterial3());

    /// <summary>No culling, for flat handles seen from both sides (plane sliders, rotation arcs).</summary>
    public void SetCullOff() => SetInt(GizmoShaderProperties.Cull, (int)FaceCull.Off);
}
