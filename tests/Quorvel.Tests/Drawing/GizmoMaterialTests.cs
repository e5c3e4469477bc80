/*
 * Checks the pooled gizmo materials: how they are created and replaced, what happens when a shader
 * is missing or fails to compile, and which properties and render states their setters leave
 * behind. The wrappers are shared objects reached through a static Get, so a test sets a value
 * through the wrapper and reads it from the underlying material or from the pass the recording
 * backend received. The constructor resets the engine and installs that backend before each test
 * and each theory row. A ring wrapper holds several materials, and its Mode selects the one that
 * calls act on.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Drawing;

public class GizmoMaterialTests
{
    private readonly RecordingDrawBackend _backend = new();

    public GizmoMaterialTests()
    {
        Engine.Reset();
        Draw.Backend = _backend;
    }

    /// <summary>
    /// Each row carries a function instead of a material, so the fetch happens inside the test,
    /// after the constructor's reset, and can be repeated once the first material is destroyed.
    /// </summary>
    public static TheoryData<string, Func<Material?>, string> ShippedMaterials => new()
    {
        { "lit", () => GizmoMaterialPool.Get.GetMaterial3(), ShaderPool.LitShapeShaderName },
        { "textured", () => GizmoMaterialPool.Get.GetTexturedMaterial(), ShaderPool.TexturedShapeShaderName },
        { "solid colour", () => GizmoMaterialPool.Get.GetSolidColorMaterial(), ShaderPool.SolidColorShaderName },
        { "circle", () => GizmoMaterialPool.Get.GetCircleMaterial(), ShaderPool.CircleRingShaderName },
        { "torus", () => GizmoMaterialPool.Get.GetTorusMaterial(), ShaderPool.TorusRingShaderName },
        { "cylindrical torus", () => GizmoMaterialPool.Get.GetCylTorusMaterial(), ShaderPool.CylindricalTorusRingShaderName },
        { "camera background", () => GizmoMaterialPool.Get.GetMaterial1(), ShaderPool.CameraBackgroundShaderName },
        { "grid", () => GizmoMaterialPool.Get.GetMaterial2(), ShaderPool.GridShaderName },
    };

    [Theory]
    [MemberData(nameof(ShippedMaterials))]
    public void Each_pool_material_is_made_once_from_its_shader_and_remade_when_destroyed(string what, Func<Material?> fetch, string shader)
    {
        Material first = fetch() ?? throw new Xunit.Sdk.XunitException($"{what}: no material");
        Assert.Same(FrameworkShaders.Find(shader), first.Shader);
        Assert.Same(first, fetch());

        // The pool still refers to the destroyed material here and must notice that on the next
        // fetch. Only the material is replaced; its shader is the same object as before.
        EngineObject.DestroyImmediate(first);
        Material? again = fetch();
        Assert.NotNull(again);
        Assert.NotSame(first, again);
        Assert.Same(first.Shader, again.Shader);
    }

    [Fact]
    public void A_missing_shader_is_logged_once_per_name()
    {
        using var log = Log.Capture();
        // Reports are remembered by name, so a random name ensures that no earlier lookup has
        // already used up the single message.
        string name = "Quorvel/NotShipped" + Guid.NewGuid().ToString("N");
        Assert.Null(FrameworkShaders.Find(name));
        Assert.Null(FrameworkShaders.Find(name));
        string line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(name, line);
    }

    [Fact]
    public void A_shader_that_fails_to_compile_is_reported_once_and_its_materials_skip_drawing()
    {
        Shader lit = ShaderPool.Get.GetShaderA()!;
        try
        {
            // Shows that the pass works before the failure, so the refusals below can only come
            // from the reported compile error.
            LitShapeMaterial.Get.ResetDefaults();
            Assert.True(LitShapeMaterial.Get.ApplyPass(0));
            // Capturing starts before the failure is reported, so that the one expected error line
            // is in the log.
            using var log = Log.Capture();
            lit.ReportCompileFailure();

            // The setters must put up with having no usable material, and three frames show that
            // the error is not logged again for each one.
            for (int frame = 0; frame < 3; frame++)
            {
                LitShapeMaterial.Get.ResetDefaults();
                LitShapeMaterial.Get.SetColor(Color.Red);
                Assert.False(LitShapeMaterial.Get.ApplyPass(0));
            }
            Assert.Null(LitShapeMaterial.Get.GetMaterial());
            Assert.Single(log.Messages(LogLevel.Error));
        }
        finally
        {
            // The next lookup builds the shader afresh, so later tests find it compiling.
            EngineObject.DestroyImmediate(lit);
        }
        // Runs after the finally block has destroyed the broken shader, and so proves that a
        // lookup builds a working one.
        Assert.True(LitShapeMaterial.Get.ApplyPass(0));
    }

    [Fact]
    public void The_drawing_protocol_reaches_the_backend_as_one_pass_with_the_overlay_states()
    {
        Color tint = new(0.1f, 0.2f, 0.3f, 0.5f);
        LitShapeMaterial lit = LitShapeMaterial.Get;
        // Switches depth writing on first, so that the false expected in the pass below proves the
        // reset switched it off.
        lit.SetIntStateA(true);
        lit.ResetDefaults();
        lit.SetLightingEnabled(true);
        lit.SetLightDirection(Vector3.UnitZ);
        lit.SetColor(tint);
        Assert.True(lit.ApplyPass(0));
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitBox(), Matrix4x4.Identity);

        PassRecord pass = Assert.Single(_backend.Of<PassRecord>());
        Assert.Equal(new RenderStates(false, DepthCompare.Always, FaceCull.Back), pass.States);
        Assert.Equal(tint, pass.Material.Color);
        // A direction is stored with w = 0.
        Assert.Equal(new Vector4(0, 0, 1, 0), pass.Material.GetVector("lightDirection"));
        // The test never passes this value; it has to come from the wrapper's own setup calls.
        Assert.Equal(1.23f, pass.Material.GetFloat("shadingFactor"));
        Assert.Same(pass.Material, Assert.Single(_backend.Of<MeshDrawRecord>()).Material);

        // There is no reset before this second pass, so the Always depth test carries over from
        // the first one while culling and depth writing change.
        lit.SetCullOff();
        lit.SetIntStateA(true);
        lit.ApplyPass(0);
        Assert.Equal(new RenderStates(true, DepthCompare.Always, FaceCull.Off), _backend.Of<PassRecord>().Last().States);
    }

    [Fact]
    public void The_solid_colour_reset_sets_only_the_depth_states_and_keeps_the_colour()
    {
        SolidColorMaterial solid = SolidColorMaterial.Get;
        solid.SetColor(Color.Green);
        solid.SetIntStateA(true);
        // Colour and depth writing are both set beforehand, so the reset can be seen to undo one
        // and leave the other.
        solid.ResetDefaults();
        Material m = solid.GetMaterial()!;
        Assert.Equal(Color.Green, m.Color);
        Assert.Equal(new RenderStates(false, DepthCompare.Always, FaceCull.Back), RenderStates.Of(m));
        // The Back culling read above is therefore the fallback RenderStates.Of uses when a
        // material has no such property.
        Assert.False(m.HasProperty("cullMode"));
    }

    [Fact]
    public void The_textured_material_tests_depth_less_or_equal_and_carries_its_texture()
    {
        TexturedShapeMaterial textured = TexturedShapeMaterial.Get;
        Texture2D label = TexturePool.Get.GetTextureB()!;
        // The argument is the depth-write flag, read back as DepthWrite below.
        textured.SetIntStateA(false);
        textured.SetDepthTestLessEqual();
        textured.SetTexture(label);
        Material m = textured.GetMaterial()!;
        Assert.Equal(DepthCompare.LessEqual, RenderStates.Of(m).DepthCompare);
        Assert.False(RenderStates.Of(m).DepthWrite);
        Assert.Same(label, m.GetTexture("texture0"));
    }

    [Fact]
    public void Lighting_reads_back_off_after_switching_it_off_and_on_after_a_reset()
    {
        LitShapeMaterial.Get.SetLightingEnabled(false);
        Assert.False(LitShapeMaterial.Get.IsLightingEnabled());
        LitShapeMaterial.Get.ResetDefaults();
        Assert.True(LitShapeMaterial.Get.IsLightingEnabled());

        RingShapeMaterial ring = RingShapeMaterial.Get;
        ring.Mode = RingShapeMode.Torus;
        ring.SetLightingEnabled(false);
        Assert.False(ring.IsLightingEnabled());
        ring.Mode = RingShapeMode.Circle;
        // Resets only the circle's material. Lighting is kept per mode, so the torus must still
        // read as off after switching back.
        ring.ResetDefaults();
        ring.Mode = RingShapeMode.Torus;
        Assert.False(ring.IsLightingEnabled());
    }

    [Fact]
    public void Ring_parameters_act_only_on_the_material_of_the_current_mode()
    {
        RingShapeMaterial ring = RingShapeMaterial.Get;
        ring.Mode = RingShapeMode.Torus;
        ring.SetTorusParam(2f);
        ring.SetTubeRadius(0.25f);
        // Has no effect in Torus mode: neither the torus nor the cylindrical torus material may
        // gain the band properties checked below.
        ring.SetCylTorusParams(7f, 7f);
        ring.SetShapeVector(new Vector3(1, 2, 3));
        Assert.Same(ring.TorusMaterial, ring.GetMaterial());
        Material torus = ring.TorusMaterial!;
        Assert.Equal((2f, 0.25f), (torus.GetFloat("coreRadius"), torus.GetFloat("tubeRadius")));
        Assert.False(torus.HasProperty("bandHalfWidth"));
        Assert.Equal(new Vector4(1, 2, 3, 0), torus.GetVector("torusCenter"));
        Assert.False(ring.CylTorusMaterial!.HasProperty("bandHalfWidth"));

        ring.Mode = RingShapeMode.Circle;
        // The circle takes neither radius, and the torus material must keep its 2 although it
        // belongs to the same wrapper.
        ring.SetTorusParam(9f);
        ring.SetTubeRadius(9f);
        Assert.False(ring.CircleMaterial!.HasProperty("coreRadius"));
        Assert.Equal(2f, torus.GetFloat("coreRadius"));

        ring.Mode = RingShapeMode.CylindricalTorus;
        // The same setter fills coreRadius in both torus modes, while the tube radius below is
        // dropped because this shape has a band instead.
        ring.SetTorusParam(3f);
        ring.SetCylTorusParams(0.5f, 0.75f);
        ring.SetTubeRadius(9f);
        Material band = ring.CylTorusMaterial!;
        Assert.Equal((3f, 0.5f, 0.75f), (band.GetFloat("coreRadius"), band.GetFloat("bandHalfWidth"), band.GetFloat("bandHalfHeight")));
        Assert.False(band.HasProperty("tubeRadius"));

        // A value outside the named modes is not rejected; it selects the cylindrical torus
        // material.
        ring.Mode = (RingShapeMode)7;
        Assert.Same(band, ring.GetMaterial());
    }

    [Fact]
    public void The_ring_camera_view_takes_the_camera_s_forward_axis_and_projection()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // A quarter turn about Y carries the forward axis from +Z to +X, hence the expected (1, 0,
        // 0, 0). The rotation leaves rounding errors, so the check below allows a small distance
        // instead of demanding equality.
        camera.Transform.Rotation = Quat.AngleAxis(90, Vector3.UnitY);
        camera.Orthographic = true;
        RingShapeMaterial ring = RingShapeMaterial.Get;
        ring.Mode = RingShapeMode.Circle;
        ring.SetCameraView(camera);
        ring.SetFloatStateB(0.3f);
        Material m = ring.GetMaterial()!;
        Vector4 view = m.GetVector("viewDirection");
        Assert.True(Vector4.Distance(new Vector4(1, 0, 0, 0), view) < 1e-5f, $"{view}");
        // The projection reaches the shader as an integer flag, 1 for orthographic.
        Assert.Equal(1, m.GetInt("isOrthographic"));
        Assert.Equal(0.3f, m.GetFloat("cullAlphaScale"));
    }
}
