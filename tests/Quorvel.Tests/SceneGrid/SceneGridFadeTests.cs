using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.SceneGrid;

public class SceneGridFadeTests
{
    private readonly QvSceneGrid _grid;
    private readonly Camera _camera;
    private readonly LayerCapture _capture = new();

    public SceneGridFadeTests()
    {
        Engine.Reset();
        Draw.Backend = _capture;
        _grid = new SceneObject("grid").AddComponent<QvSceneGrid>();
        _grid.Settings.CellSizeX = 0.5f;
        _grid.Settings.CellSizeZ = 2f;
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _camera.Transform.Rotation = Quat.Euler(60, 0, 0);
    }

    [Theory]
    [InlineData(5f, 1f, 5f / 9f, 10f, 4f / 9f)]
    [InlineData(50f, 10f, 5f / 9f, 100f, 4f / 9f)]
    [InlineData(1f, 1f, 1f, 10f, 0f)]
    [InlineData(10f, 10f, 1f, 100f, 0f)]
    [InlineData(9.9f, 1f, 0.1f / 9f, 10f, 8.9f / 9f)]
    [InlineData(0.25f, 1f, 1f, 10f, 0f)]
    [InlineData(0f, 1f, 1f, 10f, 0f)]
    public void LayersShareTheAlphaBetweenTwoDecadesOfCellSize(float distance, float fineScale, float fineFactor, float coarseScale, float coarseFactor)
    {
        GridFade fade = GridFade.AtDistance(distance);

        Assert.Equal((fineScale, coarseScale), (fade.FineScale, fade.CoarseScale));
        Approx.Equal(fineFactor, fade.FineFactor, 1e-6f);
        Approx.Equal(coarseFactor, fade.CoarseFactor, 1e-6f);
    }

    [Theory]
    [InlineData(5f, 1f, 10f)]
    [InlineData(-50f, 10f, 100f)]
    public void CameraAtADistanceDrawsBothLayersAtTheirShares(float height, float fineCells, float coarseCells)
    {
        _camera.Transform.Position = new Vector3(3, height, -4);
        float lineAlpha = DefaultGizmoColors.GridLineColor.A;

        Render();

        Assert.Equal(2, _capture.Draws.Count);
        AssertLayer(_capture.Draws[0].Values, fineCells, lineAlpha * 5f / 9f);
        AssertLayer(_capture.Draws[1].Values, coarseCells, lineAlpha * 4f / 9f);
        foreach (var draw in _capture.Draws)
        {
            Assert.Same(UnitMeshPool.Get.GetUnitQuadXZ(), draw.Mesh);
            Assert.False(draw.States.DepthWrite);
            Assert.Equal(FaceCull.Off, draw.States.Cull);
            Assert.Equal(_camera.FarClipPlane, draw.Values.GetFloat("farClipDistance"));
            Approx.Equal(new Vector3(3, height, -4), ToVector3(draw.Values.GetVector("cameraPosition")));
        }
    }

    [Fact]
    public void CloseToTheGridOnlyTheFineLayerIsDrawnAtFullAlpha()
    {
        _camera.Transform.Position = new Vector3(0, 0.4f, 0);

        Render();

        (Mesh _, Matrix4x4 _, Material values, RenderStates _) = Assert.Single(_capture.Draws);
        AssertLayer(values, 1f, DefaultGizmoColors.GridLineColor.A);
    }

    [Fact]
    public void WithoutFadingOneLayerOfTheSetCellsIsDrawn()
    {
        _grid.LookAndFeel.UseCellFading = false;
        _grid.LookAndFeel.LineColor = new Color(1, 0, 0, 0.5f);
        _camera.Transform.Position = new Vector3(0, 37, 0);

        Render();

        (Mesh _, Matrix4x4 _, Material values, RenderStates _) = Assert.Single(_capture.Draws);
        AssertLayer(values, 1f, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), values.Color);
    }

    [Fact]
    public void QuadCoversTheViewProjectedOntoThePlane()
    {
        _grid.YOffset = 2f;
        _camera.Transform.Position = new Vector3(1, 12, 1);
        _camera.Transform.Rotation = Quat.Euler(90, 0, 0);
        _camera.FarClipPlane = 30f;

        Render();

        AxisAlignedBox view = CameraUtil.CalcViewVolumeBox(_camera);
        Matrix4x4 model = _capture.Draws[0].Model;
        Approx.Equal(new Vector3(view.Center.X, 2f, view.Center.Z), model.GetPosition());
        Approx.Equal(new Vector3(2f * view.Size.X, 1f, 2f * view.Size.Z), new Vector3(model.M11, model.M22, model.M33));
        Assert.Equal(model, _capture.Draws[0].Values.GetMatrix("quadMatrix"));
    }

    [Fact]
    public void HiddenGridOrIgnoredCameraDrawsNothing()
    {
        _camera.Transform.Position = new Vector3(0, 5, 0);
        _grid.AddRenderIgnoreCamera(_camera);
        Render();
        _grid.RemoveRenderIgnoreCamera(_camera);
        _grid.Settings.IsVisible = false;
        Render();

        Assert.Empty(_capture.Draws);
    }

    private void Render()
    {
        Draw.BeginCamera(_camera);
        _grid.Render_SystemCall(_camera);
    }

    private static void AssertLayer(Material values, float cellScale, float alpha)
    {
        Approx.Equal(0.5f * cellScale, values.GetFloat("cellSizeX"));
        Approx.Equal(2f * cellScale, values.GetFloat("cellSizeZ"));
        Approx.Equal(alpha, values.Color.A, 1e-5f);
    }

    private static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
