/*
 * Checks which renderers cast into the shadow map of a light and whether the map covers them. Each
 * test builds a scene with the Add helpers, steps the runner and reads the ShadowMapRecords from
 * the backend that the base class installed. Coverage is judged by taking world points through the
 * map's ViewProjection: a point is covered if each coordinate ends up between -1 and 1. Objects
 * join the engine's shared scene, so whatever a frame should see must be set up before its Step.
 */
using Quorvel.Platform.Tests.Animation;

namespace Quorvel.Platform.Tests.Rendering;

public class ShadowTests : RecordedFrames
{
    /// <summary>
    /// Three vertices are enough because two of them are opposite corners of a unit cube, which
    /// gives the mesh the full cube as bounds. Size is therefore the extent in the world: at height
    /// 30 with size one, the box reaches from 29.5 to 30.5.
    /// </summary>
    private static MeshRenderer AddBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var mesh = new Mesh { Vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)] };
        mesh.Triangles = [0, 1, 2];
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        return o.AddComponent<MeshRenderer>();
    }

    /// <summary>
    /// Sets no direction; tests that depend on where the camera looks set Forward themselves.
    /// </summary>
    private static Camera AddCamera(Vector3 position, Rect rect)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Rect = rect;
        camera.FarClipPlane = 50f;
        return camera;
    }

    private static Light AddLight(Vector3 direction)
    {
        var light = new SceneObject("sun").AddComponent<Light>();
        light.Transform.Forward = direction;
        return light;
    }

    /// <summary>
    /// The point is a row vector with W = 1, so the translation of the matrix applies, and the
    /// division by W then gives normalized coordinates.
    /// </summary>
    private static Vector3 MapPoint(ShadowMap map, Vector3 world) => Vector4ToNdc(Vector4.Transform(new Vector4(world, 1f), map.ViewProjection));

    private static Vector3 Vector4ToNdc(Vector4 clip) => new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

    /// <summary>
    /// Depth is held to the same range of -1 to 1 as width and height, ends included. A coordinate
    /// that is NaN counts as outside, since comparing it gives false.
    /// </summary>
    private static bool Inside(Vector3 ndc) => MathF.Abs(ndc.X) <= 1f && MathF.Abs(ndc.Y) <= 1f && MathF.Abs(ndc.Z) <= 1f;

    /// <summary>
    /// Bits 0, 1 and 2 of i choose the maximum over the minimum on X, Y and Z: i = 5 gives maximum
    /// X, minimum Y and maximum Z. A renderer without world bounds throws once the corners are
    /// enumerated.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Renderer r)
    {
        Bounds b = r.WorldBounds!.Value;
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }

    [Fact]
    public void One_map_a_frame_serves_both_views_of_a_split_screen_and_covers_what_they_see()
    {
        AddCamera(new Vector3(0, 1, -10), new Rect(0, 0, 0.5f, 1));
        AddCamera(new Vector3(3, 1, -10), new Rect(0.5f, 0, 0.5f, 1));
        AddLight(new Vector3(0.3f, -1f, 0.4f));
        MeshRenderer ground = AddBox("ground", new Vector3(0, -0.05f, 0), new Vector3(6, 0.1f, 6));
        MeshRenderer body = AddBox("body", new Vector3(1, 1, 0), new Vector3(0.6f, 2, 0.4f));

        Engine.Runner.Step(0.016f);
        Engine.Runner.Step(0.016f);

        // Two frames with two cameras each give two maps, not four, so the views share one.
        Assert.Equal(2, Backend.Of<ShadowMapRecord>().Count());
        int firstMesh = Backend.Records.FindIndex(r => r is MeshDrawRecord or SkyDrawRecord);
        // The map has to be drawn before anything that could read it. An index of -1 means the
        // backend recorded no mesh or sky draw, and then there is no order to check.
        Assert.True(firstMesh < 0 || Backend.Records.FindIndex(r => r is ShadowMapRecord) < firstMesh);
        ShadowMapRecord shadow = Backend.Of<ShadowMapRecord>().First();
        // False sorts before true, so the ground comes first whatever order the casters arrived
        // in.
        Assert.Equal([ground, body], shadow.Casters.OrderBy(c => c.SceneObject.Name == "body"));
        foreach (Renderer r in (Renderer[])[ground, body])
        foreach (Vector3 corner in Corners(r))
            Assert.True(Inside(MapPoint(shadow.Map, corner)), $"{r.SceneObject.Name} corner {corner} at {MapPoint(shadow.Map, corner)}");
    }

    [Fact]
    public void Casters_out_of_view_count_only_where_they_stand_between_the_light_and_what_is_seen()
    {
        Camera camera = AddCamera(new Vector3(0, 1, -10), new Rect(0, 0, 1, 1));
        camera.Transform.Forward = Vector3.UnitZ;
        // Straight down, so a box shadows what lies directly beneath it. The ground reaches to 2
        // on X, while the box at 40 begins at 39.5.
        AddLight(-Vector3.UnitY);
        AddBox("ground", Vector3.Zero, new Vector3(4, 0.1f, 4));
        // Above the top of the view but right over the ground: it shadows what the camera sees.
        MeshRenderer overhead = AddBox("overhead", new Vector3(0, 30, 0), Vector3.One);
        // Beside the ground, out of view: its shadow falls where nothing is seen.
        AddBox("aside", new Vector3(40, 30, 0), Vector3.One);
        // Under the ground, off the camera's layers.
        AddBox("hidden layer", new Vector3(0, 1, 0), Vector3.One, layer: 5);
        // Clears only bit 5, so the other layers stay visible to this camera.
        camera.CullingMask = ~(1 << 5);

        Engine.Runner.Step(0.016f);

        // Makes sure the box really is out of view; otherwise its place among the casters would
        // show nothing about unseen ones.
        Assert.False(overhead.IsVisible);
        ShadowMapRecord shadow = Assert.Single(Backend.Of<ShadowMapRecord>());
        Assert.Equal(["ground", "overhead"], shadow.Casters.Select(c => c.SceneObject.Name).Order());
        foreach (Vector3 corner in Corners(overhead))
            Assert.True(Inside(MapPoint(shadow.Map, corner)), $"overhead corner {corner} at {MapPoint(shadow.Map, corner)}");
    }

    [Fact]
    public void The_map_keeps_its_place_while_the_seen_boxes_move_a_little_so_edges_do_not_crawl()
    {
        AddCamera(new Vector3(0, 1, -10), new Rect(0, 0, 1, 1));
        AddLight(new Vector3(0.3f, -1f, 0.4f));
        AddBox("ground", Vector3.Zero, new Vector3(4, 0.1f, 4));
        MeshRenderer body = AddBox("body", new Vector3(0, 1, 0), Vector3.One);

        Engine.Runner.Step(0.016f);
        body.Transform.Position += new Vector3(0.0004f, 0, 0);
        Engine.Runner.Step(0.016f);

        ShadowMap[] maps = Backend.Of<ShadowMapRecord>().Select(r => r.Map).ToArray();
        // These two entries scale the map across the light. They must match exactly, because a
        // changed extent would change the size of each texel and make edges crawl even without a
        // shift.
        Assert.Equal((maps[0].Projection.M11, maps[0].Projection.M22), (maps[1].Projection.M11, maps[1].Projection.M22));
        // Across the light the map moves in whole texels, if at all.
        Vector3 shift = MapPoint(maps[1], Vector3.Zero) - MapPoint(maps[0], Vector3.Zero);
        // Normalized coordinates span 2 over the whole resolution, so a shift of 2 / Resolution is
        // one texel.
        float texelsX = shift.X * ShadowMap.Resolution / 2f, texelsY = shift.Y * ShadowMap.Resolution / 2f;
        // The hundredth of a texel allows for float rounding. A shift of zero passes as well.
        Assert.True(MathF.Abs(texelsX - MathF.Round(texelsX)) < 0.01f && MathF.Abs(texelsY - MathF.Round(texelsY)) < 0.01f, $"{texelsX}, {texelsY}");
    }

    [Fact]
    public void A_character_is_fitted_by_its_posed_bounds_so_a_hand_raised_over_its_head_stays_in_the_map()
    {
        var rig = new MannequinRig();
        // Started before the step, so the frame that draws the map already shows the raised arm.
        rig.Animator.Play("reaching");
        Camera camera = AddCamera(new Vector3(0, 1, 8), new Rect(0, 0, 1, 1));
        camera.Transform.Forward = -Vector3.UnitZ;
        // Along the figure's front, so the map's height across the light follows the figure's.
        AddLight(new Vector3(0, -0.2f, -1f));

        Engine.Runner.Step(0.016f);

        Vector3 hand = rig.Bone(HumanoidBone.RightHand).Position;
        // Guards the premise: if the hand were no higher than the standing figure, bounds that
        // ignore the pose would pass too.
        Assert.True(hand.Y > rig.Body.Height + 0.2f, $"the hand is raised well over the standing figure's crown: {hand}");
        ShadowMapRecord shadow = Assert.Single(Backend.Of<ShadowMapRecord>());
        Assert.Equal([rig.Skin], shadow.Casters);
        foreach (Vector3 corner in Corners(rig.Skin))
            Assert.True(Inside(MapPoint(shadow.Map, corner)), $"posed corner {corner} at {MapPoint(shadow.Map, corner)}");
        // The corners above come from the renderer's own bounds. The bone position does not, so it
        // also catches bounds that miss the hand.
        Assert.True(Inside(MapPoint(shadow.Map, hand)), $"the raised hand {hand} at {MapPoint(shadow.Map, hand)}");
    }

    [Fact]
    public void No_light_a_strength_of_zero_or_nothing_in_view_draws_no_map()
    {
        AddCamera(new Vector3(0, 1, -10), new Rect(0, 0, 1, 1));
        AddBox("box", Vector3.Zero, Vector3.One);
        // Each of the three steps lacks one condition: first there is no light, then its strength
        // is zero, then the box is out of view.
        Engine.Runner.Step(0.016f);

        Light light = AddLight(-Vector3.UnitY);
        light.ShadowStrength = 0f;
        Engine.Runner.Step(0.016f);

        light.ShadowStrength = 0.5f;
        // The camera stands at Z = -10 and now looks away from the origin, which puts the box
        // behind it.
        Engine.Scene.FindFirst<Camera>()!.Transform.Forward = -Vector3.UnitZ;
        Engine.Runner.Step(0.016f);

        // The backend collects records over all steps, so this one check covers the three cases.
        Assert.Empty(Backend.Of<ShadowMapRecord>());
    }

    /// <summary>
    /// Finite values are clamped to 0 to 1 without a warning. NaN and both infinities read as 1 and
    /// log one, so negative infinity gives full strength and not the 0 that clamping would.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(3f, 1f, false)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    [InlineData(float.NegativeInfinity, 1f, true)]
    public void Shadow_strength_is_clamped_and_a_value_that_is_no_number_reads_as_full(float set, float expected, bool logged)
    {
        Light light = AddLight(-Vector3.UnitY);
        using var log = Log.Capture();

        light.ShadowStrength = set;

        Assert.Equal(expected, light.ShadowStrength);
        Assert.Equal(logged ? 1 : 0, log.Messages(LogLevel.Warning).Count());
    }
}
