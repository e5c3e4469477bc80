/*
 * Checks that SkinnedMeshRenderer deforms its mesh by weighted bones, culls by the deformed bounds
 * and falls back to the rest mesh when its skin data is unusable. The first tests use a quad with
 * two bones, small enough to work out by hand. The later ones use whole mannequins to check
 * allocations, weights and height, and the last one checks their thumbnails. Deform is called
 * directly where only the mesh matters, and the runner is stepped where drawing or animation is
 * involved.
 */
namespace Quorvel.Platform.Tests.Animation;

public class SkinnedMeshRendererTests
{
    public SkinnedMeshRendererTests() => Engine.Reset();

    /// <summary>A unit quad moved wholly by the second of two bones, the renderer at the origin.</summary>
    private static (SkinnedMeshRenderer Skin, Transform Moving) TwoBoneQuad()
    {
        var mesh = new Mesh { Name = "quad" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        var still = new SceneObject("still").Transform;
        var moving = new SceneObject("moving").Transform;
        var o = new SceneObject("skin");
        // With identity bind poses, a vertex moves by its bone's own transform. The first three
        // vertices follow the second bone alone, while the fourth is split evenly between both.
        var skin = o.AddComponent(new SkinnedMeshRenderer
        {
            SharedMesh = mesh,
            Bones = [still, moving],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
            Weights = [new BoneWeight(1, 1f), new BoneWeight(1, 1f), new BoneWeight(1, 1f), new BoneWeight(0, 0.5f, 1, 0.5f)],
        });
        return (skin, moving);
    }

    [Fact]
    public void The_posed_mesh_follows_the_bones_by_their_weights_and_the_rest_mesh_stays()
    {
        var (skin, moving) = TwoBoneQuad();
        moving.Position = new Vector3(0, 4, 0);
        moving.Rotation = Quat.AngleAxis(90, Vector3.UnitZ);
        skin.Deform();
        Vector3[] posed = skin.DrawnMesh!.Vertices;
        // Turning (−0.5, −0.5) by 90 degrees about Z gives (0.5, −0.5), and moving it up by 4
        // gives (0.5, 3.5).
        Approx.Equal(new Vector3(0.5f, 3.5f, 0), posed[0]);
        // The still bone leaves this corner at (0.5, −0.5) and the moving one takes it to (0.5,
        // 4.5); half of each gives (0.5, 2).
        Approx.Equal(new Vector3(0.5f, -0.5f, 0) * 0.5f + new Vector3(0.5f, 4.5f, 0) * 0.5f, posed[3]);
        Assert.NotSame(skin.SharedMesh, skin.DrawnMesh);
        Assert.Same(skin.SharedMesh, ((ISkinnedMeshRenderer)skin).SharedMesh);
        Approx.Equal(new Vector3(-0.5f, -0.5f, 0), skin.SharedMesh!.Vertices[0]);
    }

    [Fact]
    public void Culling_uses_the_posed_bounds()
    {
        var (skin, moving) = TwoBoneQuad();
        moving.Position = new Vector3(40, 0, 0);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Looks at the moved quad from 5 in front of it, far to the side of the rest quad at the
        // origin, so culling by rest bounds would hide it.
        camera.Transform.Position = new Vector3(40, 0, -5);
        Engine.Runner.Step(1f / 60f);
        Assert.True(skin.IsVisible, "the moved quad is in view, its rest place is not");
        Assert.True(skin.WorldBounds!.Value.Contains(new Vector3(40, 0, 0)));
    }

    [Fact]
    public void A_broken_skin_is_logged_once_and_draws_the_rest_mesh()
    {
        var (skin, _) = TwoBoneQuad();
        // One weight for four vertices makes the skin unusable.
        skin.Weights = [new BoneWeight(0, 1f)];
        using LogCapture log = Log.Capture();
        skin.Deform();
        // The second call meets the same fault and must not log it again, or a broken skin would
        // fill the log frame by frame.
        skin.Deform();
        Assert.Single(log.Lines);
        Assert.Same(skin.SharedMesh, skin.DrawnMesh);

        // The count is right now, but the last vertex names bone 5 of two. Setting new weights
        // lets the new fault be logged, which makes two lines in all.
        skin.Weights = [new BoneWeight(0, 1f), new BoneWeight(0, 1f), new BoneWeight(0, 1f), new BoneWeight(5, 1f)];
        skin.Deform();
        Assert.Equal(2, log.Lines.Count);
        Assert.Same(skin.SharedMesh, skin.DrawnMesh);
    }

    [Fact]
    public void Posing_and_skinning_a_walking_mannequin_allocate_nothing_per_frame()
    {
        var rig = new MannequinRig();
        rig.Animator.Play("walking");
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -4);
        // The warm-up runs let buffers and other one-time allocations happen before the ten
        // measured frames.
        Allocations.AssertNoneOnceWarm(() => Engine.Runner.Step(1f / 60f), warmRuns: 3, measuredRuns: 10);
    }

