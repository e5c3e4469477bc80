/*
 * Checks the sky drawn for cameras whose ClearMode is Sky, and the shader, materials and presets
 * behind it. The frame tests set RenderSettings.SkyMaterial, step the runner and read the
 * SkyDrawRecords; the others question SkyShader and SkyPresets directly. The sky material and the
 * presets are static and belong to a run: the Engine.Reset in the base constructor drops them, so
 * a test that wants a sky has to set one.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class SkyTests : RecordedFrames
{
    private static Camera AddCamera(string name, CameraClearMode clear, Rect rect)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.ClearMode = clear;
        camera.Rect = rect;
        return camera;
    }

    [Fact]
    public void In_split_view_each_sky_camera_draws_the_sky_once_a_frame_and_a_colour_camera_none()
    {
        Camera left = AddCamera("left", CameraClearMode.Sky, new Rect(0, 0, 0.5f, 1));
        Camera right = AddCamera("right", CameraClearMode.Sky, new Rect(0.5f, 0, 0.5f, 1));
        AddCamera("overlay", CameraClearMode.Color, new Rect(0, 0, 1, 1)).Depth = 1;
        Material day = SkyPresets.Get(SkyPresets.Day)!;
        RenderSettings.SkyMaterial = day;

        Engine.Runner.Step(0.016f);
        Engine.Runner.Step(0.016f);

        SkyDrawRecord[] skies = Backend.Of<SkyDrawRecord>().ToArray();
        // Two frames with both sky cameras in the same order each time. The overlay covers the
        // full view but clears to a colour, so it adds no entry.
        Assert.Equal([left, right, left, right], skies.Select(s => s.Camera));
        Assert.All(skies, s => Assert.Same(day, s.Material));
        // The look sent to the backend is read back from the material and must equal the one the
        // preset was defined with.
        Assert.Equal(SkyPresets.LookOf(SkyPresets.Day), skies[0].Look);
    }

    /// <summary>
    /// Pairs a text expected in the warning with an action that makes the sky unusable. The action
    /// receives a complete sky material and spoils one value, or ignores it and sets something
    /// else. As delegates they run inside the test, after the engine was reset. A NaN number is
    /// reported like a value of the wrong kind.
    /// </summary>
    public static TheoryData<string, Action<Material>> UnusableSkies => new()
    {
        { "no sky material", m => RenderSettings.SkyMaterial = null },
        { "does not use the sky shader", m => RenderSettings.SkyMaterial = new Material((Shader?)null) { Name = "plain" } },
        { "wrong kind", m => { m.SetFloat(SkyShader.ZenithColorProperty, 1f); RenderSettings.SkyMaterial = m; } },
        { "wrong kind", m => { m.SetColor(SkyShader.ExposureProperty, Color.White); RenderSettings.SkyMaterial = m; } },
        { "wrong kind", m => { m.SetFloat(SkyShader.HorizonSharpnessProperty, float.NaN); RenderSettings.SkyMaterial = m; } },
    };

    [Theory]
    [MemberData(nameof(UnusableSkies))]
    public void A_sky_that_cannot_be_drawn_leaves_the_background_colour_and_is_reported_once(string reason, Action<Material> setUp)
    {
        AddCamera("main", CameraClearMode.Sky, new Rect(0, 0, 1, 1));
        setUp(SkyShader.CreateMaterial("broken", SkyShader.Defaults));
        using var log = Log.Capture();

        for (int i = 0; i < 3; i++) Engine.Runner.Step(0.016f);

        Assert.Empty(Backend.Of<SkyDrawRecord>());
        // Three frames meet the same unusable sky, yet only one warning may name the reason.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(reason));
    }

    [Fact]
    public void Missing_values_take_the_defaults_and_a_fresh_run_has_no_sky_material_and_presets_made_anew()
    {
        AddCamera("main", CameraClearMode.Sky, new Rect(0, 0, 1, 1));
        // Uses the sky shader but sets none of its values, so it can be drawn and each value has
        // to come from the defaults.
        RenderSettings.SkyMaterial = new Material(SkyShader.Shader);

        Engine.Runner.Step(0.016f);

        Assert.Equal(SkyShader.Defaults, Assert.Single(Backend.Of<SkyDrawRecord>()).Look);
        // Fetched before the reset, to be compared with the preset made after it.
        Material day = SkyPresets.Get(SkyPresets.Day)!;
        Engine.Reset();
        Assert.Null(RenderSettings.SkyMaterial);
        Assert.NotSame(day, SkyPresets.Get(SkyPresets.Day));
    }

    [Fact]
    public void The_sky_shader_declares_every_value_a_sky_material_and_the_backend_set()
    {
        // Both stages are joined because a uniform may be declared in either. A name missing from
        // the source would leave the value set for it without effect.
        string source = SkyShader.Shader.VertexSource + SkyShader.Shader.FragmentSource;
        foreach (string colour in (string[])[SkyShader.ZenithColorProperty, SkyShader.HorizonColorProperty, SkyShader.GroundColorProperty])
            Assert.Matches($@"uniform vec4 {colour};", source);
        foreach (string value in (string[])[SkyShader.HorizonSharpnessProperty, SkyShader.ExposureProperty])
            Assert.Matches($@"uniform float {value};", source);
        foreach (string basis in (string[])[SkyShader.ViewRightUniform, SkyShader.ViewUpUniform, SkyShader.ViewForwardUniform])
            Assert.Matches($@"uniform vec4 {basis};", source);
    }

    [Fact]
    public void Every_preset_is_a_distinct_material_of_the_sky_shader_kept_for_the_run()
    {
        Material[] presets = SkyPresets.Names.Select(n => SkyPresets.Get(n)!).ToArray();

        // Counts materials, not names, so two presets sharing one would lower it. Adding or
        // removing a preset means changing this number.
        Assert.Equal(6, presets.Distinct().Count());
        // Problem returns null for a material that can be drawn.
        Assert.All(presets, p => Assert.Null(SkyShader.Problem(p, out _)));
        Assert.Same(presets[0], SkyPresets.Get(SkyPresets.Names[0]));
        Assert.Null(SkyPresets.Get("no such preset"));
        // The preset is kept between calls, so destroying it would leave a dead object there
        // unless Get checks that it is alive.
        EngineObject.DestroyImmediate(presets[0]);
        Assert.True(EngineObject.IsAlive(SkyPresets.Get(SkyPresets.Names[0])), "a destroyed preset is made again");
    }

    [Fact]
    public void The_view_basis_spans_the_field_of_view_whatever_the_projection()
    {
        Camera camera = AddCamera("main", CameraClearMode.Sky, new Rect(0, 0, 1, 1));
        // Half of 90 degrees has a tangent of 1, so up keeps length 1, and the aspect of 2 makes
        // right twice as long. Turning 90 degrees about Y points forward along +X and right along
        // -Z, hence (0, 0, -2).
        camera.FieldOfView = 90f;
        camera.Aspect = 2f;
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);

        SkyShader.ViewBasis(camera, out Vector4 right, out Vector4 up, out Vector4 forward);
        camera.Orthographic = true;
        SkyShader.ViewBasis(camera, out Vector4 orthoRight, out _, out _);

        Assert.True(Vector4.Distance(new Vector4(1, 0, 0, 0), forward) < 1e-5f, $"{forward}");
        Assert.True(Vector4.Distance(new Vector4(0, 1, 0, 0), up) < 1e-5f, $"{up}");
        Assert.True(Vector4.Distance(new Vector4(0, 0, -2, 0), right) < 1e-5f, $"{right}");
        // An orthographic camera still gets the basis of its field of view, as its own parallel
        // rays would all meet the sky at one point.
        Assert.Equal(right, orthoRight);
    }
}
