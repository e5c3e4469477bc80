/*
 * Renders skies into grids of camera views and compares sampled pixels with colours worked out
 * from each preset's own look, multiplied by its exposure, so a retuned preset needs no new
 * numbers here. The cameras are kept in arrays in grid order, which lets the checks find each view
 * after the window helper returns. A last test covers a sky camera for which no sky material was
 * set.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>The sky presets behind cameras that clear with the sky, looking up, level and down, in both projections.</summary>
[Collection(WindowCollection.Name)]
public class SkyWindowTests
{
    /// <summary>
    /// The side of one square view in pixels, used for the window size as well as for the sampling
    /// offsets.
    /// </summary>
    private const int Cell = 160;
    /// <summary>
    /// Magenta makes a sky that was not drawn stand out from the colours expected.
    /// </summary>
    private static readonly Color Background = new(1f, 0f, 1f);

    /// <summary>
    /// MemberData needs a public static member. Each preset name becomes a test case of its own.
    /// </summary>
    public static TheoryData<string> Presets => new(SkyPresets.Names);

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_shows_its_zenith_above_its_horizon_ahead_and_its_ground_below_alike_in_both_projections(string preset)
    {
        var cameras = new Camera[2, 3];
        ScreenImage image = WindowHost.RenderFrames($"sky-{preset.Replace(' ', '-').ToLowerInvariant()}", 3 * Cell, 2 * Cell, () =>
        {
            RenderSettings.SkyMaterial = SkyPresets.Get(preset);
            for (int row = 0; row < 2; row++)
            for (int column = 0; column < 3; column++)
            {
                // Viewports count from the bottom, so row 0, the orthographic one, fills image
                // rows 0 to 159 and the perspective row starts at y = 160.
                Camera camera = TestScene.AddCamera($"{(row == 0 ? "orthographic" : "perspective")} {column}",
                    new Rect(column / 3f, row / 2f, 1f / 3f, 0.5f), Background, orthographic: row == 0);
                camera.ClearMode = CameraClearMode.Sky;
                // Up, level, down; turned about Y as well, which must not matter.
                camera.Transform.EulerAngles = new Vector3(-90f + 90f * column, 30f, 0f);
                cameras[row, column] = camera;
            }
        });

        SkyLook look = SkyPresets.LookOf(preset)!.Value;
        // The order follows the columns, whose pitch of −90 + 90 × column gives −90 for up, 0 for
        // level and 90 for down.
        Color[] expected = [look.Zenith * look.Exposure, look.Horizon * look.Exposure, look.Ground * look.Exposure];
        string[] what = ["zenith", "horizon", "ground"];
        for (int column = 0; column < 3; column++)
        {
            Vector3 centre = cameras[1, column].ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0));
            // Alpha is set to 1 so that the exposure's effect is compared in the colour channels
            // alone.
            PixelAssert.Is(expected[column] with { A = 1f }, image, centre.X, centre.Y, $"{preset}: {what[column]}", 0.015f);
            // Sampling every seventh pixel gives 23 × 23 pairs per view. Both reads use the same
            // offset within their cells, so each pair must show the same part of the sky.
            for (int y = 0; y < Cell; y += 7)
            for (int x = 0; x < Cell; x += 7)
            {
                Color perspective = image.GetPixel(column * Cell + x, Cell + y), orthographic = image.GetPixel(column * Cell + x, y);
                Assert.True(PixelAssert.Near(perspective, orthographic, 1.5f / 255f), $"{preset}, {what[column]} view at ({x}, {y}): {perspective} in perspective, {orthographic} orthographic");
            }
        }
        // Looking level, the top of the view is sky between horizon and zenith and the bottom ground.
        Color top = image.GetPixel(Cell + Cell / 2, 2 * Cell - 2), bottom = image.GetPixel(Cell + Cell / 2, Cell + 1);
        Assert.True(Between(top, expected[1], expected[0]), $"{preset}: top of the level view {top}");
        Assert.True(Between(bottom, expected[1], expected[2]), $"{preset}: bottom of the level view {bottom}");
    }

    [Fact]
    public void Every_preset_behind_a_shadowed_figure_in_one_picture_each_view_its_own_sky()
    {
        const int width = 3 * 256, height = 2 * 200;
        var cameras = new Camera[SkyPresets.Names.Count];
        ScreenImage image = WindowHost.RenderFrames("sky-presets", width, height, () =>
        {
            for (int i = 0; i < cameras.Length; i++)
            {
                // Integer division fills the top row first: preset 4 gets column 1 and row 0, so
                // its rectangle starts at (1/3, 0). The grid has room for six presets; a seventh
                // would fall below the window. The camera carries the preset's name, which the
                // rendering callback and the checks look up.
                Camera camera = TestScene.AddCamera(SkyPresets.Names[i], new Rect(i % 3 / 3f, (1 - i / 3) / 2f, 1f / 3f, 0.5f), Background, new Vector3(0, 1, -4));
                camera.ClearMode = CameraClearMode.Sky;
                cameras[i] = camera;
            }
            // Each view switches the sky just before it draws.
            RenderPipelines.Active = new RenderPipelineAsset("preset gallery");
            RenderPipelines.BeginCameraRendering += camera => RenderSettings.SkyMaterial = SkyPresets.Get(camera.SceneObject.Name);
            TestScene.AddLight(new Vector3(0.5f, -1f, 0.6f));
            TestScene.AddBox("floor", new Vector3(0, 0.2f, 0), new Color(0.7f, 0.7f, 0.7f), scale: new Vector3(2f, 0.1f, 2f));
            TestScene.AddMesh("figure", UnitMeshPool.Get.GetUnitSphere()!, new Vector3(0, 0.85f, 0), new Material((Shader?)null) { Color = new Color(0.8f, 0.65f, 0.55f) }, scale: new Vector3(0.4f, 0.6f, 0.4f));
        });

        foreach (Camera camera in cameras)
        {
            SkyLook look = SkyPresets.LookOf(camera.SceneObject.Name)!.Value;
            // The camera looks level, so the horizon crosses the view at half height. At 5% of the
            // width the point is clear of the figure in the middle.
            Vector3 horizon = camera.ViewportToScreenPoint(new Vector3(0.05f, 0.5f, 0));
            PixelAssert.Is((look.Horizon * look.Exposure) with { A = 1f }, image, horizon.X, horizon.Y, $"{camera.SceneObject.Name}: horizon beside the figure", 0.015f);
        }
    }

    [Fact]
    public void Without_a_usable_sky_material_a_sky_camera_shows_its_background_colour_and_says_so_once()
    {
        using var log = Log.Capture();
        ScreenImage image = WindowHost.RenderFrames("sky-none", 2 * Cell, Cell, () =>
        {
            TestScene.AddCamera("no sky", new Rect(0, 0, 0.5f, 1), Background).ClearMode = CameraClearMode.Sky;
            TestScene.AddCamera("colour", new Rect(0.5f, 0, 0.5f, 1), Color.Green).ClearMode = CameraClearMode.Color;
        }, frames: 4);

        PixelAssert.Is(Background, image, Cell / 2, Cell / 2, "the sky camera's background");
        // The second view starts at x = 160, so its middle is at 240.
        PixelAssert.Is(Color.Green, image, Cell * 3 / 2, Cell / 2, "the colour camera's background");
        // Four frames were drawn, so a warning repeated per frame would fail here.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("no sky material"));
    }

    /// <summary>Each channel lies between the two colours' (with 8-bit slack).</summary>
    private static bool Between(Color c, Color a, Color b)
    {
        const float slack = 2f / 255f;
        // Taking the minimum and maximum lets the two bounds come in either order, as a zenith
        // channel may be darker or brighter than the horizon's.
        static bool In(float v, float x, float y) => v >= MathF.Min(x, y) - slack && v <= MathF.Max(x, y) + slack;
        return In(c.R, a.R, b.R) && In(c.G, a.G, b.G) && In(c.B, a.B, b.B);
    }
}
