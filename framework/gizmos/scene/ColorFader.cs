using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// Blends a shared colour between a faded-in and a faded-out colour over a duration. A fade runs from the
/// colour it starts at to its end colour; beginning the other fade mid-way starts from the current colour
/// when asked to capture it.
/// </summary>
public sealed class ColorFader
{
    private const float EndEps = 1e-4f;

    private readonly ColorRef _colorRef;
    private float _duration;
    private float _elapsed;

    public ColorFader(ColorRef colorRef)
    {
        _colorRef = colorRef;
        FadeInColor = colorRef.Color;
        FadeOutColor = colorRef.Color;
    }

    public event ColorFaderHandler? FadeBegin;
    public event ColorFaderHandler? FadeEnd;

    public ColorFadeState State { get; private set; } = ColorFadeState.Ready;

    public bool IsActive { get; private set; }

    public ColorRef ColorRef => _colorRef;

    /// <summary>The colour shown when faded in.</summary>
    public Color FadeInColor { get; set; }

    /// <summary>The colour shown when faded out.</summary>
    public Color FadeOutColor { get; set; }

    public float FadeDuration => _duration;

    public float ElapsedTime => _elapsed;

    public void SetFadeDuration(float seconds) => _duration = MathF.Max(seconds, 0f);

    /// <summary>Fades toward the fade-in colour; with <paramref name="captureCurrent"/> from the colour shown now.</summary>
    public void BeginFadeIn(bool captureCurrent)
    {
        if (captureCurrent) FadeOutColor = _colorRef.Color;
        Begin(ColorFadeState.FadingIn);
    }

    /// <summary>Fades toward the fade-out colour; with <paramref name="captureCurrent"/> from the colour shown now.</summary>
    public void BeginFadeOut(bool captureCurrent)
    {
        if (captureCurrent) FadeInColor = _colorRef.Color;
        Begin(ColorFadeState.FadingOut);
    }

    public void UpdateFade(float timeStep)
    {
        if (!IsActive) return;
        _elapsed = Math.Clamp(_elapsed + timeStep, 0f, _duration);
        // A zero duration has no blend to show: it ends at once, where 0/0 would leave the colour NaN.
        float t = _duration > 0f ? _elapsed / _duration : 1f;
        if (MathF.Abs(t - 1f) < EndEps)
        {
            _colorRef.Color = EndColor;
            EndFade();
            return;
        }
        _colorRef.Color = Color.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f));
    }

    public void EndFade()
    {
        if (!IsActive) return;
        IsActive = false;
        if (State == ColorFadeState.FadingOut) State = ColorFadeState.CompleteFadeOut;
        else if (State == ColorFadeState.FadingIn) State = ColorFadeState.CompleteFadeIn;
        FadeEnd?.Invoke(this);
    }

    private bool IsFadingOut => State == ColorFadeState.FadingOut;
    private Color StartColor => IsFadingOut ? FadeInColor : FadeOutColor;
    private Color EndColor => IsFadingOut ? FadeOutColor : FadeInColor;

    private void Begin(ColorFadeState state)
    {
        State = state;
        IsActive = true;
        _elapsed = 0f;
        FadeBegin?.Invoke(this);
        if (_duration <= 0f) UpdateFade(0f);
    }
}
