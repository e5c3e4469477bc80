/*
 * Steps whole frames through Engine.Runner and checks what rendering does in them: renderer
 * visibility, camera order and pipeline events, the order of render hooks, and GUI drawing. Small
 * Component subclasses act as observers, passing what they see to lists or callbacks that the test
 * reads after the step. There is no constructor here, so each test calls Engine.Reset itself;
 * otherwise cameras and hooks left by another test would join the frame.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class FrameRenderingTests
{
    /// <summary>
    /// Serves two tests: its camera hook logs the order of events, and its GUI hook sets a colour
    /// and draws one label to be recorded.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Events = new();
        protected override void OnRenderCamera(Camera camera) => Events.Add($"hook {camera.Name}");
        protected override void OnGui()
        {
            Gui.Color = Color.Green;
            Gui.Label(new Rect(10, 20, 100, 30), "hello");
        }
    }

    private static Camera AddCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private static MeshRenderer AddBox(Vector3 position, int layer = 0)
    {
        var o = new SceneObject("box") { Layer = layer };
        o.Transform.Position = position;
        // Two opposite corners are enough to give the mesh unit-sized bounds, and it has no
        // triangles; visibility therefore rests on the bounds.
        var mesh = new Mesh { Vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f)] };
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        return o.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Renderers_are_visible_when_a_camera_sees_them_in_its_frustum_and_mask()
    {
        Engine.Reset();
        var camera = AddCamera("main", 0);
        // All bits but bit 3 are set, so the camera ignores objects on layer 3.
        camera.CullingMask = ~(1 << 3);
        MeshRenderer ahead = AddBox(new Vector3(0, 0, 10));
        MeshRenderer behind = AddBox(new Vector3(0, 0, -10));
        MeshRenderer masked = AddBox(new Vector3(0, 0, 10), layer: 3);
        // Filled by the listener while the frame renders; it stays null if no renderer was listed.
        MeshRenderer seenDuringRender = null!;
        var listing = new SceneObject("listing").AddComponent(new CameraListener(r => seenDuringRender = r));

        Engine.Runner.Step(0.016f);

        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(masked.IsVisible);
        Assert.Same(ahead, seenDuringRender);

        // The camera looks along +Z from the origin, so this puts the box behind it. Visibility
        // must be worked out afresh in the next frame.
        ahead.Transform.Position = new Vector3(0, 0, -10);
        Engine.Runner.Step(0.016f);
        Assert.False(ahead.IsVisible);
        Assert.NotNull(listing);
    }

    /// <summary>
    /// Reads the visible list from inside the camera hook, which requires the list to be ready
    /// before the hooks run.
    /// </summary>
    private sealed class CameraListener(Action<MeshRenderer> seen) : Component
    {
        protected override void OnRenderCamera(Camera camera)
        {
            foreach (var r in Engine.Runner.VisibleRenderers) seen((MeshRenderer)r);
        }
    }

    [Fact]
    public void A_custom_pipeline_raises_begin_and_end_around_each_camera_in_depth_order()
    {
        Engine.Reset();
        // The cameras are added against their depth order, so the expected sequence can come only
        // from Depth.
        AddCamera("second", 2);
        AddCamera("first", 1);
        var probe = new SceneObject("probe").AddComponent<Probe>();
        RenderPipelines.BeginCameraRendering += c => probe.Events.Add($"begin {c.Name}");
        RenderPipelines.EndCameraRendering += c => probe.Events.Add($"end {c.Name}");

        Engine.Runner.Step(0.016f);
        // The handlers are already subscribed, yet no begin or end is expected: without an active
        // custom pipeline these events are not raised.
        Assert.Equal(["hook first", "hook second"], probe.Events);

        // Entries from the first frame are dropped so that the list below shows the second frame
        // alone.
        probe.Events.Clear();
        RenderPipelines.Active = new RenderPipelineAsset("CustomPipeline");
        Engine.Runner.Step(0.016f);
        Assert.Equal(["begin first", "hook first", "end first", "begin second", "hook second", "end second"], probe.Events);
    }

    /// <summary>
    /// A lower RenderOrder runs earlier, and the hook logs its name when it does.
    /// </summary>
    private sealed class OrderedHook(string name, int order, List<string> events) : Component
    {
        protected override int RenderOrder => order;
        protected override void OnRenderCamera(Camera camera) => events.Add(name);
    }

    [Fact]
    public void Render_hooks_run_by_render_order_and_equal_orders_keep_attach_order()
    {
        Engine.Reset();
        AddCamera("main", 0);
        var events = new List<string>();
        var o = new SceneObject("hooks");
        // The attach order is deliberately mixed. The two hooks at -5 keep their own order, and
        // the one at 0 runs between hooks of another object, so sorting spans the scene and not
        // one object at a time.
        o.AddComponent(new OrderedHook("last", int.MaxValue, events));
        o.AddComponent(new OrderedHook("early a", -5, events));
        new SceneObject("later").AddComponent(new OrderedHook("default", 0, events));
        o.AddComponent(new OrderedHook("early b", -5, events));

        Engine.Runner.Step(0.016f);

        Assert.Equal(["early a", "early b", "default", "last"], events);
    }

    [Fact]
    public void Gui_calls_draw_only_in_the_gui_pass_with_the_gui_colour_and_a_fresh_run_starts_white()
    {
        Engine.Reset();
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        new SceneObject("probe").AddComponent<Probe>();

        // This call comes outside the GUI pass and must leave no record; if it did, Assert.Single
        // below would find two labels.
        Gui.Label(new Rect(0, 0, 10, 10), "outside");
        Engine.Runner.Step(0.016f);

        var label = Assert.Single(backend.Of<GuiLabelRecord>());
        Assert.Equal("hello", label.Text);
        Assert.Equal(Color.Green, label.Color);
        Assert.Equal(new Rect(10, 20, 100, 30), label.Rect);

        // The probe changed the colour and this line changes the font size. Both are static, so
        // Reset has to restore them or they would carry over into the next run.
        Gui.FontSize = 30;
        Engine.Reset();
        Assert.Equal((Color.White, Gui.DefaultFontSize), (Gui.Color, Gui.FontSize));
    }
}
