using System.Diagnostics;
using Quorvel.Platform.RaylibBackend;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class InputTests
{
    private const int Width = 320, Height = 240;

    [Fact]
    public void Real_presses_reach_the_snapshot_keys_and_the_left_button_as_touch_0_at_a_bottom_left_position()
    {
        (Touch? began, bool buttonSeen, bool keySeen, string xdotoolErrors) = WindowHost.WithWindow(Width, Height, host =>
        {
            TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black);
            Touch? first = null;
            bool button = false, key = false;
            RenderHook.Add(_ =>
            {
                button |= Engine.Input.GetMouseButton(0);
                key |= Engine.Input.GetKey(Key.Space);
                foreach (var t in Engine.Input.Touches)
                    if (t.Phase == TouchPhase.Began && first is null) first = t;
            });
            host.RunFrame(WindowHost.DefaultDeltaTime);
            using Process xdotool = StartXdotool("search --sync --onlyvisible --name ^Quorvel$ " +
                "mousemove --window %1 100 60 sleep 0.1 mousedown 1 sleep 0.1 mouseup 1 keydown space sleep 0.1 keyup space");
            var clock = Stopwatch.StartNew();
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
        Assert.Equal(Height - 60f, began.Value.Position.Y, 1f);
    }

    private static Process StartXdotool(string arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"xdotool is needed for this test ({e.Message}); install it with: sudo apt-get install -y xdotool", e);
        }
    }
}
