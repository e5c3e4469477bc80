using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// The scene's reference grid: a plane through <see cref="XZGridSettings.YOffset"/> × its normal, drawn
/// as lines spaced by the cell sizes over a quad that follows the camera's view, raised and lowered by
/// its hotkeys, and asked where rays meet it and which cell holds a point.
/// </summary>
public sealed partial class QvSceneGrid : SceneSingleton<QvSceneGrid>, XZGrid
{
    private readonly SceneGridHotkeys _hotkeys = new();
    private readonly XZGridSettings _settings = new();
    private readonly XZGridLookAndFeel _lookAndFeel = new();
    private readonly List<Camera> _renderIgnoreCameras = new();

    public XZGridSettings Settings => _settings;
    public XZGridLookAndFeel LookAndFeel => _lookAndFeel;
    public SceneGridHotkeys Hotkeys => _hotkeys;

    /// <summary>From the settings' Euler angles (degrees; about z, then x, then y).</summary>
    public Quaternion Rotation => Quat.Euler(_settings.RotationAngles);

    public Vector3 Normal => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Look => Rotation.Rotate(Vector3.UnitZ);

    public float YOffset { get => _settings.YOffset; set => _settings.YOffset = value; }

    public Plane WorldPlane
    {
        get
        {
            Vector3 normal = Normal;
            return new Plane(normal, normal * _settings.YOffset);
        }
    }

    public Matrix4x4 WorldMatrix => Mat.TRS(Normal * _settings.YOffset, Rotation, Vector3.One);

    /// <summary>Where the ray meets the grid plane; false, with distance 0, for a ray parallel to it or pointing away.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        if (WorldPlane.Raycast(ray, out distance)) return true;
        distance = 0f;
        return false;
    }

    public XZGridCell CellFromWorldPoint(Vector3 point) => XZGridCell.FromPoint(point, _settings.CellSizeX, _settings.CellSizeZ, this);

    /// <summary>
    /// The centre and corners of the cell holding the point, in <see cref="XZGridCell.GetCenterAndCorners()"/>'s
    /// order, into the caller's five points: what snapping asks every frame, without making a cell.
    /// </summary>
    public void GetCellCenterAndCorners(Vector3 point, Span<Vector3> points)
    {
        XZGridCell.FindCell(point, _settings.CellSizeX, _settings.CellSizeZ, WorldMatrix, out _, out _, out Vector3 min, out Vector3 max);
        XZGridCell.WriteCenterAndCorners(min, max, points);
    }

    public void AddRenderIgnoreCamera(Camera camera)
    {
        if (!_renderIgnoreCameras.Contains(camera)) _renderIgnoreCameras.Add(camera);
    }

    public void RemoveRenderIgnoreCamera(Camera camera) => _renderIgnoreCameras.Remove(camera);

    public bool IsRenderIgnoreCamera(Camera camera) => _renderIgnoreCameras.Contains(camera);

    /// <summary>
    /// Raises or lowers the grid by one step on its hotkeys (raising wins when both are pressed in one
    /// frame), then snaps its height to a picked object on a press with the snap hotkey held.
    /// </summary>
    public void Update_SystemCall()
    {
        if (!_settings.IsVisible) return;
        if (_hotkeys.GridUp.WasPressed(checkOverlaps: true)) _settings.YOffset += _settings.UpDownStep;
        else if (_hotkeys.GridDown.WasPressed(checkOverlaps: true)) _settings.YOffset -= _settings.UpDownStep;
        SnapHeightOnPress();
    }

    /// <summary>
    /// Draws the grid for the camera being rendered: one layer of lines, or with cell fading the two
    /// decades of cell size around the camera's distance, each at its share of the line alpha.
    /// </summary>
    public void Render_SystemCall(Camera camera)
    {
        if (!_settings.IsVisible || !EngineObject.IsAlive(camera) || IsRenderIgnoreCamera(camera)) return;
        Material? material = GizmoMaterialPool.Get.GetMaterial2();
        Mesh? quad = UnitMeshPool.Get.GetUnitQuadXZ();
        if (material is null || quad is null) return;

        Plane plane = WorldPlane;
        AxisAlignedBox viewBox = CameraUtil.CalcViewVolumeBox(camera);
        Vector3 center = PlaneUtil.ProjectPointOnPlane(plane, viewBox.Center);
        Matrix4x4 quadMatrix = Mat.TRS(center, Rotation, new Vector3(2f * viewBox.Size.X, 1f, 2f * viewBox.Size.Z));
        Vector3 cameraPosition = camera.Transform.Position;

        // Lines are see-through and seen from both sides: no depth writes, no culling.
        material.SetInt(GizmoShaderProperties.DepthWrite, 0);
        material.SetInt(GizmoShaderProperties.Cull, (int)FaceCull.Off);
        material.SetFloat(GridShaderProperties.FarClipDistance, camera.FarClipPlane);
        material.SetVector(GridShaderProperties.CameraPosition, new Vector4(cameraPosition, 1f));
        material.SetMatrix(GridShaderProperties.QuadMatrix, quadMatrix);
        material.SetVector(GridShaderProperties.LineOrigin, Vector4.Zero);
        material.SetVector(GridShaderProperties.Right, new Vector4(Right, 0f));
        material.SetVector(GridShaderProperties.Look, new Vector4(Look, 0f));

        Color color = _lookAndFeel.LineColor;
        if (!_lookAndFeel.UseCellFading)
        {
            DrawLayer(material, quad, quadMatrix, 1f, color);
            return;
        }
        GridFade fade = GridFade.AtDistance(PlaneUtil.AbsDistanceToPlane(plane, cameraPosition));
        DrawLayer(material, quad, quadMatrix, fade.FineScale, color with { A = color.A * fade.FineFactor });
        DrawLayer(material, quad, quadMatrix, fade.CoarseScale, color with { A = color.A * fade.CoarseFactor });
    }

    /// <summary>A layer whose lines would be invisible (alpha 0 or less) is not drawn.</summary>
    private void DrawLayer(Material material, Mesh quad, Matrix4x4 quadMatrix, float cellScale, Color color)
    {
        if (!(color.A > 0f)) return;
        material.SetFloat(GridShaderProperties.CellSizeX, cellScale * _settings.CellSizeX);
        material.SetFloat(GridShaderProperties.CellSizeZ, cellScale * _settings.CellSizeZ);
        material.SetColor(GridShaderProperties.LineColor, color);
        if (material.SetPass(0)) Draw.DrawMeshNow(quad, quadMatrix);
    }
}
