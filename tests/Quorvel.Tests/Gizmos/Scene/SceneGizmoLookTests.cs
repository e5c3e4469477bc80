/*
 * Checks the scene gizmo's look settings and the viewport rectangle calculated from them. Sizes
 * are compared with the defaults at 90 pixels scaled to the stored screen size, and colours are
 * read and set per axis and sign. The label tests use real pictures obtained through Resources, so
 * they reset the platform first. The last one removes the resource providers and has to register
 * them again for the tests that follow.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Scene;

public class SceneGizmoLookTests
{
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(1f, 2f)]
    [InlineData(-5f, 2f)]
    public void Cap_and_label_sizes_follow_the_screen_size_and_its_lower_clamp(float set, float stored)
    {
        var look = new SceneGizmoLookAndFeel { ScreenSize = set };
        // The defaults belong to a screen size of 90, so other sizes scale by stored / 90. At 180,
        // k is 2 and the box size 2.02. Values of 1 and −5 are both stored as 2, so k is about
        // 0.022 and the parts never shrink to zero or flip.
        float k = stored / 90f;

        Assert.Equal(stored, look.ScreenSize);
        Approx.Equal(1.01f * k, look.MidCapBoxSize);
        Approx.Equal(0.73f * k, look.MidCapSphereRadius);
        Approx.Equal(10f * k, look.AxisLabelScreenSize);
        // The derived sizes must also reach the cap looks, since those are separate objects with
        // size values of their own.
        Approx.Equal(1.01f * k, look.MidCapLookAndFeel.BoxWidth);
        Approx.Equal(1.01f * k, look.MidCapLookAndFeel.BoxDepth);
        Approx.Equal(0.73f * k, look.MidCapLookAndFeel.SphereRadius);
        foreach (AxisSign sign in new[] { AxisSign.Positive, AxisSign.Negative })
            for (int axis = 0; axis < 3; axis++)
            {
                Approx.Equal(GizmoCap3DLookAndFeel.DefaultConeHeight * k, look.GetAxisCapLookAndFeel(axis, sign).ConeHeight);
                Approx.Equal(GizmoCap3DLookAndFeel.DefaultConeRadius * k, look.GetAxisCapLookAndFeel(axis, sign).ConeRadius);
            }
    }

    [Fact]
    public void Positive_axes_take_the_axis_colours_and_negative_ones_the_centre_colour()
    {
        var look = new SceneGizmoLookAndFeel();
        Assert.Equal(DefaultGizmoColors.XAxisColor, look.GetAxisCapColor(0, AxisSign.Positive));
        Assert.Equal(DefaultGizmoColors.ZAxisColor, look.GetAxisCapColor(2, AxisSign.Positive));
        Assert.Equal(DefaultGizmoColors.CenterCapColor, look.GetAxisCapColor(1, AxisSign.Negative));
        Assert.Equal(GizmoCap3DType.Cone, look.AxesCapType);
        Assert.Equal(GizmoCap3DType.Box, look.MidCapType);

        look.SetAxisCapColor(1, AxisSign.Negative, Color.Red);
        // Setting the colour changes the cap look for that axis and sign alone. The positive Y cap
        // keeps its axis colour, as checked next.
        Assert.Equal(Color.Red, look.GetAxisCapLookAndFeel(1, AxisSign.Negative).Color);
        Assert.Equal(DefaultGizmoColors.YAxisColor, look.GetAxisCapColor(1, AxisSign.Positive));
    }

    [Fact]
    public void The_label_size_is_the_larger_of_the_two_pictures()
    {
        Platform.Engine.Reset();
        var look = new SceneGizmoLookAndFeel();
        Texture2D ortho = look.CamOrthoModeLabelTexture!;
        Texture2D persp = look.CamPerspModeLabelTexture!;
        // Width and height are compared separately, so the result can combine the width of one
        // picture with the height of the other.
        Assert.Equal(new Vector2(Math.Max(ortho.Width, persp.Width), Math.Max(ortho.Height, persp.Height)), look.GetMaxPrjSwitchLabelSize());
    }

    /// <summary>The scene view is 800 × 600 from (10, 20); the gizmo is 90 pixels, offset by (5, 7); the label is 16 high.</summary>
    [Theory]
    [InlineData(SceneGizmoScreenCorner.TopLeft, true, 15f, 537f)]
    [InlineData(SceneGizmoScreenCorner.TopRight, true, 725f, 537f)]
    [InlineData(SceneGizmoScreenCorner.BottomRight, true, 725f, 44f)]
    [InlineData(SceneGizmoScreenCorner.BottomLeft, true, 15f, 44f)]
    [InlineData(SceneGizmoScreenCorner.TopRight, false, 725f, 537f)]
    [InlineData(SceneGizmoScreenCorner.BottomRight, false, 725f, 27f)]
    [InlineData(SceneGizmoScreenCorner.BottomLeft, false, 15f, 27f)]
    public void The_viewport_sits_in_its_corner_and_the_bottom_ones_leave_room_for_the_label(
        SceneGizmoScreenCorner corner, bool labelVisible, float x, float y)
    {
        Platform.Engine.Reset();
        var look = new SceneGizmoLookAndFeel
        {
            ScreenCorner = corner,
            ScreenOffset = new Vector2(5f, 7f),
            IsCamPrjSwitchLabelVisible = labelVisible,
        };
        // The expected positions below are built on this height, so a picture of another size
        // fails here first.
        Assert.Equal(16f, look.GetMaxPrjSwitchLabelSize().Y);

        // Offsets are added towards the right and upwards in every corner. Top right: x = 10 + 800
        // − 90 + 5 = 725 and y = 20 + 600 − 90 + 7 = 537. A bottom corner without the label has y
        // = 20 + 7 = 27. With it, the label's 16 pixels and one more are added, giving 44.
        Rect viewport = SceneGizmoViewportUpdater.CalcViewport(new Rect(10f, 20f, 800f, 600f), look);

        Assert.Equal(new Rect(x, y, 90f, 90f), viewport);
    }

    [Fact]
    public void A_missing_label_picture_takes_no_room_and_is_reported_once()
    {
        Platform.Engine.Reset();
        var look = new SceneGizmoLookAndFeel();
        Texture2D persp = look.CamPerspModeLabelTexture!;
        EngineObject.DestroyImmediate(look.CamOrthoModeLabelTexture);
        // With no provider left, the destroyed picture cannot be loaded again when the look is
        // next asked for it.
        Resources.ClearProviders();
        using LogCapture log = Log.Capture();
        try
        {
            Assert.Equal(new Vector2(persp.Width, persp.Height), look.GetMaxPrjSwitchLabelSize());
            EngineObject.DestroyImmediate(persp);
            Assert.Equal(Vector2.Zero, look.GetMaxPrjSwitchLabelSize());
            // Two size requests and two missing pictures still produce one warning in total.
            Assert.Single(log.Messages(LogLevel.Warning));
        }
        finally
        {
            Resources.ClearProviders();
            // Resources is static, so the framework's own provider has to be back before other
            // tests load pictures.
            FrameworkResources.Register();
        }
    }
}
