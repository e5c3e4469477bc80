namespace Quorvel.Viewer;

/// <summary>Changes the sky-and-ground backdrop and keeps the one in effect when the backdrop panel opened, for its Cancel.</summary>
public sealed class BackgroundChange : Component
{
    private Material? _savedSky;

    protected override void OnCreate() => AppState.BackgroundChange = this;

    public void SavePrevMat() => _savedSky = RenderSettings.SkyMaterial;

    public void SetPrevMat()
    {
        if (_savedSky is not null) RenderSettings.SkyMaterial = _savedSky;
    }

    public void ChangeSkyboxAndGround(Material? material) => RenderSettings.SkyMaterial = material;
}
