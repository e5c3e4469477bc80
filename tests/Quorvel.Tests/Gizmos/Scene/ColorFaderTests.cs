/*
 * Checks how a ColorFader blends a shared ColorRef between two colours over a duration, and which
 * states and events it goes through. NewFader builds a fader on an opaque colour with listeners
 * that log the state at the moment of each event. One test plays small scripts of steps against
 * it, and the other follows a single fader through two whole fades and checks the event log.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Scene;

public class ColorFaderTests
{
    private static readonly Color Opaque = new(1f, 0.5f, 0.25f, 1f);

    private static (ColorFader Fader, ColorRef Color, List<string> Events) NewFader(float duration)
    {
        var color = new ColorRef(Opaque);
        var fader = new ColorFader(color);
        var events = new List<string>();
        // The state is read inside the handler, so the log also proves that the fader has changed
        // state before it raises the event.
        fader.FadeBegin += f => events.Add("begin " + f.State);
        fader.FadeEnd += f => events.Add("end " + f.State);
        fader.SetFadeDuration(duration);
        return (fader, color, events);
    }

    /// <summary>
    /// Steps: "out" and "in" begin a fade capturing the colour shown, a number advances the fade by that many
    /// seconds. Fading out ends at alpha 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "out", 1f, ColorFadeState.FadingOut, true)]
    [InlineData(0.2f, "out 0.1", 0.5f, ColorFadeState.FadingOut, true)]
    [InlineData(0.2f, "out 0.1 0.1", 0f, ColorFadeState.CompleteFadeOut, false)]
    [InlineData(0.2f, "out 1", 0f, ColorFadeState.CompleteFadeOut, false)]
    [InlineData(0.2f, "out 0.2 in 0.1", 0.5f, ColorFadeState.FadingIn, true)]
    [InlineData(0.2f, "out 0.2 in 0.2", 1f, ColorFadeState.CompleteFadeIn, false)]
    // Reversed mid-way: the fade in starts from the half-faded colour.
    [InlineData(0.2f, "out 0.1 in 0.1", 0.75f, ColorFadeState.FadingIn, true)]
    [InlineData(0.2f, "out 0.1 in 0.2", 1f, ColorFadeState.CompleteFadeIn, false)]
    // A zero duration ends the fade at once with its end colour.
    [InlineData(0f, "out", 0f, ColorFadeState.CompleteFadeOut, false)]
    [InlineData(0f, "out in", 1f, ColorFadeState.CompleteFadeIn, false)]
    [InlineData(0f, "out 0.1", 0f, ColorFadeState.CompleteFadeOut, false)]
    [InlineData(-1f, "out", 0f, ColorFadeState.CompleteFadeOut, false)]
    public void Steps_blend_the_shared_colour_and_move_the_state(float duration, string steps, float alpha, ColorFadeState state, bool active)
    {
        // For "out 0.1 in 0.1" with a duration of 0.2, alpha falls from 1 to 0.5 at half time. The
        // fade in then starts at 0.5 and covers half of the way back to 1, which gives 0.75.
        var (fader, color, _) = NewFader(duration);
        fader.FadeOutColor = Opaque.WithAlpha(0f);
        foreach (string step in steps.Split(' '))
        {
            if (step == "out") fader.BeginFadeOut(captureCurrent: true);
            else if (step == "in")
            {
                fader.FadeInColor = Opaque;
                fader.BeginFadeIn(captureCurrent: true);
            }
            else fader.UpdateFade(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }

        Approx.Equal(alpha, color.Color.A, 1e-4f);
        // The two end colours differ only in alpha, so red has to hold its value throughout the
        // blend.
        Approx.Equal(Opaque.R, color.Color.R, 1e-4f);
        Assert.Equal(state, fader.State);
        Assert.Equal(active, fader.IsActive);
    }

    [Fact]
    public void A_new_fader_is_ready_on_its_colour_and_each_fade_raises_begin_then_end_once()
    {
        var (fader, color, events) = NewFader(0.2f);
        Assert.Equal(ColorFadeState.Ready, fader.State);
        Assert.Equal(Opaque, fader.FadeInColor);
        Assert.Equal(Opaque, fader.FadeOutColor);

        // In the Ready state an update leaves the colour alone and raises no event.
        fader.UpdateFade(0.1f);
        Assert.Equal(Opaque, color.Color);
        fader.BeginFadeOut(captureCurrent: false);
        // 0.3 seconds overshoots the 0.2 second duration, so this one update completes the fade.
        // The EndFade that follows must not raise a second end event.
        fader.UpdateFade(0.3f);
        fader.EndFade();
        fader.SetFadeDuration(0f);
        // With a duration of zero, both the begin and the end event are raised inside this call,
        // with no update needed.
        fader.BeginFadeIn(captureCurrent: false);

        Assert.Equal(["begin FadingOut", "end CompleteFadeOut", "begin FadingIn", "end CompleteFadeIn"], events);
        Assert.Equal(0f, fader.FadeDuration);
    }
}
