/*
 * Builds the viewer's scene in a window for each test and works it as a user would, through a
 * finger that is either at a screen point or absent. Every finger change is followed by at least
 * one frame, because the application sees input only when a frame runs. One test compares the
 * drawn pixels and the camera's position with projections and a predicted orbit; the other opens
 * each panel in each language, checks its rectangle and labels, and closes it before going on.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The pose viewer's own scene at 1280×720, driven by a scripted finger: the character where the main
/// camera projects it, a drag that orbits as predicted, the focus gizmo drawn and dragged, and each
/// panel laid out in the split screen's left half (focus mode's on the left over the scene) in both languages. The frames are kept in TestResults/window/pose-viewer-*.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class PoseViewerWindowTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Tests the ratio of blue to red, so it holds for lit and shaded parts alike: red 0.2 with
    /// blue 0.5 passes, since 0.5 is over 0.3, while an even grey of 0.5 fails, since 0.5 is under
    /// 0.75.
    /// </summary>
    private static bool CharacterBlue(Color c) => c.B > 0.2f && c.B > 1.5f * c.R;

    /// <summary>The studio grey sky the viewer starts with.</summary>
    private static bool Grey(Color c) => MathF.Abs(c.R - c.G) < 0.05f && MathF.Abs(c.G - c.B) < 0.05f;

    /// <summary>
    /// Red has to be more than twice each other channel, which neither the grey backdrop nor the
    /// blue character can meet.
    /// </summary>
    private static bool AxisRed(Color c) => c.R > 0.5f && c.R > 2f * c.G && c.R > 2f * c.B;

    [Fact]
    public void TheCharacterIsDrawnWhereTheCameraProjectsItADragOrbitsAsPredictedAndTheFocusGizmoDrags()
    {
        var finger = new FingerSource();
        WindowHost.WithWindow(Width, Height, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            Camera camera = scene.MainCamera;
            void Frames(int count)
            {
                for (int i = 0; i < count; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            ScreenImage Shot(string name)
            {
                ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                image.SavePng(WindowHost.PngPath("pose-viewer-" + name));
                return image;
            }
            // Presses at the first point, gives each further point a frame of its own, then lifts
            // the finger and runs one more frame so that the release is seen.
            void Slide(Vector2 from, params Vector2[] to)
            {
                finger.Finger = from;
                Frames(1);
                foreach (Vector2 p in to)
                {
                    finger.Finger = p;
                    Frames(1);
                }
                finger.Finger = null;
                Frames(1);
            }
            Vector2 OnScreen(Vector3 world) => camera.WorldToScreenPoint(world).XY();
            // With no further points the slide is a press and a release in the same place, which
            // makes it a tap on the button's centre.
            void Tap(Button button) => Slide(button.GetComponent<RectTransform>()!.ScreenRect.Center);

            Frames(15);
            ScreenImage start = Shot("start");
            PixelAssert.Dominated(start, Width - 3, Height - 3, Grey, "the backdrop");
            Vector2 chest = OnScreen(scene.CameraTarget.Position);
            // The centre of the picture is 640, 360; the chest may be off it by less than 1.5
            // pixels.
            Assert.True(Vector2.Distance(new Vector2(Width / 2f, Height / 2f), chest) < 1.5f, $"the camera aims at the chest, drawn at {chest}");
            PixelAssert.Dominated(start, chest.X, chest.Y, CharacterBlue, "the character's chest");
            Vector2 head = OnScreen(scene.CharParent.Transform.Position + new Vector3(0f, 0.37f, 0f));
            PixelAssert.Dominated(start, head.X, head.Y, CharacterBlue, "the character's head");
            // Together with the check before it, this brackets the top of the head: body colour at
            // 0.37 above the parent's position, backdrop at 0.45.
            PixelAssert.Dominated(start, head.X, OnScreen(scene.CharParent.Transform.Position + new Vector3(0f, 0.45f, 0f)).Y, Grey, "the backdrop over the head");

            // 120 pixels to the right are 12 axis units: 18 degrees about the world's up through the target.
            Vector3 target = scene.CameraTarget.Position;
            // Worked out before the drag, since it starts from the camera's present position.
            // Turning the offset from the target about the vertical keeps both distance and
            // height, so a drag that also zoomed or tilted would miss the prediction.
            Vector3 predicted = target + Vector3.Transform(camera.Transform.Position - target, Quat.AngleAxis(18f, Vector3.UnitY));
            Slide(new Vector2(900f, 400f), new Vector2(960f, 400f), new Vector2(1020f, 400f));
            Assert.True(Vector3.Distance(predicted, camera.Transform.Position) < 1e-4f, $"orbited to {camera.Transform.Position}, predicted {predicted}");
            ScreenImage orbited = Shot("orbited");
            // The camera has moved, so the chest has to be projected again before the new picture
            // is read.
            chest = OnScreen(scene.CameraTarget.Position);
            PixelAssert.Dominated(orbited, chest.X, chest.Y, CharacterBlue, "the turned character's chest");

            Tap(scene.Home.Focus);
            // Read only after the tap on Focus, and expected to be present from then on.
            Gizmo gizmo = scene.CameraHandler.FocusGizmo!.Gizmo;
            // The slider's drawn length is its set length times the zoom factor at the gizmo, so
            // the point to grab is found from both and lies 0.6 of the way along.
            float length = QvGizmosEngine.Get!.MoveGizmoLookAndFeel3D.SliderLength * gizmo.GetHandle(GizmoHandleIds.PositiveXSlider).GetZoomFactor(camera);
            Vector2 onAxis = OnScreen(gizmo.Transform.Position3D + Vector3.UnitX * (0.6f * length));
            ScreenImage focusMode = Shot("focus-mode");
            PixelAssert.Dominated(focusMode, onAxis.X, onAxis.Y, AxisRed, "the focus gizmo's X axis");

            Vector3 parentBefore = scene.CharParent.Transform.Position;
            // After the orbit the world's X axis no longer runs level across the picture, so its
            // direction on screen is taken from two projected points and scaled to one pixel. The
            // drag then follows the axis for 30, 60 and 90 pixels from the press.
            Vector2 along = Vector2.Normalize(OnScreen(gizmo.Transform.Position3D + Vector3.UnitX) - OnScreen(gizmo.Transform.Position3D));
            Slide(onAxis, onAxis + along * 30f, onAxis + along * 60f, onAxis + along * 90f);
            Vector3 parentAfter = scene.CharParent.Transform.Position;
            Assert.True(parentAfter.X - parentBefore.X > 0.05f, $"the focus object moved from {parentBefore} to {parentAfter}");
            // A drag on the X axis must leave the other two coordinates exactly as they were, so
            // no tolerance is given.
            Assert.Equal((parentBefore.Y, parentBefore.Z), (parentAfter.Y, parentAfter.Z));
            ScreenImage dragged = Shot("focus-dragged");
            chest = OnScreen(scene.CameraTarget.Position);
            // The object was dragged sideways, yet the chest is back at the centre, which shows
            // that the camera followed its target.
            Assert.True(Vector2.Distance(new Vector2(Width / 2f, Height / 2f), chest) < 1.5f, "the camera re-aimed at the moved target");
            PixelAssert.Dominated(dragged, chest.X, chest.Y, CharacterBlue, "the moved character's chest");
            return true;
        }, finger);
    }

    [Fact]
    public void EachPanelIsLaidOutInTheLeftHalf()
    {
        var finger = new FingerSource();
        WindowHost.WithWindow(Width, Height, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            void Frames(int count)
            {
                for (int i = 0; i < count; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            Frames(15);
            // One scene serves all the passes, so each pass has to close its panel again, leaving
            // the home buttons ready for the next tap.
            foreach (Language language in Localization.Languages)
            foreach ((string name, Button open, PanelFrame panel) in new[]
            {
                ("characters", scene.Home.Characters, scene.Characters), ("poses", scene.Home.Poses, scene.Poses),
                ("light", scene.Home.Light, scene.LightPanel), ("backdrop", scene.Home.Backdrop, scene.Backdrop),
                ("placement", scene.Home.Focus, scene.Placement), ("focus", scene.Home.Focus, scene.Focus),
            })
            {
                // Set before the panel is opened, so the panel is shown and measured with this
                // language's texts.
                Localization.SelectedLanguage = language;
                finger.Finger = open.GetComponent<RectTransform>()!.ScreenRect.Center;
                Frames(1);
                finger.Finger = null;
                // The first frame handles the release; the second runs before the picture is taken
                // and the panel measured.
                Frames(2);
                ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                image.SavePng(WindowHost.PngPath($"pose-viewer-panel-{name}-{language.Code}"));
                Rect r = panel.Root.ScreenRect;
                // The right edge may reach 640.5, half a pixel past the middle of the window; the
                // other three edges get no allowance.
                Assert.True(r.XMin >= 0f && r.YMin >= 0f && r.XMax <= Width / 2f + 0.5f && r.YMax <= Height, $"the {name} panel at {r}");
                var labels = new List<Label>();
                panel.Object.GetComponentsInChildren(labels);
                // A label whose text wraps in either language fails here; labels with empty text
                // are exempt from the line count.
                foreach (Label label in labels)
                    Assert.True(label.Text.Length == 0 || label.Lines.Count == 1, $"'{label.Text}' takes {label.Lines.Count} lines in the {name} panel ({language.Code})");
                finger.Finger = panel.Done.GetComponent<RectTransform>()!.ScreenRect.Center;
                Frames(1);
                finger.Finger = null;
                Frames(2);
            }
            return true;
        }, finger);
    }
}
