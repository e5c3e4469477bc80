using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// Paints a two-colour vertical gradient behind everything a camera renders: a camera-facing quad just
/// inside the far clip plane. One default record applies to every camera unless a camera has its own;
/// cameras on the ignore list never get a background.
/// </summary>
public sealed class QvCameraBackground : SceneSingleton<QvCameraBackground>
{
    private readonly CameraBackgroundSettings _bkSettings = new();
    private readonly List<Camera> _renderIgnoreCameras = new();
    private readonly Dictionary<Camera, CameraBackgroundSettings> _cameraBkSettings = new();

    /// <summary>The record of every camera without its own.</summary>
    public CameraBackgroundSettings Settings => _bkSettings;

    /// <summary>
    /// Draws the camera's background, unless the camera is ignored or its record is hidden. Called by the
    /// application frame for each rendered camera, after the scene and before the grid and the gizmos:
    /// the quad is depth-tested but writes no depth, so it shows only where nothing was drawn.
    /// </summary>
    public void Render_SystemCall(Camera camera)
    {
        if (!EngineObject.IsAlive(camera) || IsRenderIgnoreCamera(camera)) return;
        CameraBackgroundSettings settings = GetCameraBkSettings(camera);
        if (!settings.IsVisible) return;

        Material? material = GizmoMaterialPool.Get.GetMaterial1();
        Mesh? quadMesh = UnitMeshPool.Get.GetUnitQuadXY();
        if (material is null || quadMesh is null) return;

        CameraBackgroundQuad quad = CameraBackgroundQuad.For(camera);
        material.SetColor(CameraBackgroundShaderProperties.FirstColor, settings.FirstColor);
        material.SetColor(CameraBackgroundShaderProperties.SecondColor, settings.SecondColor);
        material.SetFloat(CameraBackgroundShaderProperties.GradientOffset, settings.GradientOffset);
        material.SetFloat(CameraBackgroundShaderProperties.QuadHeight, quad.Size.Y);
        material.SetInt(RenderStates.DepthWriteProperty, 0);
        material.SetInt(RenderStates.DepthCompareProperty, (int)DepthCompare.LessEqual);
        material.SetInt(RenderStates.CullProperty, (int)FaceCull.Off);
        if (!material.SetPass(0)) return;
        Draw.DrawMeshNow(quadMesh, quad.Matrix);
    }

    public bool IsRenderIgnoreCamera(Camera? camera) => camera is not null && _renderIgnoreCameras.Contains(camera);

    /// <summary>Puts the camera on the ignore list unless it is there already.</summary>
    public void AddRenderIgnoreCamera(Camera? camera)
    {
        if (camera is not null && !_renderIgnoreCameras.Contains(camera)) _renderIgnoreCameras.Add(camera);
    }

    public void RemoveRenderIgnoreCamera(Camera? camera)
    {
        if (camera is not null) _renderIgnoreCameras.Remove(camera);
    }

    /// <summary>A new list of the ignored cameras, in the order they were added.</summary>
    public List<Camera> GetAllRenderIgnoreCameras() => new(_renderIgnoreCameras);

    /// <summary>Gives the camera its own record; no record returns it to the default one.</summary>
    public void SetCameraBkSettings(Camera? camera, CameraBackgroundSettings? settings)
    {
        if (camera is null) return;
        if (settings is null) _cameraBkSettings.Remove(camera);
        else _cameraBkSettings[camera] = settings;
    }

    /// <summary>The record that applies to the camera: its own, else the default.</summary>
    public CameraBackgroundSettings GetCameraBkSettings(Camera camera) =>
        _cameraBkSettings.TryGetValue(camera, out CameraBackgroundSettings? own) ? own : _bkSettings;
}
