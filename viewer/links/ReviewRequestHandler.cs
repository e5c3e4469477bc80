using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Counts the viewer's starts and asks for a rating on the 2nd, 5th and 10th until the user accepts.
/// Both values are saved the moment they change, so a run that is killed keeps them.
/// </summary>
public sealed class ReviewRequestHandler : Component
{
    public const string LaunchCountKey = "viewer.launch_count";
    public const string RatedKey = "viewer.rated";

    /// <summary>Launch counts, before this start, at which the prompt opens.</summary>
    private static readonly int[] PromptAfter = [1, 4, 9];

    public string AppStoreUrl { get; set; } = ViewerLinks.AppStorePage;
    public string GooglePlayUrl { get; set; } = ViewerLinks.RatingPage;

    /// <summary>Whether this start opened the prompt.</summary>
    public bool Prompted { get; private set; }

    protected override void OnStart()
    {
        int launches = StoredPreferences.GetInt(LaunchCountKey);
        // Past the largest count it stays there: a wrap to a negative count would read as a fresh install.
        StoredPreferences.SetInt(LaunchCountKey, launches == int.MaxValue ? launches : launches + 1);
        StoredPreferences.Save();
        if (StoredPreferences.GetInt(RatedKey) != 0 || Array.IndexOf(PromptAfter, launches) < 0) return;
        Prompted = true;
        Log.Info($"Rating prompt: start {launches + 1}");
        AppState.PanelSwitcher?.HandleRate(true);
    }

    public void NotNow() => AppState.PanelSwitcher?.HandleRate(false);

    public void OpenRateUrl()
    {
        StoredPreferences.SetInt(RatedKey, 1);
        StoredPreferences.Save();
        AppState.PanelSwitcher?.HandleRate(false);
        UrlOpener.Open(GooglePlayUrl);
    }
}