    [Fact]
    public void Mannequins_have_a_few_thousand_vertices_each_weighted_to_one_whole()
    {
        foreach (MannequinBody body in MannequinBody.All)
        {
            Engine.Reset();
            var rig = new MannequinRig(body);
            int count = rig.Skin.SharedMesh!.VertexCount;
            Assert.InRange(count, 2000, 8000);
            // Weights that did not add up to 1 would pull a vertex towards the origin or away from
            // it.
            foreach (BoneWeight w in rig.Skin.Weights)
                Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 1e-4f);
            Assert.Equal(body.Height, rig.Skin.SharedMesh.Bounds.Size.Y, 0.01f * body.Height);
        }
    }

    [Theory]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0f, 1.78f)]
    [InlineData(float.NaN, 1.78f)]
    public void A_mannequin_stands_as_tall_as_asked_or_at_its_own_height(float asked, float expected)
    {
        using LogCapture log = Log.Capture();
        SceneObject figure = Mannequin.Build(MannequinBody.Man, asked);
        // A height that cannot be used is replaced by the body's own and logged once. NaN equals
        // nothing, so that case expects a line too.
        Assert.Equal(asked == expected ? 0 : 1, log.Lines.Count);
        var skin = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        skin.Deform();
        Assert.Equal(expected, skin.WorldBounds!.Value.Max.Y, 0.02f * expected);
    }

    [Fact]
    public void Each_body_has_a_thumbnail_in_its_own_colour()
    {
        var seen = new List<Color>();
        foreach (MannequinBody body in MannequinBody.All)
        {
            Texture2D picture = Mannequin.Thumbnail(body, 64);
            Assert.Equal(64, picture.Width);
            byte[] p = picture.Pixels;
            // Pixels take four bytes with alpha last, so this is the first pixel's alpha: the
            // corner must be transparent.
            Assert.Equal(0, p[3]);
            // The byte offset of the pixel in column 32 of row 32, which is 2080 × 4 = 8320.
            int middle = (32 * 64 + 32) * 4;
            Assert.Equal(255, p[middle + 3]);
            var c = new Color(p[middle] / 255f, p[middle + 1] / 255f, p[middle + 2] / 255f);
            // Shading may darken or lighten the figure, so the factor is taken from red, and green
            // and blue must follow it to show the same hue.
            float scale = c.R / body.Color.R;
            Assert.Equal(body.Color.G * scale, c.G, 0.03f);
            Assert.Equal(body.Color.B * scale, c.B, 0.03f);
            // Compares the bodies' own colours, not the pixels: any two must differ by at least
            // 0.3 summed over the three channels.
            Assert.DoesNotContain(seen, s => MathF.Abs(s.R - body.Color.R) + MathF.Abs(s.G - body.Color.G) + MathF.Abs(s.B - body.Color.B) < 0.3f);
            seen.Add(body.Color);
        }
    }
}
