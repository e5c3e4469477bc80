using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// What the window does around the frame runner's render phases: per camera its viewport and
/// scissor, its clear, the opaque meshes it sees (lit by the first directional light, shadowed by
/// the frame's shadow map) and its sprites; then the GUI pass over the whole window.
/// </summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer
{
    private static readonly Vector4 DefaultLightDirection = Vector4.Normalize(new Vector4(0.3f, -1f, 0.5f, 0f));

    private readonly RaylibDrawBackend _backend;
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<float> _spriteDepths = new();

    public RaylibFrameRenderer(RaylibDrawBackend backend) => _backend = backend;

    public void BeginCamera(Camera camera)
    {
        RaylibDrawBackend.Flush();
        var box = PixelBox.Of(camera.PixelRect);
        box.ViewportAndClipTo();
        _backend.BeginCameraViewport(box);
        Clear(camera);
    }

    public void EndCamera(Camera camera)
    {
        RaylibDrawBackend.Flush();
        Rlgl.DisableScissorTest();
    }

    public void BeginGui()
    {
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        _backend.BeginGui(Screen.Width, Screen.Height);
    }

    public void EndGui() => RaylibDrawBackend.Flush();

    /// <summary>Reads the back buffer before it is presented; alpha is forced opaque, as a picture of the screen is.</summary>
    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        RaylibDrawBackend.Flush();
        _backend.Resolve.BeginRead(x, y, width, height);
        NativeGl.ReadRgba(x, y, width, height, rgba);
        _backend.Resolve.EndRead();
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
    }

    private static void Clear(Camera camera)
    {
        // Clears obey the depth mask, so writes go on first.
        Rlgl.EnableDepthMask();
        switch (camera.ClearMode)
        {
            case CameraClearMode.Color or CameraClearMode.Sky:
                Raylib_cs.Color c = camera.BackgroundColor.ToRaylib();
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearMode.DepthOnly:
                NativeGl.ClearDepth();
                break;
        }
    }

    public void DrawOpaque(Camera camera)
    {
        Matrix4x4 view = camera.ViewMatrix, projection = camera.ProjectionMatrix;
        bool litSet = false;
        IReadOnlyList<Renderer> visible = Engine.Runner.VisibleRenderers;
        for (int r = 0; r < visible.Count; r++)
        {
            Renderer renderer = visible[r];
            if (renderer.DrawnMesh is not { } mesh) continue;
            Material? material = EngineObject.IsAlive(renderer.SharedMaterial) ? renderer.SharedMaterial : null;
            GpuShader? own = _backend.Shaders.Get(material?.Shader);
            if (own is null && !litSet)
            {
                SetLight(_backend.Lit);
                litSet = true;
            }
            _backend.UsePass(own ?? _backend.Lit, material, RenderStates.Of(material));
            Matrix4x4 model = renderer.Transform.LocalToWorldMatrix;
            for (int i = 0; i < mesh.SubMeshCount; i++)
                if (mesh.GetIndices(i).Length > 0) _backend.DrawMesh(mesh, i, model, view, projection);
        }
        DrawSprites(camera);
        Draw.BeginCamera(camera);
        _backend.ResetPass();
    }

    /// <summary>After the opaque meshes: sprites blend over them, the farthest first.</summary>
    private void DrawSprites(Camera camera)
    {
        _sprites.Clear();
        IReadOnlyList<Renderer> visible = Engine.Runner.VisibleRenderers;
        for (int r = 0; r < visible.Count; r++)
            if (visible[r] is SpriteRenderer { Sprite: { } sprite } renderer && EngineObject.IsAlive(sprite)) _sprites.Add(renderer);
        if (_sprites.Count == 0) return;
        SortFarthestFirst(camera);
        Matrix4x4 view = camera.ViewMatrix, projection = camera.ProjectionMatrix;
        foreach (SpriteRenderer renderer in _sprites)
            _backend.DrawSprite(renderer.Sprite!, renderer.Color, renderer.Transform.LocalToWorldMatrix, view, projection);
    }

    /// <summary>By depth along the camera's forward, each sprite's depth taken once.</summary>
    private void SortFarthestFirst(Camera camera)
    {
        Vector3 eye = camera.Transform.Position, forward = camera.Transform.Forward;
        _spriteDepths.Clear();
        foreach (SpriteRenderer sprite in _sprites) _spriteDepths.Add(Vector3.Dot(sprite.Transform.Position - eye, forward));
        KeyedSort.Descending(_sprites, _spriteDepths);
    }

    private void SetLight(GpuShader lit)
    {
        lit.SetMatrix("lightViewProjection", _backend.Shadows.ViewProjection);
        lit.SetVector("shadowParams", _backend.Shadows.Parameters);
        if (Engine.Scene.FindFirst<Light>() is not { } light)
        {
            lit.SetVector("lightDirection", DefaultLightDirection);
            lit.SetVector("lightColor", Vector4.One);
            return;
        }
        lit.SetVector("lightDirection", new Vector4(light.Transform.Forward, 0f));
        lit.SetVector("lightColor", (light.Color * light.Intensity).ToVector4());
    }
}
