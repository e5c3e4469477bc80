namespace Quorvel.Platform;

/// <summary>
/// Advances the engine one frame at a time. Order within a frame:
/// 1 input snapshot, the gallery picker's answer, then widget layout and the event system's pointer step,
/// 2 start hooks of components not yet started, 3 updates, 4 delayed calls and routine steps, 5 animators,
/// 6 late updates, 7 skinned meshes deformed, 8 rendering (widgets laid out again first): the directional
/// light's shadow map over what all cameras see, then per camera by depth: culling, pipeline begin callback,
/// renderer begin (viewport and clear), the sky, background canvases, the opaque meshes and sprites, render
/// hooks by render order, camera canvases, renderer end, pipeline end callback; 9 GUI pass (overlay canvases,
/// then GUI hooks), 10 end-of-frame routine steps, 11 destroys requested during the frame.
/// </summary>
public sealed class FrameRunner
{
    private readonly List<Component> _scratch = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Animator> _animators = new();
    private readonly List<SkinnedMeshRenderer> _skinned = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyScratch = new();
    private readonly List<DelayedCall> _delayed = new();
    private readonly List<DelayedCall> _delayedScratch = new();
    private readonly CameraCulling _culling = new();
    private readonly ShadowPass _shadows = new();

    internal FrameRunner(Time time)
    {
        Time = time;
        Routines = new RoutineScheduler(time);
    }

    public Time Time { get; }

    internal RoutineScheduler Routines { get; }

    public IFrameRenderer Renderer { get; set; } = NullFrameRenderer.Instance;

    /// <summary>The camera whose render hooks are running, or none outside the render phase.</summary>
    public Camera? CurrentCamera { get; private set; }

    /// <summary>The renderers the current camera sees (valid during its render phase).</summary>
    public IReadOnlyList<Renderer> VisibleRenderers => _culling.Visible;

    /// <summary>True while the GUI pass runs.</summary>
    public bool InGuiPass { get; private set; }

    public void Step(float deltaSeconds)
    {
        Application.IsPlaying = true;
        Scene scene = Engine.Scene;
        Time.Advance(deltaSeconds);
        Engine.Input.BeginFrame();
        GalleryPicker.Update();
        WidgetPass.Refresh(scene);
        EventSystem.ProcessCurrent();

        scene.RunPendingStarts(_scratch);

        scene.SnapshotRunnable(_scratch);
        foreach (var c in _scratch)
            if (c.IsActiveAndEnabled) c.OnUpdate();

        RunDelayedCalls();
        Routines.StepFramePhase();

        scene.FindAll(_animators);
        foreach (var a in _animators) a.Advance(Time.DeltaTime);

        scene.SnapshotRunnable(_scratch);
        foreach (var c in _scratch)
            if (c.IsActiveAndEnabled) c.OnLateUpdate();

        WidgetPass.Refresh(scene);

        // Posed before culling, so each camera culls by the bounds of the pose it draws.
        scene.FindAll(_skinned);
        foreach (var s in _skinned) s.Deform();

        RenderCameras(scene);

        Renderer.BeginGui();
        InGuiPass = true;
        WidgetPass.DrawOverlays();
        scene.SnapshotRunnable(_scratch);
        foreach (var c in _scratch)
            if (c.IsActiveAndEnabled) c.OnGui();
        InGuiPass = false;
        Renderer.EndGui();

        Routines.StepEndOfFramePhase();
        FlushDestroys();
    }

    /// <summary>Fills <paramref name="results"/> with the enabled cameras in drawing order (depth, then creation order).</summary>
    public void GetRenderOrder(List<Camera> results)
    {
        Engine.Scene.FindAll(results);
        // Insertion sort: stable, allocation-free, and camera counts are tiny.
        for (int i = 1; i < results.Count; i++)
        {
            var c = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Depth > c.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
    }

    private void RenderCameras(Scene scene)
    {
        GetRenderOrder(_cameras);
        _culling.CollectFrame(scene, _cameras, Time.FrameCount);
        _shadows.Render(_culling.FrameVisible, _culling.All, _culling.FrameLayers);
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            CurrentCamera = camera;
            _culling.Collect(scene, camera, Time.FrameCount);
            RenderPipelines.RaiseBegin(camera);
            Renderer.BeginCamera(camera);
            SkyPass.Draw(camera);
            Canvas.DrawBackgrounds(camera);
            Renderer.DrawOpaque(camera);
            scene.SnapshotRunnable(_scratch);
            SortByRenderOrder(_scratch);
            foreach (var c in _scratch)
                if (c.IsActiveAndEnabled) c.OnRenderCamera(camera);
            WidgetPass.Draw(CanvasMode.Camera, camera);
            Renderer.EndCamera(camera);
            RenderPipelines.RaiseEnd(camera);
        }
        CurrentCamera = null;
        _culling.EndFrame(scene, Time.FrameCount);
    }

    // Insertion sort: stable, so equal orders keep attach order, and allocation-free.
    private static void SortByRenderOrder(List<Component> components)
    {
        for (int i = 1; i < components.Count; i++)
        {
            Component c = components[i];
            int order = c.RenderOrder;
            int j = i - 1;
            while (j >= 0 && components[j].RenderOrder > order)
            {
                components[j + 1] = components[j];
                j--;
            }
            components[j + 1] = c;
        }
    }

    internal void CallAfter(Component owner, float seconds, Action action) =>
        _delayed.Add(new DelayedCall(owner, Time.TimeSinceStart + MathF.Max(0f, seconds), action));

    private void RunDelayedCalls()
    {
        if (_delayed.Count == 0) return;
        float now = Time.TimeSinceStart;
        _delayedScratch.Clear();
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var call = _delayed[i];
            if (call.Owner.IsDestroyed) { _delayed.RemoveAt(i); continue; }
            if (now < call.DueAt) continue;
            _delayedScratch.Add(call);
            _delayed.RemoveAt(i);
        }
        for (int i = _delayedScratch.Count - 1; i >= 0; i--)
            _delayedScratch[i].Action();
    }

    internal void QueueDestroy(EngineObject o) => _destroyQueue.Add(o);

    /// <summary>Finishes every destroy requested so far (end of frame, or tear-down).</summary>
    public void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyScratch.Clear();
            _destroyScratch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroyScratch) o.FinishDestroy();
        }
        // A destroyed object is gone: holding it here until the next destroy would keep it, and all it refers to, alive.
        _destroyScratch.Clear();
    }

    private readonly record struct DelayedCall(Component Owner, float DueAt, Action Action);
}
