namespace Quorvel.Platform;

/// <summary>
/// Once per rendered frame, before the first camera: the scene's directional light renders one
/// shadow map over what any camera sees, which every camera of the frame then samples. No light, a
/// shadow strength of 0 or nothing in view draws no map.
/// </summary>
internal sealed class ShadowPass
{
    private readonly List<Renderer> _casters = new();

    /// <summary>
    /// <paramref name="seen"/>: what the cameras see this frame; <paramref name="all"/>: every active
    /// renderer, of which those on a layer some camera draws may cast.
    /// </summary>
    public void Render(IReadOnlyList<Renderer> seen, IReadOnlyList<Renderer> all, int drawnLayers)
    {
        if (Engine.Scene.FindFirst<Light>() is not { ShadowStrength: > 0f } light) return;
        _casters.Clear();
        for (int i = 0; i < all.Count; i++)
            if (Layers.Contains(drawnLayers, all[i].SceneObject.Layer)) _casters.Add(all[i]);
        if (ShadowFit.TryFit(light.Transform.Forward, seen, _casters, light.ShadowStrength, out ShadowMap map))
            Draw.Backend.DrawShadowMap(map, _casters);
        _casters.Clear();
    }
}
