using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A preset button of the backdrop panel: its sky takes the place of the sky or the photo shown.</summary>
public sealed class BackgroundChangeButton : Component, ICurrentChoice
{
    public Material? ThisSkyBoxMat { get; set; }

    /// <summary>Its sky shows, not covered by a photo.</summary>
    public bool IsCurrentChoice => ThisSkyBoxMat is not null && RenderSettings.SkyMaterial == ThisSkyBoxMat && !(AppState.PanelSwitcher?.IsCustomBgShown ?? false);

    public void HandleBackgroundChange()
    {
        RenderSettings.SkyMaterial = ThisSkyBoxMat;
        AppState.PanelSwitcher?.HandleCustomBg(false);
    }
}
