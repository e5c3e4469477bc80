/*
 * Pairs the name of each viewer screen with the calls that open and close it on a PanelSwitcher
 * the caller supplies, so a test can loop over one table instead of knowing every panel's handler.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Viewer;
namespace Quorvel.WindowTests.Viewer;

/// <summary>Every screen of the pose viewer, each opened and closed through its panel switcher as its buttons do.</summary>
internal static class ViewerScreens
{
    public sealed record ViewerScreen(string Name, Action<PanelSwitcher> Open, Action<PanelSwitcher> Close);

    /// <summary>
    /// The lambdas capture nothing, so the one table serves whichever switcher is passed in.
    /// "normal" does nothing either way: it is the viewer with no panel opened, and a loop can
    /// treat it like the rest.
    /// </summary>
    public static readonly ViewerScreen[] All =
    [
        new("normal", static _ => { }, static _ => { }),
        new("focus-mode", static s => s.HandleCharPos(true), static s => s.HandleCharPos(false)),
        new("characters", static s => s.HandleChangeCharacter(true), static s => s.HandleChangeCharacter(false)),
        new("poses", static s => s.HandleSelectPose(true), static s => s.HandleSelectPose(false)),
        new("light", static s => s.HandleLight(true), static s => s.HandleLight(false)),
        new("backdrop", static s => s.HandleBackground(true), static s => s.HandleBackground(false)),
        new("settings", static s => s.HandleSettings(true), static s => s.HandleSettings(false)),
        new("rating", static s => s.HandleRate(true), static s => s.HandleRate(false)),
        new("hidden-ui", static s => s.HandleHideUI(true), static s => s.HandleHideUI(false)),
    ];
}
