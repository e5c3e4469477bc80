/*
 * Drives QvUndoRedo with LoggedAction entries that write to one list, _log, so a test can compare
 * the exact sequence of undo, redo and removal calls. A recorded action makes a group of its own
 * here, and CurrentGroupIndex points at the newest group still applied, or is -1 when there is
 * none. The constructor resets the engine and puts a stack in the scene; tests with scripted keys
 * reset it again and build their own stack. Several tests clear _log after their setup, so the
 * expected list covers just the step under test.
 */
using System.Reflection;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Undo;

public class UndoRedoStackTests
{
    private readonly List<string> _log = new();
    private readonly QvUndoRedo _stack;

    public UndoRedoStackTests()
    {
        Engine.Reset();
        _stack = new SceneObject("Undo").AddComponent<QvUndoRedo>();
    }

    private LoggedAction Record(string name)
    {
        var action = new LoggedAction(name, _log);
        _stack.RecordAction(action);
        return action;
    }

    private void RecordMany(int count)
    {
        for (int i = 1; i <= count; i++) Record($"a{i}");
    }

    [Theory]
    [InlineData(null, 51)]
    [InlineData(1, 2)]
    [InlineData(1, 5)]
    [InlineData(3, 3)]
    public void Groups_beyond_the_limit_fall_out_oldest_first_and_are_notified(int? limit, int recorded)
    {
        // Set before recording, because writing the limit clears the history. A null case keeps
        // the default limit, which is read back for the expected counts.
        if (limit is { } l) _stack.ActionLimit = l;
        int kept = Math.Min(recorded, _stack.ActionLimit);

        RecordMany(recorded);

        Assert.Equal(kept, _stack.NumGroups);
        Assert.Equal(kept - 1, _stack.CurrentGroupIndex);
        Assert.Equal(Enumerable.Range(1, recorded - kept).Select(i => $"removed a{i}"), _log);

        // Only the kept groups can be undone, newest first.
        _log.Clear();
        // Undo runs once per recorded action, so calls beyond the kept groups must do nothing:
        // limit 1 with 5 recorded gives just "undo a5".
        for (int i = 0; i < recorded; i++) _stack.Undo();
        Assert.Equal(Enumerable.Range(recorded - kept + 1, kept).Reverse().Select(i => $"undo a{i}"), _log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(1)]
    public void Writing_the_limit_clears_the_history_and_stores_at_least_one(int limit)
    {
        RecordMany(2);

        // Even the valid value 1 drops both groups, though one of them would have fit.
        _stack.ActionLimit = limit;

        Assert.Equal(1, _stack.ActionLimit);
        Assert.Equal(new[] { "removed a1", "removed a2" }, _log);
        Assert.Equal(-1, _stack.CurrentGroupIndex);
        Assert.Equal(0, _stack.NumGroups);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_stored_limit_below_one_is_read_as_one(int stored)
    {
        // A scene saved with a bad limit bypasses the setter.
        typeof(QvUndoRedo).GetField("_actionLimit", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_stack, stored);

        // The getter reads 0 and -3 as 1, and recording works to the same floor, so a new action
        // pushes out the one before it.
        RecordMany(3);

        Assert.Equal(1, _stack.ActionLimit);
        Assert.Equal(1, _stack.NumGroups);
        Assert.Equal(new[] { "removed a1", "removed a2" }, _log);
        _stack.Undo();
        Assert.Equal("undo a3", _log[^1]);
    }

    [Fact]
    public void Recording_after_undos_discards_the_redo_branch()
    {
        RecordMany(3);
        _stack.Undo();
        _stack.Undo();
        _log.Clear();

        // Two undos leave the index at 0, so a2 and a3 lie ahead of it. Both are dropped, a2
        // first, and b takes index 1.
        Record("b");

        Assert.Equal(new[] { "removed a2", "removed a3" }, _log);
        Assert.Equal(2, _stack.NumGroups);
        Assert.Equal(1, _stack.CurrentGroupIndex);
        _stack.Redo();
        Assert.Equal(2, _log.Count);
        _stack.Undo();
        _stack.Undo();
        Assert.Equal(new[] { "undo b", "undo a1" }, _log.Skip(2));
    }

    [Fact]
    public void Undo_and_redo_walk_the_history_with_start_and_end_events_around_each_action()
    {
        RecordMany(2);
        _stack.UndoStart += a => _log.Add($"undo start {a}");
        _stack.UndoEnd += a => _log.Add($"undo end {a}");
        _stack.RedoStart += a => _log.Add($"redo start {a}");
        _stack.RedoEnd += a => _log.Add($"redo end {a}");

        _stack.Undo();
        _stack.Undo();
        // This third undo, like the third redo below, runs past the end of the history and must
        // add no lines, not even a start event.
        _stack.Undo();
        _stack.Redo();
        _stack.Redo();
        _stack.Redo();

        Assert.Equal(new[]
        {
            "undo start a2", "undo a2", "undo end a2",
            "undo start a1", "undo a1", "undo end a1",
            "redo start a1", "redo a1", "redo end a1",
            "redo start a2", "redo a2", "redo end a2",
        }, _log);
        Assert.Equal(1, _stack.CurrentGroupIndex);
    }

    /// <summary>
    /// One flag is true per case. In the second, a yes vote follows the no vote of the first
    /// handler, and the no still wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Any_no_vote_cancels_the_step_and_silence_lets_it_run(bool voteNo, bool voteYesAndNo, bool staySilent)
    {
        RecordMany(2);
        // One undo out of two leaves the index at 0, where a step is possible in both directions,
        // so both operations are put to the vote.
        _stack.Undo();
        _log.Clear();
        var asked = new List<UndoRedoOperation>();
        _stack.CanUndoRedo += (operation, vote) =>
        {
            asked.Add(operation);
            if (voteNo || voteYesAndNo) vote.VoteNo();
        };
        if (voteYesAndNo) _stack.CanUndoRedo += (_, vote) => vote.VoteYes();
        _stack.UndoStart += a => _log.Add($"start {a}");
        _stack.RedoStart += a => _log.Add($"start {a}");

        _stack.Undo();
        _stack.Redo();

        Assert.Equal(new[] { UndoRedoOperation.Undo, UndoRedoOperation.Redo }, asked);
        Assert.Equal(staySilent ? ["start a1", "undo a1", "start a1", "redo a1"] : Array.Empty<string>(), _log);
        // Vetoed steps never moved the index; the silent undo and redo moved it back and forth.
        Assert.Equal(0, _stack.CurrentGroupIndex);
    }

    [Fact]
    public void Steps_past_either_end_do_nothing_and_raise_nothing()
    {
        int events = 0;
        _stack.UndoStart += _ => events++;
        _stack.RedoStart += _ => events++;
        // The vote is counted as well: a step with nothing to act on is not even asked about.
        _stack.CanUndoRedo += (_, _) => events++;

        _stack.Undo();
        _stack.Redo();
        Record("a");
        _stack.Redo();

        Assert.Equal(0, events);
        Assert.Equal(0, _stack.CurrentGroupIndex);
    }

    [Fact]
    public void A_disabled_stack_keeps_nothing_and_resumes_with_its_history()
    {
        RecordMany(2);
        _stack.SetEnabled(false);

        // Dropped without a "removed" notice, as the action did not enter the stack.
        Record("ignored");
        _stack.Undo();
        _stack.Redo();

        Assert.Empty(_log);
        Assert.Equal(2, _stack.NumGroups);
        _stack.SetEnabled(true);
        _stack.Undo();
        Assert.Equal(new[] { "undo a2" }, _log);
    }

    [Fact]
    public void Clearing_notifies_every_action_and_leaves_nothing_to_undo()
    {
        RecordMany(3);
        _stack.Undo();

        // a3 was undone but still sits in the redo branch, so clearing notifies it too.
        _stack.ClearActions();
        _stack.Undo();
        _stack.Redo();

        Assert.Equal(new[] { "undo a3", "removed a1", "removed a2", "removed a3" }, _log);
        Assert.Equal(-1, _stack.CurrentGroupIndex);
    }

    [Fact]
    public void An_action_that_throws_leaves_the_index_moved()
    {
        Record("a1");
        _stack.RecordAction(new LoggedAction("bad", _log) { ThrowOnUndo = new InvalidOperationException("broken") });

        Assert.Throws<InvalidOperationException>(_stack.Undo);

        // The index drops from 1 to 0 although Undo threw, so the failed action counts as undone
        // and Redo runs it next.
        Assert.Equal(0, _stack.CurrentGroupIndex);
        _stack.Redo();
        Assert.Equal("redo bad", _log[^1]);
    }

    [Fact]
    public void Execute_records_on_the_scene_stack_and_without_one_does_nothing()
    {
        new LoggedAction("a", _log).Execute();
        Assert.Equal(1, _stack.NumGroups);

        // The reset takes the stack away, so Get is null and the two Execute calls below pass if
        // they do not throw.
        Engine.Reset();
        Assert.Null(QvUndoRedo.Get);
        new LoggedAction("lost", _log).Execute();
        new ObjectTransformsChangedAction([], []).Execute();
    }

    [Theory]
    [InlineData("LeftControl Z", "undo a2")]
    [InlineData("LeftControl LeftShift Z", "undo a2")]
    [InlineData("LeftControl Y", "redo a2")]
    [InlineData("LeftControl Z Y", "undo a2")]
    [InlineData("RightControl Z", "")]
    [InlineData("RightControl Y", "")]
    [InlineData("Z", "")]
    [InlineData("LeftShift Y", "")]
    public void Fixed_keys_take_one_step_per_frame_undo_first(string pressed, string expected)
    {
        var script = new ScriptedInputSource();
        foreach (var key in pressed.Split(' ')) script.KeyDown(1, Enum.Parse<Key>(key));
        Engine.Reset(script);
        var stack = new SceneObject("Undo").AddComponent<QvUndoRedo>();
        stack.RecordAction(new LoggedAction("a1", _log));
        stack.RecordAction(new LoggedAction("a2", _log));
        // The stack starts at its newest group, so a redo case needs a2 undone first.
        if (expected.StartsWith("redo")) stack.Undo();
        _log.Clear();

        Engine.Runner.Step(0.1f);
        // The update is called by hand after the engine has stepped. With Z and Y down together,
        // undoing a2 makes it redoable, so a second step in the same frame would log "redo a2".
        stack.Update_SystemCall();
        // Held keys do not repeat the step in the next frame.
        Engine.Runner.Step(0.1f);
        stack.Update_SystemCall();

        Assert.Equal(expected == "" ? [] : new[] { expected }, _log);
    }

    [Fact]
    public void Fixed_keys_are_ignored_while_disabled()
    {
        var script = new ScriptedInputSource().KeyDown(1, Key.LeftControl).KeyDown(1, Key.Z);
        Engine.Reset(script);
        var stack = new SceneObject("Undo").AddComponent<QvUndoRedo>();
        stack.RecordAction(new LoggedAction("a1", _log));
        stack.SetEnabled(false);

        Engine.Runner.Step(0.1f);
        stack.Update_SystemCall();

        Assert.Empty(_log);
    }
}
