namespace Quorvel.Platform.Tests;

public class PressCarryOverTests
{
    /// <summary>
    /// Each poll is written as the device's held state ("-" up, "H" held) and the presses it counted since the
    /// poll before; the expected states are one letter a poll ("D" reported down, "." up).
    /// </summary>
    [Theory]
    [InlineData("-1 -0 -0", "D..")]               // pressed and released between two polls
    [InlineData("-2 -0 -0 -0", "D.D.")]           // two quick presses between two polls
    [InlineData("-3 -0 -0 -0 -0 -0", "D.D.D.")]
    [InlineData("H1 H0 H0 -0", "DDD.")]           // held across polls: down in each
    [InlineData("H2 H0 H0 H0", "D.DD")]           // a tap, then a press still held at the poll
    [InlineData("H1 H1 H0 -0", "D.D.")]           // let go and pressed again between polls while held
    [InlineData("H1 -1 -0 -0", "D.D.")]           // the release and a tap between the same two polls
    [InlineData("H0 H0 -0", "DD.")]               // held with no press counted (down before the window opened)
    [InlineData("-1 H0 -0", "DD.")]               // the press counted before the held state shows it
    public void EveryPressBetweenPollsShowsAsItsOwnDownEdge(string polls, string expected)
    {
        var carry = new PressCarryOver(2);
        string shown = "";
        foreach (string poll in polls.Split(' '))
        {
            shown += carry.Report(1, poll[0] == 'H', int.Parse(poll[1..])) ? "D" : ".";
            // Channels are carried apart: the other one, never pressed, stays up.
            Assert.False(carry.Report(0, false, 0));
        }
        Assert.Equal(expected, shown);
    }

    /// <summary>Taps released before the next poll, fed through the carry-over into the input snapshot.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    public void TapsWithinOnePollAreEachPressedAndReleasedInTheSnapshot(bool mouse, int taps)
    {
        Engine.Reset(new TapsInFirstPoll(mouse, taps));
        int downs = 0, ups = 0, began = 0, ended = 0;
        for (int frame = 0; frame < 2 * taps + 2; frame++)
        {
            Engine.Runner.Step(1f / 60f);
            InputState input = Engine.Input;
            downs += (mouse ? input.GetMouseButtonDown(0) : input.GetKeyDown(Key.W)) ? 1 : 0;
            ups += (mouse ? input.GetMouseButtonUp(0) : input.GetKeyUp(Key.W)) ? 1 : 0;
            foreach (Touch touch in input.Touches)
            {
                began += touch.Phase == TouchPhase.Began ? 1 : 0;
                ended += touch.Phase == TouchPhase.Ended ? 1 : 0;
            }
        }
        Assert.Equal((taps, taps), (downs, ups));
        Assert.Equal(mouse ? (taps, taps) : (0, 0), (began, ended));
    }

    /// <summary>A device whose first poll counts <c>taps</c> presses of the left button or of W, all released already.</summary>
    private sealed class TapsInFirstPoll(bool mouse, int taps) : IInputSource
    {
        private readonly PressCarryOver _carry = new(1);
        private bool _polled;

        public void Poll(RawInput state)
        {
            bool down = _carry.Report(0, held: false, _polled ? 0 : taps);
            _polled = true;
            if (mouse) state.MouseButtons[0] = down;
            else state.Keys[(int)Key.W] = down;
        }
    }
}
