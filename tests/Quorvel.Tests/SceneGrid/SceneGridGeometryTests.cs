using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.SceneGrid;

public class SceneGridGeometryTests
{
    private readonly QvSceneGrid _grid;

    public SceneGridGeometryTests()
    {
        Engine.Reset();
        _grid = new SceneObject("grid").AddComponent<QvSceneGrid>();
    }

    [Theory]
    [InlineData(-0.5f, 2.5f, 1f, 1f, 0f, -1, 2, -1f, 2f)]
    [InlineData(-0.01f, -0.01f, 1f, 1f, 0f, -1, -1, -1f, -1f)]
    [InlineData(3f, -3f, 2f, 0.5f, 0f, 1, -6, 2f, -3f)]
    [InlineData(-4.5f, 0f, 2f, 2f, 1.5f, -3, 0, -6f, 0f)]
    public void CellFromPointCountsWholeCellsBelowThePoint(float x, float z, float sizeX, float sizeZ, float height,
        int xIndex, int zIndex, float minX, float minZ)
    {
        _grid.Settings.CellSizeX = sizeX;
        _grid.Settings.CellSizeZ = sizeZ;
        _grid.YOffset = height;

        XZGridCell cell = _grid.CellFromWorldPoint(new Vector3(x, height + 7f, z));

        Assert.Same(_grid, cell.Grid);
        Assert.Equal((xIndex, zIndex), (cell.XIndex, cell.ZIndex));
        Approx.Equal(new Vector3(minX, height, minZ), cell.MinPoint);
        Approx.Equal(new Vector3(minX + sizeX, height, minZ + sizeZ), cell.MaxPoint);
    }

    [Fact]
    public void CellListsItsCentreThenItsCornersRoundTheCell()
    {
        XZGridCell cell = _grid.CellFromWorldPoint(new Vector3(-0.5f, 0, 2.5f));

        Assert.Equal([new(-0.5f, 0, 2.5f), new(-1, 0, 2), new(-1, 0, 3), new(0, 0, 3), new(0, 0, 2)], cell.GetCenterAndCorners());
    }

    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(-3f, 0.01f)]
    [InlineData(float.NaN, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    public void CellSizesNeverFallBelowTheMinimum(float value, float stored)
    {
        _grid.Settings.CellSizeX = value;
        _grid.Settings.CellSizeZ = value;

        Assert.Equal(stored, _grid.Settings.CellSizeX);
        Assert.Equal(stored, _grid.Settings.CellSizeZ);
    }

    [Theory]
    [InlineData(0f, 1e-4f)]
    [InlineData(-1f, 1e-4f)]
    [InlineData(0.25f, 0.25f)]
    public void HeightStepNeverFallsBelowTheMinimum(float value, float stored)
    {
        _grid.Settings.UpDownStep = value;

        Assert.Equal(stored, _grid.Settings.UpDownStep);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void HeightOrAnglesThatAreNotNumbersAreRefusedWithAWarning(float height, float angle)
    {
        _grid.YOffset = 2f;
        _grid.Settings.RotationAngles = new Vector3(10, 0, 0);
        using LogCapture log = Log.Capture();

        _grid.YOffset = height;
        _grid.Settings.RotationAngles = new Vector3(0, angle, 0);

        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Equal(float.IsFinite(height) ? height : 2f, _grid.YOffset);
        Assert.Equal(float.IsFinite(angle) ? new Vector3(0, angle, 0) : new Vector3(10, 0, 0), _grid.Settings.RotationAngles);
        Assert.True(_grid.Raycast(new Ray(new Vector3(0, 50, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void DefaultsMatchAPlainUnitGrid()
    {
        Assert.True(_grid.Settings.IsVisible);
        Assert.Equal((1f, 1f, 0f, 1f), (_grid.Settings.CellSizeX, _grid.Settings.CellSizeZ, _grid.YOffset, _grid.Settings.UpDownStep));
        Assert.Equal(DefaultGizmoColors.GridLineColor, _grid.LookAndFeel.LineColor);
        Assert.True(_grid.LookAndFeel.UseCellFading);
        Assert.Equal(Key.RightBracket, _grid.Hotkeys.GridUp.Key);
        Assert.Equal(Key.LeftBracket, _grid.Hotkeys.GridDown.Key);
        Assert.True(_grid.Hotkeys.SnapToCursorPickPoint.LAlt);
        Assert.Equal(Key.None, _grid.Hotkeys.SnapToCursorPickPoint.Key);
    }

    [Fact]
    public void TurnedAQuarterAboutXTheGridStandsUpAndItsHeightMovesItAlongZ()
    {
        _grid.Settings.RotationAngles = new Vector3(90, 0, 0);
        _grid.YOffset = 2f;

        Approx.Equal(new Vector3(0, 0, 1), _grid.Normal);
        Approx.Equal(new Vector3(1, 0, 0), _grid.Right);
        Approx.Equal(new Vector3(0, -1, 0), _grid.Look);
        Approx.Equal(2f, _grid.WorldPlane.GetDistanceToPoint(new Vector3(5, 5, 4)));
        Approx.Equal(new Vector3(0, 0, 2), _grid.WorldMatrix.GetPosition());

        Assert.True(_grid.Raycast(new Ray(new Vector3(0.5f, 0.5f, -3), Vector3.UnitZ), out float distance));
        Approx.Equal(5f, distance);
        XZGridCell cell = _grid.CellFromWorldPoint(new Vector3(0.5f, -0.5f, 2));
        Assert.Equal((0, 0), (cell.XIndex, cell.ZIndex));
    }

    [Fact]
    public void RaysMeetThePlaneOnlyAheadOfThem()
    {
        _grid.YOffset = -1f;

        Assert.True(_grid.Raycast(new Ray(new Vector3(0, 4, 0), new Vector3(0, -1, 1)), out float down));
        Approx.Equal(5f * MathF.Sqrt(2f), down);
        Assert.False(_grid.Raycast(new Ray(new Vector3(0, 4, 0), Vector3.UnitY), out float away));
        Assert.Equal(0f, away);
        Assert.False(_grid.Raycast(new Ray(new Vector3(0, 4, 0), Vector3.UnitX), out float parallel));
        Assert.Equal(0f, parallel);
    }

    [Fact]
    public void IgnoredCamerasAreKeptOnce()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();

        _grid.AddRenderIgnoreCamera(camera);
        _grid.AddRenderIgnoreCamera(camera);
        Assert.True(_grid.IsRenderIgnoreCamera(camera));
        _grid.RemoveRenderIgnoreCamera(camera);
        Assert.False(_grid.IsRenderIgnoreCamera(camera));
    }
}
