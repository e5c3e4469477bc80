/*
 * Checks how a Material keeps named properties of different kinds, how RenderStates.Of turns three
 * int properties into depth and culling settings, and what SetPass answers. The property tests
 * work on materials without a shader and need no backend. The SetPass test resets the engine and
 * installs one, because it goes through the static state of Draw.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Numbers outside the known range fall back instead of failing: compare 99 or -1 reads as
    /// LessEqual, cull 7 or -1 as Back. Those are also the values of a material that has none of
    /// these properties.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0, false, DepthCompare.Always, FaceCull.Off)]
    [InlineData(1, 4, 2, true, DepthCompare.LessEqual, FaceCull.Back)]
    [InlineData(1, 99, 7, true, DepthCompare.LessEqual, FaceCull.Back)]
    [InlineData(1, -1, -1, true, DepthCompare.LessEqual, FaceCull.Back)]
    public void Render_states_come_from_the_int_properties(int write, int compare, int cull, bool expectWrite, DepthCompare expectCompare, FaceCull expectCull)
    {
        var m = new Material(shader: null);
        m.SetInt(RenderStates.DepthWriteProperty, write);
        m.SetInt(RenderStates.DepthCompareProperty, compare);
        m.SetInt(RenderStates.CullProperty, cull);

        Assert.Equal(new RenderStates(expectWrite, expectCompare, expectCull), RenderStates.Of(m));
    }

    /// <summary>Every pass reads them, also the first one after a collection.</summary>
    [Fact]
    public void Reading_render_states_allocates_nothing_once_warm()
    {
        var m = new Material(shader: null);
        m.SetInt(RenderStates.DepthCompareProperty, (int)DepthCompare.Always);
        m.SetInt(RenderStates.CullProperty, (int)FaceCull.Off);
        // The material is filled outside the delegate, so only the reading is measured.
        Allocations.AssertNoneOnceWarm(() => RenderStates.Of(m));
    }

    [Fact]
    public void A_material_without_state_properties_draws_opaque()
    {
        Assert.Equal(new RenderStates(true, DepthCompare.LessEqual, FaceCull.Back), RenderStates.Of(new Material(shader: null)));
    }

    [Fact]
    public void Properties_keep_their_kind_and_a_copy_is_independent()
    {
        var texture = new Texture2D(2, 2);
        var m = new Material(shader: null) { Color = Color.Red };
        m.SetFloat("shade", 1.23f);
        m.SetVector("lightDirection", new Vector4(0, 0, 1, 0));
        m.SetMatrix("extra", Matrix4x4.CreateScale(2));
        m.SetTexture("labelTexture", texture);

        var copy = new Material(m);
        // Changing the original after copying shows that the two do not share their property
        // values. The texture, by contrast, is the same object in both.
        m.Color = Color.Blue;

        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(1.23f, copy.GetFloat("shade"));
        Assert.Equal(new Vector4(0, 0, 1, 0), copy.GetVector("lightDirection"));
        Assert.Equal(2f, copy.GetMatrix("extra").M11);
        Assert.Same(texture, copy.GetTexture("labelTexture"));
        // The colour sits under its own property name and keeps the kind Color, so it is not
        // turned into a plain vector.
        Assert.True(copy.TryGet(Material.ColorProperty, out var colour) && colour.Kind == MaterialPropertyKind.Color);
        Assert.Equal(Color.White, new Material(shader: null).Color);
    }

    [Fact]
    public void Set_pass_answers_false_without_a_usable_shader_but_still_makes_the_material_current()
    {
        Engine.Reset();
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        var shader = new Shader("solid", "vs", "fs");
        var good = new Material(shader);

        Assert.True(good.SetPass(0));
        // The shader offers pass 0 but no pass 1.
        Assert.False(good.SetPass(1));
        Assert.False(new Material(shader: null).SetPass(0));
        using (Log.Capture()) shader.ReportCompileFailure();
        // The same material answered true before its shader reported the failure, so the answer
        // follows the shader's present state.
        Assert.False(good.SetPass(0));

        // All four calls are recorded, including the three that answered false. The last one came
        // from the material whose shader had failed, and it is still the current one.
        Assert.Equal(4, backend.Of<PassRecord>().Count());
        Assert.Same(good, Draw.CurrentMaterial);
    }
}
