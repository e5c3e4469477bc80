using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Immediate drawing through rlgl. rlgl batches vertices, so the batch is drawn before every state,
/// shader, matrix or projection change and before each mesh draw. rlgl forces the colour uniform to
/// white for batched vertices, so the pass colour is folded into the vertex colours instead.
/// </summary>
internal sealed unsafe class RaylibDrawBackend : IDrawBackend, IDisposable
{
    private const int TextCacheLimit = 512;

    private readonly GpuShader _plain;
    private readonly GpuShader _raylibDefault = DefaultShader();
    private readonly Raylib_cs.Material _meshMaterial;
    private readonly Raylib_cs.Texture2D _whiteTexture;
    private readonly FontSet _fonts = new();
    private readonly Dictionary<string, byte[]> _textBytes = new(StringComparer.Ordinal);

    private static readonly RenderStates SkyStates = new(false, DepthCompare.Disabled, FaceCull.Off);

    private readonly GpuShader _depth;
    private GpuShader _passShader;
    private Raylib_cs.Texture2D _passTexture;
    private Color _passColor = Color.White;
    private Matrix4x4 _modelView = Matrix4x4.Identity;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private bool _glHoldsImmediateMatrices;
    private bool _inGui;
    private PixelBox _cameraViewport;
    private Matrix4x4 _savedModelView, _savedProjection;

    internal RaylibDrawBackend()
    {
        _plain = Shaders.Get(BuiltInShaders.Plain) ?? _raylibDefault;
        Lit = Shaders.Get(BuiltInShaders.Lit) ?? _plain;
        _depth = Shaders.Get(BuiltInShaders.Depth) ?? _plain;
        _passShader = _plain;
        // Raylib binds a mesh material's second map to texture unit 1 under this location.
        Lit.Handle.Locs[(int)ShaderLocationIndex.MapMetalness] = Lit.Location("shadowMap");
        _meshMaterial = Raylib.LoadMaterialDefault();
        _whiteTexture = _meshMaterial.Maps[0].Texture;
        _passTexture = _whiteTexture;
    }

    internal ShaderCache Shaders { get; } = new();
    internal TextureCache Textures { get; } = new();
    internal MeshCache Meshes { get; } = new();

    /// <summary>Where reads of the window's pixels go, so they see blended edges.</summary>
    internal MultisampleResolve Resolve { get; } = new();

    /// <summary>The host's lit program (uniforms <c>lightDirection</c>, <c>lightColor</c> and the shadow map's).</summary>
    internal GpuShader Lit { get; }

    /// <summary>The frame's shadow map, which the lit program samples.</summary>
    internal ShadowMapTarget Shadows { get; } = new();

    /// <summary>Draws whatever rlgl has batched so far.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    public void SetMatrices(in Matrix4x4 modelView, in Matrix4x4 projection)
    {
        Flush();
        _modelView = modelView;
        _projection = projection;
        LoadImmediateMatrices();
    }

    public void SetPass(Material material, RenderStates states)
    {
        GpuShader? shader = Shaders.Get(material.Shader);
        UsePass(shader ?? _plain, material, states);
    }

    /// <summary>Makes a program current with a material's values (none: white, untextured) and states.</summary>
    internal void UsePass(GpuShader shader, Material? material, RenderStates states)
    {
        Flush();
        _passShader = shader;
        _passColor = material?.Color ?? Color.White;
        Rlgl.SetShader(shader.Handle.Id, shader.Handle.Locs);
        shader.SetVector(Material.ColorProperty, _passColor.ToVector4());
        Texture2D? texture = material is null ? null : shader.SetUniforms(material);
        _passTexture = texture is null ? _whiteTexture : Textures.Get(texture);
        RenderStateApplier.Apply(states);
    }

    /// <summary>Raylib reset rlgl's matrices when the frame began.</summary>
    internal void BeginFrame()
    {
        _glHoldsImmediateMatrices = false;
        Shadows.BeginFrame();
        ResetPass();
    }

    /// <summary>Back to the plain program, white, opaque states: what a camera's hooks start with.</summary>
    internal void ResetPass() => UsePass(_plain, null, RenderStates.Opaque);

    public void Begin(DrawMode mode)
    {
        if (!_glHoldsImmediateMatrices) LoadImmediateMatrices();
        Rlgl.Begin(ToRlgl(mode));
        // After Begin: a new rlgl draw call starts with the default texture.
        Rlgl.SetTexture(_passTexture.Id);
    }

    public void Vertex(Vector3 position, Color color)
    {
        Color c = color * _passColor;
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    public void End() => Rlgl.End();

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Flush();
        if (mesh.GetTopology(subMesh) == MeshTopology.Triangles) DrawTriangles(mesh, subMesh, model, view, projection);
        else DrawLines(mesh, subMesh, model * view, projection);
    }

