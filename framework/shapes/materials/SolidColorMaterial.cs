namespace Quorvel.Shapes;

/// <summary>Unlit single colour: lines, wire shapes and screen-space overlays.</summary>
public sealed class SolidColorMaterial : OverlayMaterialWrapper<SolidColorMaterial>
{
    private Material? _material;

    public override Material? GetMaterial() => Fetch(ref _material, static () => GizmoMaterialPool.Get.GetSolidColorMaterial());
}
