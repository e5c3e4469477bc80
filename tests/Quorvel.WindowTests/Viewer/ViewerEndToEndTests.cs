/*
 * Plays a user's session against the real viewer process and follows what it remembers over five
 * starts. Layout first builds the same scene headless in this process, and the helpers read from
 * it the pixel positions that InputScript turns into clicks and drags. Run then starts the viewer
 * once per session, with one data folder for them all, so each start depends on the ones before
 * it. Results are read from the preferences, the shared and cached files, the screenshots and the
 * logged output. The headless scene lives in static engine state, which is reset before the first
 * run and again at the end.
 */
using System.Text.Json;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>
/// The viewer process driven by input scripts at a fixed time step, its folders in one temporary data
/// folder and links only logged. Where to click comes from the viewer's own layout, built here
/// headless at the window's size.
/// </summary>
[Collection(WindowCollection.Name)]
public class ViewerEndToEndTests
{
    /// <summary>
    /// Run passes no window size, so these must equal the size the viewer opens at; otherwise the
    /// clicks land beside their widgets.
    /// </summary>
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// The same step as the 0.02f used headless, as text because it goes on the command line.
    /// </summary>
    private const string Step = "0.02";

    /// <summary>The scene as the viewer builds it at the window's size, past its delayed start steps.</summary>
    private static ViewerScene.Parts Layout()
    {
        Engine.Reset();
        // The size is set before the scene is built, and the 20 steps after it cover 0.4 seconds
        // of scene time.
        Screen.SetSize(Width, Height);
        ViewerScene.Parts scene = ViewerScene.Build();
        for (int i = 0; i < 20; i++) Engine.Runner.Step(0.02f);
        return scene;
    }

