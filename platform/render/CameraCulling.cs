namespace Quorvel.Platform;

/// <summary>
/// Finds the renderers a camera sees: on a layer of its culling mask and inside its frustum. What
/// any camera saw becomes each renderer's visibility once all cameras are done.
/// </summary>
internal sealed class CameraCulling
{
    private readonly List<Renderer> _all = new();
    private readonly Plane[] _planes = new Plane[6];

    public List<Renderer> Visible { get; } = new();

    /// <summary>Fills <see cref="Visible"/> and marks each visible renderer as seen in <paramref name="frame"/>.</summary>
    public void Collect(Scene scene, Camera camera, int frame)
    {
        Visible.Clear();
        scene.FindAll(_all);
        camera.GetFrustumPlanes(_planes);
        foreach (var r in _all)
        {
            if (!Layers.Contains(camera.CullingMask, r.SceneObject.Layer)) continue;
            if (r.WorldBounds is not { } box || !Frustum.TestPlanesAABB(_planes, box)) continue;
            r.MarkSeen(frame);
            Visible.Add(r);
        }
    }

    /// <summary>Publishes the visibility of this frame's render phase.</summary>
    public void EndFrame(Scene scene, int frame)
    {
        Visible.Clear();
        scene.FindAll(_all);
        foreach (var r in _all) r.SettleVisibility(frame);
    }
}
