namespace Quorvel.Shapes;

/// <summary>
/// The circular borders of plane sliders, faded where they turn away from the viewer. Every call acts
/// on the material of the current <see cref="Mode"/>, so callers assign the mode first.
/// </summary>
public sealed class RingShapeMaterial : ShadedMaterialWrapper<RingShapeMaterial>
{
    private Material? _circleMaterial;
    private Material? _torusMaterial;
    private Material? _cylTorusMaterial;

    public RingShapeMaterial() => ResetDefaults();

    public RingShapeMode Mode { get; set; } = RingShapeMode.Circle;

    public Material? CircleMaterial => Fetch(ref _circleMaterial, static () => GizmoMaterialPool.Get.GetCircleMaterial());
    public Material? TorusMaterial => Fetch(ref _torusMaterial, static () => GizmoMaterialPool.Get.GetTorusMaterial());
    public Material? CylTorusMaterial => Fetch(ref _cylTorusMaterial, static () => GizmoMaterialPool.Get.GetCylTorusMaterial());

    public override Material? GetMaterial() => Mode switch
    {
        RingShapeMode.Torus => TorusMaterial,
        RingShapeMode.Circle => CircleMaterial,
        _ => CylTorusMaterial,
    };

    /// <summary>The drawing camera's forward axis and whether it is orthographic.</summary>
    public void SetCameraView(Camera camera)
    {
        SetVector(GizmoShaderProperties.ViewDirection, camera.Transform.Forward);
        SetInt(GizmoShaderProperties.IsOrthographic, camera.Orthographic ? 1 : 0);
    }

    /// <summary>The ring's world centre.</summary>
    public void SetShapeVector(Vector3 center) => SetVector(Mode switch
    {
        RingShapeMode.Torus => GizmoShaderProperties.TorusCenter,
        RingShapeMode.Circle => GizmoShaderProperties.CircleCenter,
        _ => GizmoShaderProperties.CylTorusCenter,
    }, center);

    /// <summary>How opaque the part turned away stays, relative to the rest.</summary>
    public void SetFloatStateB(float cullAlphaScale) => SetFloat(GizmoShaderProperties.CullAlphaScale, cullAlphaScale);

    /// <summary>Radius of the ring's centre line; only the torus modes have one.</summary>
    public void SetTorusParam(float coreRadius)
    {
        if (Mode != RingShapeMode.Circle) SetFloat(GizmoShaderProperties.CoreRadius, coreRadius);
    }

    /// <summary>Half the tube's thickness, in torus mode only.</summary>
    public void SetTubeRadius(float tubeRadius)
    {
        if (Mode == RingShapeMode.Torus) SetFloat(GizmoShaderProperties.TubeRadius, tubeRadius);
    }

    /// <summary>Half the band's radial width and half its height, in cylindrical-torus mode only.</summary>
    public void SetCylTorusParams(float halfWidth, float halfHeight)
    {
        if (Mode != RingShapeMode.CylindricalTorus) return;
        SetFloat(GizmoShaderProperties.BandHalfWidth, halfWidth);
        SetFloat(GizmoShaderProperties.BandHalfHeight, halfHeight);
    }
}