    private void DrawTriangles(Mesh mesh, int subMesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (Meshes.Get(mesh, subMesh) is not { } gpu) return;
        // Raylib's mesh draw takes view and projection from rlgl's current matrices.
        Rlgl.SetMatrixModelView(GlMatrix.ToGl(view));
        Rlgl.SetMatrixProjection(GlMatrix.ToGl(projection));
        _glHoldsImmediateMatrices = false;
        Raylib_cs.Material material = _meshMaterial;
        material.Shader = _passShader.Handle;
        material.Maps[0].Texture = _passTexture;
        material.Maps[0].Color = _passColor.ToRaylib();
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = _passShader == Lit ? Shadows.Texture : default;
        // A mirroring transform turns the winding over, so the faces turned away from the camera would be kept.
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) NativeGl.SetFrontFaceClockwise(true);
        Raylib.DrawMesh(gpu, material, GlMatrix.ToGl(model));
        if (mirrored) NativeGl.SetFrontFaceClockwise(false);
    }

    /// <summary>Line and line-strip sub-meshes go through the batch as segments under the mesh's matrix.</summary>
    private void DrawLines(Mesh mesh, int subMesh, in Matrix4x4 modelView, in Matrix4x4 projection)
    {
        Rlgl.SetMatrixModelView(GlMatrix.ToGl(modelView));
        Rlgl.SetMatrixProjection(GlMatrix.ToGl(projection));
        _glHoldsImmediateMatrices = false;
        int[] indices = mesh.GetIndices(subMesh);
        bool strip = mesh.GetTopology(subMesh) == MeshTopology.LineStrip;
        int step = strip ? 1 : 2;
        Rlgl.Begin(ToRlgl(DrawMode.Lines));
        Rlgl.SetTexture(_passTexture.Id);
        for (int i = 0; i + 1 < indices.Length; i += step)
        {
            MeshVertex(mesh, indices[i]);
            MeshVertex(mesh, indices[i + 1]);
        }
        Rlgl.End();
        Flush();
    }

    private void MeshVertex(Mesh mesh, int index) =>
        Vertex(mesh.Vertices[index], mesh.Colors.Length > 0 ? mesh.Colors[index] : Color.White);

    public void GuiLabel(Rect rect, string text, Color color, int fontSize)
    {
        Font font = _fonts.For(text);
        fixed (byte* bytes = TextBytes(text))
            Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(rect.X, rect.Y), fontSize, FontSet.Spacing, color.ToRaylib());
    }

    public float MeasureText(ReadOnlySpan<char> text, int fontSize) => _fonts.Measure(text, fontSize);

    /// <summary>Whether every character of the text has a glyph in the bundled fonts.</summary>
    internal bool CanDraw(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !_fonts.HasGlyph(rune)) return false;
        return true;
    }

    public void GuiTexture(Rect rect, Texture2D texture, Color color) => GuiImage(rect, texture, Sprite.FullUv, color);

    /// <summary>Texture rows start at the bottom of the picture, so the source is read upside down onto the Y-down rect.</summary>
    public void GuiImage(Rect rect, Texture2D? texture, Rect uv, Color color)
    {
        Raylib_cs.Texture2D gpu = texture is null ? _whiteTexture : Textures.Get(texture);
        var source = new Rectangle(uv.X * gpu.Width, uv.Y * gpu.Height, uv.Width * gpu.Width, -uv.Height * gpu.Height);
        Raylib.DrawTexturePro(gpu, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, color.ToRaylib());
    }

    /// <summary>The frame renderer's camera pass begins over this viewport (pixels from the bottom left).</summary>
    internal void BeginCameraViewport(PixelBox viewport)
    {
        _inGui = false;
        _cameraViewport = viewport;
    }

    public void BeginWidgets()
    {
        Flush();
        _savedModelView = _modelView;
        _savedProjection = _projection;
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        SetGuiState(Screen.Width, Screen.Height);
    }

    public void SetWidgetClip(Rect screenRect)
    {
        Flush();
        PixelBox.Of(screenRect).ClipTo();
    }

    /// <summary>Back to the GUI pass, or to the camera's viewport, clip, matrices and plain pass.</summary>
    public void EndWidgets()
    {
        Flush();
        if (_inGui)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        _cameraViewport.ViewportAndClipTo();
        _modelView = _savedModelView;
        _projection = _savedProjection;
        LoadImmediateMatrices();
        ResetPass();
    }

    /// <summary>A sprite's triangles, textured and blended over what is drawn, tested against but not writing depth.</summary>
    internal void DrawSprite(Sprite sprite, Color color, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Flush();
        Rlgl.SetShader(_raylibDefault.Handle.Id, _raylibDefault.Handle.Locs);
        RenderStateApplier.Apply(new RenderStates(false, DepthCompare.LessEqual, FaceCull.Off));
        Rlgl.SetMatrixModelView(GlMatrix.ToGl(model * view));
        Rlgl.SetMatrixProjection(GlMatrix.ToGl(projection));
        _glHoldsImmediateMatrices = false;
        Raylib_cs.Texture2D texture = EngineObject.IsAlive(sprite.Texture) ? Textures.Get(sprite.Texture!) : _whiteTexture;
        Rlgl.Begin((int)Raylib_cs.DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        ushort[] triangles = sprite.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[i + k];
                if (v >= sprite.Vertices.Length) continue;
                Rlgl.TexCoord2f(sprite.Uvs[v].X, sprite.Uvs[v].Y);
                Rlgl.Vertex3f(sprite.Vertices[v].X, sprite.Vertices[v].Y, 0f);
            }
        Rlgl.End();
        Flush();
    }

    /// <summary>A quad over the whole viewport in clip space; the sky program finds each pixel's view direction from the camera's basis.</summary>
    public void DrawSky(Camera camera, Material material, in SkyLook look)
    {
        if (Shaders.Get(material.Shader) is not { } sky) return;
        SetMatrices(Matrix4x4.Identity, Matrix4x4.Identity);
        UsePass(sky, null, SkyStates);
        // It covers every pixel of the viewport with opaque colour: blending would only cost time.
        Rlgl.DisableColorBlend();
        sky.SetVector(SkyShader.ZenithColorProperty, look.Zenith.ToVector4());
        sky.SetVector(SkyShader.HorizonColorProperty, look.Horizon.ToVector4());
        sky.SetVector(SkyShader.GroundColorProperty, look.Ground.ToVector4());
        sky.SetFloat(SkyShader.HorizonSharpnessProperty, look.HorizonSharpness);
        sky.SetFloat(SkyShader.ExposureProperty, look.Exposure);
        SkyShader.ViewBasis(camera, out Vector4 right, out Vector4 up, out Vector4 forward);
        sky.SetVector(SkyShader.ViewRightUniform, right);
        sky.SetVector(SkyShader.ViewUpUniform, up);
        sky.SetVector(SkyShader.ViewForwardUniform, forward);
        Begin(DrawMode.Quads);
        Vertex(new Vector3(-1, -1, 0), Color.White);
        Vertex(new Vector3(1, -1, 0), Color.White);
        Vertex(new Vector3(1, 1, 0), Color.White);
        Vertex(new Vector3(-1, 1, 0), Color.White);
        End();
        Flush();
    }

    /// <summary>The casters' triangles, depth only, into the shadow map; the window's framebuffer is current again after.</summary>
    public void DrawShadowMap(in ShadowMap map, IReadOnlyList<Renderer> casters)
    {
        Shadows.Begin(map);
        UsePass(_depth, null, RenderStates.Opaque);
        for (int r = 0; r < casters.Count; r++)
        {
            if (casters[r].DrawnMesh is not { } mesh) continue;
            Matrix4x4 model = casters[r].Transform.LocalToWorldMatrix;
            for (int i = 0; i < mesh.SubMeshCount; i++)
                if (mesh.GetTopology(i) == MeshTopology.Triangles && mesh.GetIndices(i).Length > 0)
                    DrawTriangles(mesh, i, model, map.View, map.Projection);
        }
        Shadows.End();
    }

    /// <summary>The GUI pass: pixels from the top left, Raylib's own program for text and pictures.</summary>
    internal void BeginGui(int width, int height)
    {
        Flush();
        _inGui = true;
        SetGuiState(width, height);
    }

    private void SetGuiState(int width, int height)
    {
        _modelView = Matrix4x4.Identity;
        _projection = Projection.OffCenterOrthographic(0, width, height, 0, -1, 1);
        LoadImmediateMatrices();
        Rlgl.SetShader(_raylibDefault.Handle.Id, _raylibDefault.Handle.Locs);
        _passColor = Color.White;
        _passTexture = _whiteTexture;
        RenderStateApplier.ApplyGui();
    }

    private void LoadImmediateMatrices()
    {
        Rlgl.SetMatrixModelView(GlMatrix.ToGl(_modelView));
        Rlgl.SetMatrixProjection(GlMatrix.ToGl(_projection));
        _glHoldsImmediateMatrices = true;
    }

    /// <summary>UTF-8 bytes with a terminating zero; labels repeat every frame, so they are kept.</summary>
    private byte[] TextBytes(string text)
    {
        if (_textBytes.TryGetValue(text, out var bytes)) return bytes;
        if (_textBytes.Count >= TextCacheLimit) _textBytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _textBytes[text] = bytes;
        return bytes;
    }

    private static int ToRlgl(DrawMode mode) => mode switch
    {
        DrawMode.Triangles => (int)Raylib_cs.DrawMode.Triangles,
        DrawMode.Quads => (int)Raylib_cs.DrawMode.Quads,
        _ => (int)Raylib_cs.DrawMode.Lines,
    };

    private static GpuShader DefaultShader() =>
        new(new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() });

    public void Dispose()
    {
        Shadows.Dispose();
        Resolve.Dispose();
        Shaders.Dispose();
        Textures.Dispose();
        Meshes.Dispose();
        _fonts.Dispose();
        // The material owns its maps only: its shader and texture were ours and are unloaded above.
        Raylib_cs.Material material = _meshMaterial;
        material.Shader = _raylibDefault.Handle;
        material.Maps[0].Texture = _whiteTexture;
        Raylib.UnloadMaterial(material);
    }
}