    /// <summary>
    /// Steps the engine once before reading the rectangle, so that a screen opened just before has
    /// been laid out. The result is the widget's centre in window pixels.
    /// </summary>
    private static Vector2 At(Component widget)
    {
        Engine.Runner.Step(0.02f);
        return widget.GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    /// <summary>Where a widget of a screen lies once <paramref name="open"/> showed it; the screen is closed again.</summary>
    private static Vector2 AtOn(ViewerScene.Parts scene, Action<PanelSwitcher> open, Action<PanelSwitcher> close, Func<ViewerScene.Parts, Component> widget)
    {
        open(scene.Switcher);
        Vector2 at = At(widget(scene));
        close(scene.Switcher);
        return at;
    }

    /// <summary>A point on the focus gizmo's X axis as focus mode shows it at the start.</summary>
    private static Vector2 FocusGizmoXAxis(ViewerScene.Parts scene)
    {
        // The gizmo is read with focus mode on and after a step, then the mode is switched off so
        // that later positions come from the normal screen.
        scene.Switcher.HandleCharPos(true);
        Engine.Runner.Step(0.02f);
        Gizmo gizmo = scene.CameraHandler.FocusGizmo!.Gizmo;
        // The slider's length times the zoom factor is its length in the world. With a length of 5
        // and a factor of 0.2 it would be 1, and the point used would lie 0.6 along X, on the
        // shaft and short of the tip.
        float length = QvGizmosEngine.Get!.MoveGizmoLookAndFeel3D.SliderLength * gizmo.GetHandle(GizmoHandleIds.PositiveXSlider).GetZoomFactor(scene.MainCamera);
        Vector3 at = scene.MainCamera.WorldToScreenPoint(gizmo.Transform.Position3D + Vector3.UnitX * (0.6f * length));
        scene.Switcher.HandleCharPos(false);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// The index counts from zero, so 3 gives the fourth pose.
    /// </summary>
    private static Button PoseButton(ViewerScene.Parts scene, int index) =>
        scene.PoseHandler.PoseParent!.Transform.Children[index].SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Leaves out the options whose argument is null and fails the test on any exit code but 0, so
    /// callers need to look at the output alone.
    /// </summary>
    private static (int Exit, string Output) Run(string data, string? script, int frames, string? screenshot = null)
    {
        var args = new List<string> { "--frames", frames.ToString(), "--fixed-dt", Step, "--data-dir", data, "--no-launch" };
        if (script is not null) args.AddRange(["--input-script", script]);
        if (screenshot is not null) args.AddRange(["--screenshot", screenshot]);
        (int exit, string output) = ViewerProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"), [.. args]);
        Assert.True(exit == 0, output);
        return (exit, output);
    }

    /// <summary>
    /// Neighbouring channels may differ by less than 0.06, so red and blue may lie almost 0.12
    /// apart: 0.50, 0.55, 0.60 still counts as grey.
    /// </summary>
    private static bool Grey(Color c) => MathF.Abs(c.R - c.G) < 0.06f && MathF.Abs(c.G - c.B) < 0.06f;

    [Fact]
    public void PickingOrbitingZoomingACancelledPanelAndACaptureInFocusModeThenRestartsThatKeepTheChoicesAndPromptOnTheRightStarts()
    {
        WindowHost.EnsureDisplay();
        string data = Path.Combine(Path.GetTempPath(), $"quorvel-e2e-{Guid.NewGuid():N}");
        // Scripts and pictures go to the results folder and outlive the test; the data folder is
        // deleted at the end.
        string folder = Path.Combine(WindowHost.ResultsFolder, "viewer-e2e");
        try
        {
            ViewerScene.Parts scene = Layout();
            Vector2 characters = At(scene.Home.Characters), poses = At(scene.Home.Poses), light = At(scene.Home.Light);
            Vector2 focus = At(scene.Home.Focus), photo = At(scene.Home.Photo);
            Vector2 child = AtOn(scene, s => s.HandleChangeCharacter(true), s => s.HandleChangeCharacter(false), p => p.Picker.Tiles[2]);
            Vector2 star = AtOn(scene, s => s.HandleChangeCharacter(true), s => s.HandleChangeCharacter(false), p => p.Picker.FavStarImage!);
            Vector2 charactersDone = AtOn(scene, s => s.HandleChangeCharacter(true), s => s.HandleChangeCharacter(false), p => p.Characters.Done);
            Vector2 fourthPose = AtOn(scene, s => s.HandleSelectPose(true), s => s.HandleSelectPose(false), p => PoseButton(p, 3));
            Vector2 posesDone = AtOn(scene, s => s.HandleSelectPose(true), s => s.HandleSelectPose(false), p => p.Poses.Done);
            Vector2 lightCancel = AtOn(scene, s => s.HandleLight(true), s => s.HandleLight(false), p => p.LightPanel.Cancel!);
            Rect focusControls = scene.Switcher.CharPosDoneButton!.GetComponent<RectTransform>()!.ScreenRect;
            Vector2 view = new(Width * 0.35f, Height * 0.55f);
            Vector2 gizmoAxis = FocusGizmoXAxis(scene);
            // Read while nothing is picked or starred here. The position is what matters: after
            // the restart the child should have moved to this tile.
            Vector2 firstTile = AtOn(scene, s => s.HandleChangeCharacter(true), s => s.HandleChangeCharacter(false), p => p.Picker.Tiles[0]);
            // The positions are plain values by now, so the headless scene can go before the
            // viewer runs.
            Engine.Reset();

            // First start: pick the child and star it, pick a pose, orbit, zoom, open and cancel the light, capture in focus mode.
            string script = new InputScript(20)
                .Click(characters).Click(child).Click(star).Click(charactersDone)
                .Click(poses).Click(fourthPose).Click(posesDone)
                .Drag(view, view + new Vector2(120f, 30f), 8).Wheel(view, 1f)
                .Click(light).Click(lightCancel)
                .Click(focus).Click(photo)
                .Write(Path.Combine(folder, "first-start.input"));
            (_, string first) = Run(data, script, 140, Path.Combine(folder, "first-start-end.png"));
            // The script ends at frame 102: it starts at 20 and has 11 clicks of 6 frames, a drag
            // of 13 and a wheel turn of 3. That leaves 38 of the 140 frames for the capture to be
            // written.
            Assert.DoesNotContain("Rating prompt", first);
            JsonElement prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "config", DesktopServices.PreferencesFileName))).RootElement;
            // 2 is the index of the tile clicked, and the star was clicked while that character
            // was selected, so both entries name it.
            Assert.Equal(2, Number(prefs, PreferenceKeys.LastCharacter));
            Assert.Equal("2", Text(prefs, PreferenceKeys.FavouriteCharacters));

            // The data folder was new, so one click on the photo button must leave exactly one
            // file here.
            string shared = Assert.Single(Directory.GetFiles(Path.Combine(data, "share")));
            ScreenImage capture = PngFile.Read(shared);
            capture.SavePng(Path.Combine(folder, "first-start-capture.png"));
            Assert.Equal((Width, Height), (capture.Width, capture.Height));
            // The capture is taken with focus mode on, yet its controls and gizmo must not be in
            // it: where each would be drawn, the grey backdrop has to show.
            foreach ((Vector2 at, string what) in new[] { (characters, "the characters button"), (photo, "the photo button"), (focusControls.Center, "focus mode's controls"), (gizmoAxis, "the focus gizmo's X axis") })
                PixelAssert.Dominated(capture, at.X, at.Y, Grey, $"the backdrop where {what} would be");
            Assert.Contains(ScreenShotHandler.CaptureFileName, string.Join(",", Directory.GetFiles(Path.Combine(data, "cache"))));

            // Second start: the rating prompt (Escape declines it); the child comes back, its tile first.
            string restart = new InputScript(2).Press(Key.Escape).Click(characters).Write(Path.Combine(folder, "second-start.input"));
            // The script presses Escape before it clicks, as the prompt comes first, and it never
            // closes the character screen, so the screenshot at the end still shows the tiles.
            string shot = Path.Combine(folder, "second-start-characters.png");
            (_, string second) = Run(data, restart, 30, shot);
            Assert.Contains("Rating prompt: start 2", second);
            ScreenImage picker = PngFile.Read(shot);
            // Y counts from the bottom, so this is 8 pixels below the tile's centre.
            PixelAssert.Dominated(picker, firstTile.X, firstTile.Y - 8f, c => c.G > 0.3f && c.G > 1.3f * c.R && c.G > 1.3f * c.B, "the child's thumbnail on the first tile");

            // Third to fifth starts: only the fifth prompts.
            var prompted = new List<bool>();
            // Each call is a full start on the same data folder and raises the stored count, so an
            // extra Run anywhere above would shift which start prompts.
            for (int start = 3; start <= 5; start++) prompted.Add(Run(data, null, 2).Output.Contains("Rating prompt"));
            Assert.Equal([false, false, true], prompted);
        }
        finally
        {
            Engine.Reset();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// GetInt32 and GetString throw on a value of another JSON kind, so these also check how a
    /// preference is stored.
    /// </summary>
    private static int Number(JsonElement prefs, string key) => Find(prefs, key).GetInt32();

    private static string Text(JsonElement prefs, string key) => Find(prefs, key).GetString()!;

    private static JsonElement Find(JsonElement prefs, string key)
    {
        // The message quotes the whole preferences file, to show what was saved in place of a
        // missing key.
        Assert.True(prefs.TryGetProperty(key, out JsonElement value), $"{key} in {prefs.GetRawText()}");
        return value;
    }
}
