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

    /// <summary>What any camera of the frame sees, each renderer once (filled by <see cref="CollectFrame"/>).</summary>
    public List<Renderer> FrameVisible { get; } = new();

    /// <summary>Every active renderer, as of <see cref="CollectFrame"/>.</summary>
    public IReadOnlyList<Renderer> All => _all;

    /// <summary>The layers some camera of the frame draws.</summary>
    public int FrameLayers { get; private set; }

    /// <summary>Before the cameras draw: what all of them see together, for the frame's shared shadow map.</summary>
    public void CollectFrame(Scene scene, List<Camera> cameras, int frame)
    {
        FrameVisible.Clear();
        FrameLayers = 0;
        scene.FindAll(_all);
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            FrameLayers |= camera.CullingMask;
            camera.GetFrustumPlanes(_planes);
            foreach (var r in _all)
            {
                if (r.WasSeenIn(frame) || !Sees(camera, r)) continue;
                r.MarkSeen(frame);
                FrameVisible.Add(r);
            }
        }
    }

    /// <summary>Fills <see cref="Visible"/> and marks each visible renderer as seen in <paramref name="frame"/>.</summary>
    public void Collect(Scene scene, Camera camera, int frame)
    {
        Visible.Clear();
        scene.FindAll(_all);
        camera.GetFrustumPlanes(_planes);
        foreach (var r in _all)
        {
            if (!Sees(camera, r)) continue;
            r.MarkSeen(frame);
            Visible.Add(r);
        }
    }

    /// <summary>On a layer of the camera's mask and inside the frustum planes last written to <see cref="_planes"/>.</summary>
    private bool Sees(Camera camera, Renderer r) =>
        Layers.Contains(camera.CullingMask, r.SceneObject.Layer) && r.WorldBounds is { } box && Frustum.TestPlanesAABB(_planes, box);

    /// <summary>Publishes the visibility of this frame's render phase.</summary>
    public void EndFrame(Scene scene, int frame)
    {
        Visible.Clear();
        FrameVisible.Clear();
        scene.FindAll(_all);
        foreach (var r in _all) r.SettleVisibility(frame);
    }
}
