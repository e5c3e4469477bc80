/*
 * Scripted key presses drive a scene grid through the engine, and the tests read the height it
 * ends at. Run or the test itself loads the script with Engine.Reset before creating the grid,
 * then StepFrames advances the runner and updates the grid once per frame.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.SceneGrid;

public class SceneGridHotkeyTests
{
    private QvSceneGrid _grid = null!;

    /// <summary>Frames 1, 2, 3, …: each entry lists the keys that go down in that frame (and up in the next).</summary>
    private void Run(params Key[][] frames)
    {
        var script = new ScriptedInputSource();
        for (int i = 0; i < frames.Length; i++)
        {
            foreach (Key key in frames[i])
            {
                script.KeyDown(i + 1, key);
                script.KeyUp(i + 2, key);
            }
        }
        Engine.Reset(script);
        _grid = new SceneObject("grid").AddComponent<QvSceneGrid>();
    }

    private void StepFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Runner.Step(0.1f);
            _grid.Update_SystemCall();
        }
    }

    [Fact]
    public void EachPressRaisesTheGridByOneStep()
    {
        // Presses go down in frames 1, 3 and 5, with a release between them, so three steps of
        // 0.25 give 0.75.
        Run([Key.RightBracket], [], [Key.RightBracket], [], [Key.RightBracket]);
        _grid.Settings.UpDownStep = 0.25f;

        StepFrames(6);

        Assert.Equal(0.75f, _grid.YOffset);
    }

    [Fact]
    public void HeldKeyMovesTheGridOnlyOnce()
    {
        // No key-up is scripted, so the key stays down through all four frames yet counts once.
        var script = new ScriptedInputSource().KeyDown(1, Key.LeftBracket);
        Engine.Reset(script);
        _grid = new SceneObject("grid").AddComponent<QvSceneGrid>();

        StepFrames(4);

        Assert.Equal(-1f, _grid.YOffset);
    }

    [Fact]
    public void RaiseAndLowerInOneFrameOnlyRaises()
    {
        Run([Key.RightBracket, Key.LeftBracket]);

        StepFrames(2);

        Assert.Equal(1f, _grid.YOffset);
    }

    [Fact]
    public void ModifiersHeldOrAHiddenGridLeaveTheHeightAlone()
    {
        // Control goes up in frame 2, so there only the hidden grid blocks the bracket; frame 4
        // has neither obstacle and lowers by 1.
        Run([Key.LeftControl, Key.RightBracket], [Key.LeftBracket], [], [Key.LeftBracket]);

        StepFrames(1);
        Assert.Equal(0f, _grid.YOffset);

        _grid.Settings.IsVisible = false;
        StepFrames(2);
        Assert.Equal(0f, _grid.YOffset);

        _grid.Settings.IsVisible = true;
        StepFrames(1);
        Assert.Equal(-1f, _grid.YOffset);
    }
}
