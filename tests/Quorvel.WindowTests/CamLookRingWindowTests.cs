using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The camera-look ring of the rotation and universal gizmos: a screen ring whose area is hidden, so it is
/// seen only by its white border, drawn round the gizmo at the origin of a camera looking along +Z.
/// </summary>
[Collection(WindowCollection.Name)]
public class CamLookRingWindowTests
{
    private const int Width = 640, Height = 480, Points = 8;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    private static bool White(Color c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    [Theory]
    [InlineData("rotation")]
    [InlineData("universal")]
    public void TheRingShowsByItsBorderAllRoundWhileItsAreaIsHidden(string kind)
    {
        Rect outline = default;
        bool areaShown = true;
        ScreenImage shot = WindowHost.WithWindow(Width, Height, host =>
        {
            Camera camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0f, 0f, -10f));
            GizmoServices.Add(camera);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            GizmoPlaneSlider2D ring = kind == "rotation"
                ? QvGizmosEngine.Get!.CreateRotationGizmo().CamLookSlider!
                : QvGizmosEngine.Get!.CreateUniversalGizmo().CamLookSlider!;
            for (int i = 0; i < 3; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            outline = ring.Polygon.GetEncapsulatingRect();
            areaShown = ring.IsVisible;
            return host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
        });
        shot.SavePng(WindowHost.PngPath("cam-look-ring-" + kind));

        Assert.False(areaShown);
        Assert.True(outline.Width > 40f, $"the ring's outline on screen is {outline}");
        // Between the axes, where no other handle crosses the ring.
        var missing = new List<Vector2>();
        for (int i = 0; i < Points; i++)
        {
            float angle = (22.5f + 45f * i) * MathF.PI / 180f;
            var point = new Vector2(outline.Center.X + MathF.Cos(angle) * outline.Width / 2f, outline.Center.Y + MathF.Sin(angle) * outline.Height / 2f);
            if (!ScreenArea.Any(shot, point, 3, White)) missing.Add(point);
        }
        Assert.True(missing.Count == 0, "no white ring at " + string.Join(", ", missing));
    }
}
