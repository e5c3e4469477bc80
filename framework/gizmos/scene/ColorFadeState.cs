namespace Quorvel;

public enum ColorFadeState
{
    CompleteFadeIn = 0,
    CompleteFadeOut = 1,
    FadingIn = 2,
    FadingOut = 3,
    Ready = 4,
}
