namespace Quorvel.Viewer;

/// <summary>A preset button of the backdrop panel: its sky takes the place of the sky or the photo shown.</summary>
public sealed class BackgroundChangeButton : Component
{
    public Material? ThisSkyBoxMat { get; set; }

    public void HandleBackgroundChange()
    {
        RenderSettings.SkyMaterial = ThisSkyBoxMat;
        AppState.PanelSwitcher?.HandleCustomBg(false);
    }
}
