namespace Quorvel.Shapes;

/// <summary>Wrappers of materials drawn over the scene: by default they neither write nor test depth.</summary>
public abstract class OverlayMaterialWrapper<T> : GizmoMaterialWrapper<T> where T : OverlayMaterialWrapper<T>, new()
{
    /// <summary>Depth write off and the depth test always passing; the colour keeps its last value.</summary>
    public virtual void ResetDefaults()
    {
        SetIntStateA(false);
        SetDepthTestAlways();
    }

    public void SetDepthTestAlways() => SetInt(GizmoShaderProperties.DepthCompare, (int)DepthCompare.Always);
}
