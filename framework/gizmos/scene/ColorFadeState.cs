/*
 * Tracks a ColorFader from Ready through a running fade to its completed state.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

public enum ColorFadeState
{
    CompleteFadeIn = 0,
    CompleteFadeOut = 1,
    FadingIn = 2,
    FadingOut = 3,
    Ready = 4,
}
