using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// What the window does around the frame runner's render phases: per camera its viewport and
/// scissor, its clear, and the opaque meshes it sees (lit by the first directional light, shadowed
/// by the frame's shadow map); then the GUI pass over the whole window.
/// </summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer
{
    private static readonly Vector4 DefaultLightDirection = Vector4.Normalize(new Vector4(0.3f, -1f, 0.5f, 0f));

    private readonly RaylibDrawBackend _backend;

    public RaylibFrameRenderer(RaylibDrawBackend backend) => _backend = backend;

    public void BeginCamera(Camera camera)
    {
        RaylibDrawBackend.Flush();
        Rect r = camera.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = Math.Max(0, (int)MathF.Round(r.XMax) - x), h = Math.Max(0, (int)MathF.Round(r.YMax) - y);
        // Both count from the bottom left, as our pixel rects do.
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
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
        Draw.BeginCamera(camera);
        _backend.ResetPass();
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
