using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Changes the sky-and-ground backdrop and keeps the one in effect when the backdrop panel opened, for
/// its Cancel: the sky, and whether the photo covered it, since a sky put back under a photo picked
/// meanwhile would not show.
/// </summary>
public sealed class BackgroundChange : Component
{
    private Material? _savedSky;
    private bool _savedPhotoShown;

    protected override void OnCreate() => AppState.BackgroundChange = this;

    public void SavePrevMat()
    {
        _savedSky = RenderSettings.SkyMaterial;
        _savedPhotoShown = AppState.PanelSwitcher?.IsCustomBgShown ?? false;
    }

    public void SetPrevMat()
    {
        if (_savedSky is null) return;
        RenderSettings.SkyMaterial = _savedSky;
        AppState.PanelSwitcher?.HandleCustomBg(_savedPhotoShown);
    }

    public void ChangeSkyboxAndGround(Material? material) => RenderSettings.SkyMaterial = material;
}
