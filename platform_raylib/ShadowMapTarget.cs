using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The depth texture the light renders into once a frame, and what the lit program needs to sample
/// it. Casters are drawn with their front faces, pushed back by a slope-scaled offset; receivers
/// look it up a little off their surface, so neither flat nor curved surfaces shadow themselves,
/// while a body resting on a floor still shadows the floor right up to where they meet.
/// </summary>
internal sealed class ShadowMapTarget : IDisposable
{
    /// <summary>Depth offset of drawn casters: per unit of depth slope, and in the depth buffer's smallest steps.</summary>
    private const float OffsetSlope = 1.5f, OffsetUnits = 2f;

    /// <summary>How far off its surface a receiver looks its depth up, in texels of the map.</summary>
    private const float NormalOffsetTexels = 1.5f;

    private readonly uint _framebuffer;

    public ShadowMapTarget()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        Texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTextureDepth(ShadowMap.Resolution, ShadowMap.Resolution, false),
            Width = ShadowMap.Resolution,
            Height = ShadowMap.Resolution,
            Mipmaps = 1,
        };
        NativeGl.MakeDepthCompareTexture(Texture.Id);
        Rlgl.FramebufferAttach(_framebuffer, Texture.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) Log.Error("The shadow map's framebuffer is incomplete; shadows may be missing");
    }

    /// <summary>The depth texture, bound for the lit program's <c>shadowMap</c> sampler.</summary>
    public Raylib_cs.Texture2D Texture { get; }

    /// <summary>The light's view-projection of the map drawn this frame.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>The lit program's <c>shadowParams</c>: strength (0 without a map this frame), texel, normal offset, depth bias.</summary>
    public Vector4 Parameters { get; private set; }

    /// <summary>A new frame: no map until the light draws one.</summary>
    public void BeginFrame() => Parameters = Vector4.Zero;

    /// <summary>Binds the map as the render target over its whole size, depth cleared.</summary>
    public void Begin(in ShadowMap map)
    {
        RaylibDrawBackend.Flush();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.Resolution, ShadowMap.Resolution);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        NativeGl.ClearDepth();
        NativeGl.SetDepthOffset(OffsetSlope, OffsetUnits);
        ViewProjection = map.ViewProjection;
        // The orthographic depth runs linearly over the map's range: one texel of depth is texel / range.
        float range = 2f / MathF.Max(map.Projection.M33 * -1f, 1e-6f);
        Parameters = new Vector4(map.Strength, 1f / ShadowMap.Resolution, map.TexelSize * NormalOffsetTexels, 0.5f * map.TexelSize / range);
    }

    /// <summary>Back to the window's framebuffer.</summary>
    public void End()
    {
        RaylibDrawBackend.Flush();
        NativeGl.SetDepthOffset(0f, 0f);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture.Id);
    }
}
