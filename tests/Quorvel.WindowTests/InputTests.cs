/*
 * Sends real pointer and key events to the test window with xdotool and checks what the engine's
 * input reports through RaylibInputSource. Each test builds a scene, runs frames while xdotool
 * acts, and collects what it saw inside the window callback, then asserts on the result after the
 * window call returns. Some tests read Engine.Input from a render hook, while others watch a
 * viewer panel or the tutorial's gizmo kind. xdotool counts y from the top and the engine from the
 * bottom, so positions are flipped on the way out or in the assertion.
 */
using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class InputTests
{
    private const int Width = 320, Height = 240;
    private const int ViewerWidth = 1280, ViewerHeight = 720;

    [Fact]
    public void Real_presses_reach_the_snapshot_keys_and_the_left_button_as_touch_0_at_a_bottom_left_position()
    {
        (Touch? began, bool buttonSeen, bool keySeen, string xdotoolErrors) = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            Touch? first = null;
            bool button = false, key = false;
            // The hook samples input during each frame. A press may be visible in only a few
            // frames, so the flags stay set once seen and only the first touch that began is kept.
            RenderHook.Add(_ =>
            {
                button |= Engine.Input.GetMouseButton(0);
                key |= Engine.Input.GetKey(Key.Space);
                foreach (var t in Engine.Input.Touches)
                    if (t.Phase == TouchPhase.Began && first is null) first = t;
            });
            // One frame runs before xdotool is started and searches for the window.
            host.RunFrame(WindowHost.DefaultDeltaTime);
            using Process xdotool = Xdotool.Start(Xdotool.FindWindow + " " +
                "mousemove --window %1 100 60 sleep 0.1 mousedown 1 sleep 0.1 mouseup 1 keydown space sleep 0.1 keyup space");
            var clock = Stopwatch.StartNew();
            // Frames must keep running while xdotool works, or the input would not be read. The
            // loop ends when both the touch and the key have been seen, or after ten seconds, so a
            // lost event fails an assertion instead of hanging.
            while (!(first.HasValue && key) && clock.Elapsed < TimeSpan.FromSeconds(10))
                host.RunFrame(WindowHost.DefaultDeltaTime);
            xdotool.WaitForExit(5000);
            return (first, button, key, xdotool.StandardError.ReadToEnd());
        }, new RaylibInputSource());

        Assert.True(began.HasValue, $"no touch began within 10 s of the xdotool press {xdotoolErrors}");
        Assert.True(buttonSeen);
        Assert.True(keySeen, $"the space key was not seen {xdotoolErrors}");
        Assert.Equal(InputState.MouseTouchId, began.Value.FingerId);
        Assert.Equal(100f, began.Value.Position.X, 1f);
        // xdotool pressed 60 below the top, which is 240 - 60 = 180 from the bottom.
        Assert.Equal(Height - 60f, began.Value.Position.Y, 1f);
    }

    /// <summary>
    /// xdotool's default click presses and releases at once, between two frames of a window held to 60 a second,
    /// as a touchpad tap does; the panel behind the button opens each time.
    /// </summary>
    [Fact]
    public void ADefaultClickOnTheCharactersButtonOpensItsPanelFiveTimesInARow()
    {
        List<bool> opened = WindowHost.WithWindow(ViewerWidth, ViewerHeight, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            // The scene runs for a while before the button's rectangle is read, as the click is
            // aimed at that rectangle's centre.
            for (int i = 0; i < 20; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            Vector2 at = scene.Home.Characters.GetComponent<RectTransform>()!.ScreenRect.Center;
            SceneObject panel = scene.Switcher.ChangeCharacterPanel!;
            // The condition never holds, so this call only moves the pointer and lets it settle;
            // the clicks in the loop then need no move of their own.
            Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 {at.X:F0} {ViewerHeight - at.Y:F0}", () => false, settle: 0.2);
            var results = new List<bool>();
            for (int round = 0; round < 5; round++)
            {
                results.Add(Xdotool.FrameUntil(host, "click 1", () => panel.ActiveSelf));
                // Closes the panel again, so that each round starts closed and an open panel can
                // only come from that round's click.
                scene.Switcher.HandleChangeCharacter(false);
                host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            return results;
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.Equal([true, true, true, true, true], opened);
    }

    /// <summary>
    /// A move and a click that both come after the window library last read its events (here: sent while no
    /// frame runs) press where the pointer went, not where the library last saw it: the Characters button
    /// opens its panel, five rounds from the middle of the window.
    /// </summary>
    [Fact]
    public void AClickStraightAfterAMovePressesWhereThePointerWent()
    {
        List<bool> opened = WindowHost.WithWindow(ViewerWidth, ViewerHeight, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            for (int i = 0; i < 20; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            Vector2 at = scene.Home.Characters.GetComponent<RectTransform>()!.ScreenRect.Center;
            SceneObject panel = scene.Switcher.ChangeCharacterPanel!;
            var results = new List<bool>();
            for (int round = 0; round < 5; round++)
            {
                // Each round starts from the middle with frames running, so the position last seen
                // by the library is known to be away from the button.
                Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 {ViewerWidth / 2} {ViewerHeight / 2}", () => false, settle: 0.2);
                string command = $"{Xdotool.FindWindow} mousemove --window %1 {at.X:F0} {ViewerHeight - at.Y:F0} click 1";
                // No frame runs until xdotool has finished, so the move and the click are both
                // waiting when the next frame reads input.
                using (Process click = Xdotool.Start(command))
                    Xdotool.AssertFinished(click, command);
                // Allows at most ten frames for the panel to open, and stops early once it has.
                for (int frame = 0; frame < 10 && !panel.ActiveSelf; frame++) host.RunFrame(WindowHost.DefaultDeltaTime);
                results.Add(panel.ActiveSelf);
                scene.Switcher.HandleChangeCharacter(false);
                host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            return results;
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.Equal([true, true, true, true, true], opened);
    }

    /// <summary>xdotool's default key tap (12 ms down) of E, then of W, each switches the tutorial's gizmo kind; five rounds.</summary>
    [Fact]
    public void DefaultKeyTapsOfEAndWSwitchTheTutorialsGizmoKindFiveTimesInARow()
    {
        List<string> kinds = WindowHost.WithWindow(ViewerWidth, ViewerHeight, host =>
        {
            var tutorial = (TutorialScript)DemoSceneBuilder.Build(DemoCatalog.Find("tut1")!);
            for (int i = 0; i < 5; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            // Key taps go to the window under the pointer.
            Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 20 20", () => false, settle: 0.2);
            var seen = new List<string>();
            // E and W alternate, so each tap has to change the kind that the tap before it left
            // behind.
            for (int round = 0; round < 5; round++)
                foreach ((string key, TutorialScript.GizmoKind kind) in new[] { ("e", TutorialScript.GizmoKind.Rotate), ("w", TutorialScript.GizmoKind.Move) })
                {
                    Xdotool.FrameUntil(host, $"key {key}", () => tutorial.CurrentKind == kind);
                    seen.Add($"{key}: {tutorial.CurrentKind}");
                }
            return seen;
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.Equal(Enumerable.Repeat(new[] { "e: Rotate", "w: Move" }, 5).SelectMany(k => k), kinds);
    }

    /// <summary>Two clicks a millisecond apart, between the same two frames, are two presses.</summary>
    [Fact]
    public void TwoClicksBetweenTwoFramesAreTwoPresses()
    {
        int presses = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            int downs = 0;
            // A button-down adds at most one for each call of the hook, so the two clicks only
            // count as two if they are reported separately and not merged.
            RenderHook.Add(_ => downs += Engine.Input.GetMouseButtonDown(0) ? 1 : 0);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 100 60 sleep 0.2 click --repeat 2 --delay 1 1", () => downs >= 2);
            // Waiting stops at the second press; these further frames would reveal a third.
            for (int i = 0; i < 10; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            return downs;
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.Equal(2, presses);
    }

    /// <summary>The X server sends its raw button events wherever the pointer is; one below the window is not the window's click.</summary>
    [Fact]
    public void AClickBelowTheWindowIsNotAPress()
    {
        bool pressed = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            bool seen = false;
            RenderHook.Add(_ => seen |= Engine.Input.GetMouseButton(0) || Engine.Input.TouchCount > 0);
            host.RunFrame(WindowHost.DefaultDeltaTime);
            // The window is 240 high, so y = 340 is 100 pixels below its bottom edge. Waiting on
            // seen ends the run early if a press does get through.
            Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 100 {Height + 100} click 1", () => seen);
            return seen;
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.False(pressed);
    }

    /// <summary>Held past the keyboard's repeat delay the key stays down every frame, and went down once.</summary>
    [Fact]
    public void AKeyHeldPastItsRepeatDelayIsDownEveryFrameAndPressedOnce()
    {
        (int presses, int releases) = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            int down = 0, ups = 0;
            bool wasHeld = false;
            RenderHook.Add(_ =>
            {
                if (Engine.Input.GetKeyDown(Key.W)) down++;
                bool held = Engine.Input.GetKey(Key.W);
                // Counts each change from held to not held. If key repeat made the key look
                // released for a frame, this would count more than one, so a single release shows
                // an unbroken hold.
                if (wasHeld && !held) ups++;
                wasHeld = held;
            });
            host.RunFrame(WindowHost.DefaultDeltaTime);
            // The pointer is moved over the window first so that the key reaches it. The key is
            // then held for 1.5 seconds, and the settle time leaves frames for its release to be
            // seen.
            Xdotool.FrameUntil(host, $"{Xdotool.FindWindow} mousemove --window %1 20 20 keydown w sleep 1.5 keyup w", () => false, settle: 0.3);
            return (down, ups);
        }, new RaylibInputSource(), targetFps: RaylibHost.DefaultTargetFps);

        Assert.Equal(1, presses);
        Assert.Equal(1, releases);
    }
}
