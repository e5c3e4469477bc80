namespace Quorvel.Shapes;

/// <summary>A tinted texture: the orientation gizmo's labels. It has no reset; callers set depth write and test.</summary>
public sealed class TexturedShapeMaterial : GizmoMaterialWrapper<TexturedShapeMaterial>
{
    private Material? _material;

    public override Material? GetMaterial() => Fetch(ref _material, static () => GizmoMaterialPool.Get.GetTexturedMaterial());

    public void SetDepthTestLessEqual() => SetInt(GizmoShaderProperties.DepthCompare, (int)DepthCompare.LessEqual);

    /// <summary>Draws over whatever is there, for labels that must show whole.</summary>
    public void SetDepthTestAlways() => SetInt(GizmoShaderProperties.DepthCompare, (int)DepthCompare.Always);

    public void SetTexture(Texture2D? texture) => GetMaterial()?.SetTexture(GizmoShaderProperties.MainTexture, texture);
}
