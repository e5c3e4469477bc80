/*
 * Renders small scenes in a window and judges them by pixels found by projecting world points
 * through the scene's own camera, so no reference picture is needed. Tests compare points inside
 * and outside a shadow within one picture, or take two pictures of one scene with the light
 * changed in between. The scene callbacks assign the captured camera and light variables, which
 * therefore hold null until the window helper has run them. Expected brightness comes from the
 * ambient share plus a light share that depends on the angle between surface and light.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Shadows of the scene's directional light on opaque meshes: where the light's projection puts
/// them, as dark as the shadow strength says, and nowhere else (no speckles on lit surfaces).
/// </summary>
[Collection(WindowCollection.Name)]
public class ShadowWindowTests
{
    private const int Width = 640, Height = 480;
    private static readonly Color Background = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Ground = new(0.8f, 0.8f, 0.8f);
    /// <summary>The lit program's share of a surface's colour that no light reaches (what a full shadow leaves).</summary>
    private const float Ambient = 0.35f;

    /// <summary>The camera looks down at the origin from in front, above the ground.</summary>
    private static Camera AddCamera(Vector3 position, Vector3 target)
    {
        Camera camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, position);
        // The target must differ from the position, since a zero vector gives no direction to look
        // in.
        camera.Transform.Forward = target - position;
        return camera;
    }

    /// <summary>A slab whose top face is the plane y = 0.</summary>
    private static void AddGround(float size = 8f) =>
        TestScene.AddBox("ground", new Vector3(0, -0.05f, 0), Ground, scale: new Vector3(size, 0.1f, size));

    /// <summary>The picture once the light's shadow strength is set and a frame has settled, kept as <paramref name="name"/>.png.</summary>
    private static ScreenImage Frame(RaylibHost host, Light light, float strength, string name)
    {
        // This changes the caller's light and leaves it changed, so successive calls on one host
        // photograph the same scene under different strengths.
        light.ShadowStrength = strength;
        host.RunFrame(WindowHost.DefaultDeltaTime);
        ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
        image.SavePng(WindowHost.PngPath(name));
        return image;
    }

    /// <summary>
    /// Reads the picture where the camera projects a world point. Screen points and image rows both
    /// count from the bottom left, so no flip is needed, and the casts drop the fraction to get the
    /// pixel containing the point. Visibility is not checked: if something stands in front of the
    /// point, its colour is returned, so callers pick points the camera can see.
    /// </summary>
    private static Color PixelAt(ScreenImage image, Camera camera, Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return image.GetPixel((int)s.X, (int)s.Y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_box_on_the_ground_darkens_the_ground_where_the_light_projects_it_by_the_shadow_strength(float strength)
    {
        Camera camera = null!;
        var light = Vector3.Normalize(new Vector3(1f, -1.2f, 0f));
        ScreenImage image = WindowHost.RenderFrames($"shadow-box-{strength:0.0}", Width, Height, () =>
        {
            camera = AddCamera(new Vector3(0, 5, -6), Vector3.Zero);
            TestScene.AddLight(light).ShadowStrength = strength;
            AddGround();
            TestScene.AddBox("box", new Vector3(0, 0.5f, 0), new Color(0.85f, 0.35f, 0.2f));
        });

        // The light falls 1.2 down for 1 across: the shadow covers x from the box's side at 0.5 to 1.33,
        // seen here a little in front of the box's middle, where the box hides none of it.
        float reach = 1f / 1.2f;
        // This point lies on the side the light comes from, away from the shadow, and serves as
        // the measured reference for fully lit ground.
        Color outside = PixelAt(image, camera, new Vector3(-1.5f, 0, 0));
        // Subtracting the ambient part, 0.35 × 0.8 = 0.28, leaves what the light adds. With the
        // light's downward part at 1.2 / √2.44 ≈ 0.77, that is about 0.65 × 0.77 × 0.8 = 0.40,
        // comfortably above the 0.3 asked for below.
        float lightShare = outside.R - Ambient * Ground.R;
        Assert.True(lightShare > 0.3f, $"the open ground is lit: {outside}");
        // The samples are x = 0.54, 0.917 and 1.233: just past the box, halfway along, and 0.1
        // short of the shadow's end, so that neither edge is sampled.
        foreach (float x in (ReadOnlySpan<float>)[0.5f + 0.04f, 0.5f + reach * 0.5f, 0.5f + reach - 0.1f])
        {
            Color inside = PixelAt(image, camera, new Vector3(x, 0, -0.3f));
            // The strength scales the light's share and leaves the ambient part alone. With lit
            // ground near 0.68 and a share near 0.40, strength 1 gives 0.28, 0.5 gives 0.48 and 0
            // gives the open ground's own value.
            float expected = outside.R - strength * lightShare;
            Assert.True(MathF.Abs(inside.R - expected) < 0.03f, $"ground at x = {x}: expected {expected:0.000}, found {inside} (lit {outside})");
        }
        // The light has no z component, so the shadow keeps the box's z range of ±0.5. The first
        // point lies beyond its end at 1.33, the other two beside it at z = ±0.8.
        foreach (Vector3 open in (ReadOnlySpan<Vector3>)[new(1.7f, 0, 0), new(0.9f, 0, 0.8f), new(0.9f, 0, -0.8f)])
            PixelAssert.Is(outside, image, camera.WorldToScreenPoint(open).X, camera.WorldToScreenPoint(open).Y, $"open ground at {open}", 0.03f);
    }

    [Fact]
    public void Both_views_of_a_split_screen_over_the_sky_show_the_one_shadow_where_it_falls()
    {
        Camera left = null!, right = null!;
        ScreenImage image = WindowHost.RenderFrames("shadow-split-sky", Width, Height / 2, () =>
        {
            RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.Dusk);
            left = TestScene.AddCamera("left", new Rect(0, 0, 0.5f, 1), Background, new Vector3(-1, 3, -5));
            // One view is in perspective and the other orthographic, so the shadow lookup is
            // tested under both projections as well as in both halves of the window.
            right = TestScene.AddCamera("right", new Rect(0.5f, 0, 0.5f, 1), Background, new Vector3(4, 2.5f, -3), orthographic: true);
            right.OrthographicSize = 2f;
            foreach (Camera camera in (Camera[])[left, right])
            {
                camera.ClearMode = CameraClearMode.Sky;
                // The direction is worked out from the position, so the cameras must already stand
                // in their places here.
                camera.Transform.Forward = new Vector3(0.4f, 0.3f, 0) - camera.Transform.Position;
            }
            TestScene.AddLight(new Vector3(1f, -1.2f, 0f));
            AddGround(3f);
            TestScene.AddBox("box", new Vector3(0, 0.5f, 0), new Color(0.85f, 0.35f, 0.2f));
        });

        foreach (Camera camera in (Camera[])[left, right])
        {
            // Both points share x = 0.9, within the shadow's 0.5 to 1.33. At z = −0.3 the ground
            // is inside the box's ±0.5 and at z = −1.1 outside it, yet still on the slab, which
            // ends at ±1.5.
            Color shadow = PixelAt(image, camera, new Vector3(0.9f, 0, -0.3f)), open = PixelAt(image, camera, new Vector3(0.9f, 0, -1.1f));
            Assert.True(shadow.R < open.R - 0.3f, $"{camera.Name}: shadow {shadow}, open ground {open}");
        }
    }

    [Fact]
    public void Turning_the_light_by_its_euler_angles_moves_the_shadow_to_the_other_side()
    {
        Camera camera = null!;
        Light light = null!;
        var (east, west) = WindowHost.WithWindow(Width, Height, host =>
        {
            camera = AddCamera(new Vector3(0, 5, -6), Vector3.Zero);
            // The starting direction does not matter, because the angles are set before the first
            // frame is drawn.
            light = TestScene.AddLight(-Vector3.UnitY);
            AddGround();
            TestScene.AddBox("box", new Vector3(0, 0.5f, 0), Color.White);
            // This local function hides the class's method of the same name: it turns the light
            // and leaves the shadow strength as it was.
            ScreenImage Frame(float yaw, string name)
            {
                // As the light panel sets it: tilted 50° down, turned about Y, the Z angle fixed at 90.
                light.Transform.EulerAngles = new Vector3(50, yaw, 90);
                host.RunFrame(WindowHost.DefaultDeltaTime);
                ScreenImage image = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                image.SavePng(WindowHost.PngPath(name));
                return image;
            }
            // Yaw 90 points the light towards +x and yaw 270 towards −x. The elements are
            // evaluated left to right, so the east picture is taken first.
            return (Frame(90, "shadow-light-east"), Frame(270, "shadow-light-west"));
        });

        // At 50° down, a box 1 unit high throws a shadow 1 / tan 50° ≈ 0.84 long, from 0.5 to 1.34
        // on one side. So 0.9 lies within it on that side and on open ground on the other.
        var right = new Vector3(0.9f, 0, 0);
        var left = new Vector3(-0.9f, 0, 0);
        Assert.True(PixelAt(east, camera, right).R < PixelAt(east, camera, left).R - 0.2f, "light towards +x: shadow on the right");
        Assert.True(PixelAt(west, camera, left).R < PixelAt(west, camera, right).R - 0.2f, "light towards −x: shadow on the left");
    }

    [Fact]
    public void Lit_surfaces_only_change_inside_the_shadow_a_sphere_casts_on_the_ground_below()
    {
        Camera camera = null!;
        var (shadowed, unshadowed) = WindowHost.WithWindow(Width, Height, host =>
        {
            camera = AddCamera(new Vector3(0, 4, -6), new Vector3(0, 0.8f, 0));
            Light light = TestScene.AddLight(-Vector3.UnitY);
            AddGround();
            TestScene.AddMesh("sphere", UnitMeshPool.Get.GetUnitSphere()!, new Vector3(0, 1.5f, 0), new Material((Shader?)null) { Color = new Color(0.3f, 0.55f, 0.9f) });
            // Tuple elements are evaluated in order, so the first picture has full shadow and the
            // second none. Nothing else in the scene changes between them, which lets the test
            // blame every difference on the shadow.
            return (Frame(host, light, 1f, "shadow-sphere"), Frame(host, light, 0f, "shadow-sphere-none"));
        });

        // The light falls straight down in parallel, so the shadow is a disc around the origin
        // with the sphere's own radius, whatever its height. Reading the radius from the mesh
        // keeps the limit below in step with it.
        float radius = UnitMeshPool.Get.GetUnitSphere()!.Bounds.Extents.X;
        var ground = new Quorvel.Platform.Plane(Vector3.UnitY, 0f);
        int changed = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            // Differences of up to three 8-bit steps count as unchanged.
            if (PixelAssert.Near(shadowed.GetPixel(x, y), unshadowed.GetPixel(x, y), 3f / 255f)) continue;
            changed++;
            // Adding 0.5 sends the ray through the middle of the pixel instead of its corner.
            Ray ray = camera.ScreenPointToRay(new Vector2(x + 0.5f, y + 0.5f));
            // The plane has no edges and also runs on behind the sphere, so changed pixels on the
            // sphere are caught too. A ray from (0, 4, −6) through the sphere's centre meets the
            // plane at z = 3.6, far from the shadow, and fails the distance check. Rays that miss
            // the plane fail here.
            Assert.True(ground.Raycast(ray, out float t), $"pixel ({x}, {y}) changed off the ground");
            Vector3 p = ray.GetPoint(t);
            Assert.True(new Vector2(p.X, p.Z).Length() < radius + 0.08f, $"pixel ({x}, {y}) changed at {p}, outside the sphere's shadow");
        }
        // Without a minimum count, two identical pictures would pass the loop without a single
        // check.
        Assert.True(changed > 500, $"the sphere's shadow shows ({changed} pixels)");
        Color centre = PixelAt(shadowed, camera, Vector3.Zero);
        Assert.True(MathF.Abs(centre.R - Ambient * Ground.R) < 0.03f, $"under the sphere only ambient light: {centre}");
    }

    [Fact]
    public void A_mesh_shadows_itself_an_overhang_darkens_its_own_base()
    {
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("shadow-self", Width, Height, () =>
        {
            // At a height of 1.2 the camera is below the table top's underside at 1.5, so it sees
            // the base beneath it.
            camera = AddCamera(new Vector3(0, 1.2f, -5), new Vector3(0, 0.5f, 0));
            TestScene.AddLight(-Vector3.UnitY);
            TestScene.AddMesh("table", TableMesh(), Vector3.Zero, new Material((Shader?)null) { Color = Ground });
        });

        // The top reaches x = ±1 and the base ±1.5, with the base's upper face at y = 0.1. Under a
        // vertical light x = 1.4 is therefore open and x = 0.7 covered, and the post, 0.1 to
        // either side of the middle, hides neither.
        Color open = PixelAt(image, camera, new Vector3(1.4f, 0.1f, 0));
        Color under = PixelAt(image, camera, new Vector3(0.7f, 0.1f, 0));
        Assert.True(open.R > 0.6f, $"the base beyond the top is lit: {open}");
        Assert.True(MathF.Abs(under.R - Ambient * Ground.R) < 0.03f, $"the base under the top is in the top's shadow: {under}");
    }

    [Fact]
    public void Immediate_drawing_neither_casts_nor_receives()
    {
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("shadow-immediate", Width, Height, () =>
        {
            camera = AddCamera(new Vector3(0, 5, -6), Vector3.Zero);
            TestScene.AddLight(-Vector3.UnitY);
            AddGround();
            // Under the vertical light this box shadows the ground from x = −2 to −1 and z = −0.5
            // to 0.5.
            TestScene.AddBox("caster", new Vector3(-1.5f, 1.5f, 0), Color.White, scale: new Vector3(1f, 0.2f, 1f));
            Material flat = TestScene.StateMaterial(Color.Green);
            RenderHook.Add(_ =>
            {
                flat.SetPass(0);
                // A quad floating over open ground, and one lying on the ground in the box's shadow.
                Quad(new Vector3(1.5f, 1.5f, 0), 0.5f);
                // The 0.01 lift keeps the quad from sharing a depth with the slab's top face.
                Quad(new Vector3(-1.5f, 0.01f, 0), 0.3f);
            });
        });

        Color open = PixelAt(image, camera, new Vector3(-1.5f, 0, -2f));
        PixelAssert.Is(open, image, camera.WorldToScreenPoint(new Vector3(1.5f, 0, 0.75f)).X, camera.WorldToScreenPoint(new Vector3(1.5f, 0, 0.75f)).Y, "ground under the immediate quad", 0.03f);
        // At z = 0.4 the ground is inside the box's shadow, which ends at 0.5, but past the green
        // quad, which ends at 0.3. The check also shows that shadows are on, without which the
        // quads prove nothing.
        Assert.True(PixelAt(image, camera, new Vector3(-1.5f, 0, 0.4f)).R < open.R - 0.2f, "the mesh box does cast");
        PixelAssert.Is(Color.Green, image, camera.WorldToScreenPoint(new Vector3(-1.5f, 0.01f, 0)).X, camera.WorldToScreenPoint(new Vector3(-1.5f, 0.01f, 0)).Y, "the quad in the shadow keeps its colour");
    }

    [Fact]
    public void A_mannequins_crossed_forearms_shadow_its_belly_and_leave_the_rest_of_its_trunk_as_lit()
    {
        MannequinBody body = MannequinBody.Woman;
        // From above, in front and a little from the figure's left: the forearms held before the chest
        // throw their shadow down and back onto the belly.
        var light = Vector3.Normalize(new Vector3(0.35f, -0.8f, -0.8f));
        Camera camera = null!;
        SceneObject figure = null!;
        var (shadowed, unshadowed) = WindowHost.WithWindow(Width, Height, host =>
        {
            camera = AddCamera(new Vector3(0.25f, 1.12f, 0.95f), new Vector3(0, 1.12f, 0));
            Light sun = TestScene.AddLight(light);
            AddGround(3f);
            figure = Mannequin.Build(body, body.Height);
            figure.GetComponent<Animator>()!.Play("arms crossed");
            return (Frame(host, sun, 1f, "shadow-mannequin"), Frame(host, sun, 0f, "shadow-mannequin-none"));
        });
        // The surface is taken after both pictures, so the points found on it match them only
        // while the figure holds the same pose through all the frames drawn.
        var skin = new PosedSurface(figure);
        HumanoidAvatar avatar = figure.GetComponent<Animator>()!.Avatar!;

        // Where the light through the middle of the right forearm (the one nearer the body) meets the trunk.
        Vector3 forearm = Vector3.Lerp(avatar.GetBone(HumanoidBone.RightLowerArm)!.Position, avatar.GetBone(HumanoidBone.RightHand)!.Position, 0.5f);
        RaycastHit belly = skin.TrunkSeen(camera, new Ray(forearm, light), light, "the forearm's shadow");
        Color inShadow = PixelAt(shadowed, camera, belly.Point), withoutShadow = PixelAt(unshadowed, camera, belly.Point);
        Assert.True(PixelAssert.Near(body.Color * Ambient, inShadow, 0.03f), $"the belly at {belly.Point} in the forearm's shadow has ambient light only: {inShadow}");
        // The part of the colour above ambient, 0.65, is scaled by the cosine between the surface
        // normal and the direction back to the light, hence the minus sign. A cosine of 0.6 would
        // give 0.39 of the body's red.
        float lightShare = (1f - Ambient) * Vector3.Dot(belly.Normal, -light) * body.Color.R;
        // Subtracting the two pictures cancels the ambient part, leaving what the shadow took
        // away.
        Assert.True(MathF.Abs(withoutShadow.R - inShadow.R - lightShare) < 0.06f, $"the shadow takes the light's share, {lightShare:0.000}: {withoutShadow} without, {inShadow} with it");

        // The upper chest above the arms, which nothing stands before as the light sees it.
        Vector3 chest = avatar.GetBone(HumanoidBone.Chest)!.Position + new Vector3(0, 0.1f, 0);
        // The bone lies inside the body, so its position is projected to the screen and a ray sent
        // back through that point to find the skin the camera sees.
        RaycastHit open = skin.TrunkSeen(camera, camera.ScreenPointToRay(camera.WorldToScreenPoint(chest)), light, "the upper chest");
        // The ray starts 0.005 off the skin towards the light, so that it does not hit the very
        // surface it leaves.
        Assert.False(skin.Raycast(new Ray(open.Point - light * 0.005f, -light), out _), $"nothing stands between the light and the chest at {open.Point}");
        Color lit = PixelAt(shadowed, camera, open.Point);
        Assert.True(lit.R > inShadow.R + 0.15f, $"the upper chest is lit: {lit}");
        Assert.True(PixelAssert.Near(PixelAt(unshadowed, camera, open.Point), lit, 3f / 255f), $"the lit chest at {open.Point} is the same with shadows and without: {lit}, {PixelAt(unshadowed, camera, open.Point)}");
    }

    /// <summary>
    /// Draws a level square whose sides are twice the given half, with its corners in order around
    /// the edge. It sets no material, so the caller must have called SetPass first.
    /// </summary>
    private static void Quad(Vector3 centre, float half)
    {
        Draw.Begin(DrawMode.Quads);
        Draw.Vertex(centre + new Vector3(-half, 0, -half));
        Draw.Vertex(centre + new Vector3(-half, 0, half));
        Draw.Vertex(centre + new Vector3(half, 0, half));
        Draw.Vertex(centre + new Vector3(half, 0, -half));
        Draw.End();
    }

    /// <summary>One mesh: a base slab, a post and a top one unit across, 1.5 units up.</summary>
    private static Mesh TableMesh()
    {
        Mesh box = UnitMeshPool.Get.GetUnitBox()!;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Appends a copy of the unit box, scaled per axis and then moved. The normals are copied
        // unscaled, which holds because a box's faces point along the axes and the sizes are
        // positive.
        void Add(Vector3 centre, Vector3 size)
        {
            // Taken before the vertices are added, this is the offset that makes the copy's
            // triangles point at its own corners. With 24 vertices per box, the second copy's
            // indices 0, 1, 2 become 24, 25, 26.
            int first = vertices.Count;
            foreach (Vector3 v in box.Vertices) vertices.Add(centre + v * size);
            normals.AddRange(box.Normals);
            foreach (int i in box.Triangles) indices.Add(first + i);
        }
        // The parts meet without gaps: the base spans y = 0 to 0.1, the post 0.1 to 1.5 and the
        // top 1.5 to 1.6.
        Add(new Vector3(0, 0.05f, 0), new Vector3(3f, 0.1f, 2f));
        Add(new Vector3(0, 0.8f, 0), new Vector3(0.2f, 1.4f, 0.2f));
        Add(new Vector3(0, 1.55f, 0), new Vector3(2f, 0.1f, 1.2f));
        var mesh = new Mesh { Name = "table", Vertices = vertices.ToArray() };
        mesh.Normals = normals.ToArray();
        mesh.Triangles = indices.ToArray();
        return mesh;
    }
}
