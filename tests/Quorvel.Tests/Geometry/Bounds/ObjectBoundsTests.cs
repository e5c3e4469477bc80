/*
 * Checks the boxes computed for scene objects in model space, in world space and on the screen. An
 * object's type decides where its model box comes from: mesh, sprite or terrain data, or the size
 * in the query config for objects without a volume of their own. The world and screen results
 * build on that box and the object's transform, and the config's type mask can rule an object out
 * altogether. Objects come from BoundsFixtures and are created after the engine reset that
 * precedes each test.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Platform.Tests.Approx;
using static Quorvel.Tests.Geometry.Bounds.BoundsFixtures;

namespace Quorvel.Tests.Geometry.Bounds;

public class ObjectBoundsTests
{
    /// <summary>
    /// Lets every object type through and gives objects without a volume a box of size 1, which is
    /// where the unit sizes expected below come from.
    /// </summary>
    private static readonly QueryConfig AllUnitSize = new(ObjectTypeUtil.AllTypesMask, Vector3.One);

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with a fresh engine.
    /// </summary>
    public ObjectBoundsTests() => Engine.Reset();

    [Fact]
    public void Sprite_box_encloses_its_vertices_flat_and_a_renderer_without_sprite_has_none()
    {
        // The vertices span -1 to 3 on X and -2 to 2 on Y, which gives centre (1, 0, 0) and size
        // (4, 4, 0).
        var renderer = new SceneObject("sprite").AddComponent(new SpriteRenderer { Sprite = SpriteOf(new Vector2(-1, 0), new Vector2(3, 2), new Vector2(0, -2)) });

        AxisAlignedBox box = SpriteBoundsUtil.CalcModelBox(renderer);

        Assert.True(box.IsValid);
        Equal(V(1, 0, 0), box.Center);
        Equal(V(4, 4, 0), box.Size);
        Assert.False(SpriteBoundsUtil.CalcModelBox(new SceneObject("bare").AddComponent<SpriteRenderer>()).IsValid);
        // The renderer still refers to a sprite here, but a destroyed one counts as none.
        Assert.False(SpriteBoundsUtil.CalcModelBox(Build("destroyed sprite").GetComponent<SpriteRenderer>()!).IsValid);
        Assert.False(ObjectBounds.CalcSpriteModelAABB(new SceneObject("no renderer")).IsValid);
    }

    /// <summary>
    /// Each row holds text instead of an object, so the object is built inside the test, after the
    /// engine reset. The sprite runs from 0 to 1, hence its centre at 0.5; the rows with centre 0
    /// and size 1 take the config's unit size.
    /// </summary>
    public static TheoryData<string, bool, float, float> ModelBoxes => new()
    {
        // content, valid, centre x, size x
        { "mesh", true, 1f, 2f },
        { "terrain without data", false, 0f, 0f },
        { "destroyed mesh", true, 0f, 1f }, // shows nothing, so it is measured as an empty object
        { "sprite", true, 0.5f, 1f },
        { "light", true, 0f, 1f },
        { "camera", true, 0f, 1f },
        { "particle system", true, 0f, 1f },
        { "empty", true, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(ModelBoxes))]
    public void Model_box_follows_the_object_type(string content, bool valid, float centerX, float sizeX)
    {
        SceneObject o = Build(content);

        AxisAlignedBox box = ObjectBounds.CalcModelAABB(o, AllUnitSize, SceneObjectUtil.GetObjectTypeFlag(o));

        Assert.Equal(valid, box.IsValid);
        // The numbers of an invalid box carry no meaning here, so only the flag is compared.
        if (!valid) return;
        Equal(centerX, box.Center.X);
        Equal(sizeX, box.Size.X);
    }

    [Fact]
    public void Terrain_box_is_the_box_of_its_data_and_none_without_data()
    {
        SceneObject terrain = Build("terrain with data");
        // The expected box is read from the terrain data itself, so the test does not depend on
        // the default size of new data.
        Platform.Bounds expected = terrain.GetComponent<Terrain>()!.TerrainData!.Bounds;

        AxisAlignedBox box = ObjectBounds.CalcModelAABB(terrain, AllUnitSize, ObjectType.Terrain);

        Assert.True(box.IsValid);
        Assert.Equal((expected.Center, expected.Size), (box.Center, box.Size));
        Assert.False(ObjectBounds.CalcModelAABB(Build("terrain without data"), AllUnitSize, ObjectType.Terrain).IsValid);
    }

    [Theory]
    [InlineData("mesh")]
    [InlineData("sprite")]
    [InlineData("light")]
    [InlineData("particle system")]
    public void A_type_the_config_leaves_out_gets_invalid_boxes_and_a_zero_screen_rect(string content)
    {
        Camera camera = TestCamera.Create();
        SceneObject o = Build(content);
        o.Transform.Position = V(0, 0, 10);
        // Clears just this object's bit in the mask. The object stands at z = 10, in view of the
        // camera, so the zero rectangle can only come from the mask; the last check confirms this
        // with the full mask.
        var config = new QueryConfig(ObjectTypeUtil.AllTypesMask & ~SceneObjectUtil.GetObjectTypeFlag(o), Vector3.One);

        Assert.False(ObjectBounds.CalcWorldAABB(o, config).IsValid);
        Assert.False(ObjectBounds.CalcWorldOBB(o, config).IsValid);
        Assert.Equal(Rect.Zero, ObjectBounds.CalcScreenRect(o, camera, config));
        Assert.True(ObjectBounds.CalcScreenRect(o, camera, AllUnitSize).Width > 0f);
    }

    [Fact]
    public void Light_world_box_encloses_its_unit_box_scaled_and_turned_about_its_position()
    {
        SceneObject light = Build("light");
        light.Transform.Position = V(1, 2, 3);
        light.Transform.Rotation = Quat.AngleAxis(45f, Vector3.UnitY);
        // Scale is applied before the turn, so the box is 2 long on its own X axis and turns with
        // the object. Height is untouched by a turn about Y and stays 1.
        light.Transform.LocalScale = V(2, 1, 1);

        AxisAlignedBox world = ObjectBounds.CalcWorldAABB(light, AllUnitSize);

        // The 2 x 1 footprint turned by 45 degrees spans (2 + 1) / sqrt 2 on X and Z.
        float span = 3f / MathF.Sqrt(2f);
        Assert.True(world.IsValid);
        Equal(V(1, 2, 3), world.Center);
        Equal(V(span, 1, span), world.Size);
    }

    [Fact]
    public void World_oriented_box_takes_lossy_scale_world_centre_and_rotation_and_keeps_a_mirrored_size()
    {
        var parent = new SceneObject("parent");
        // The parent's scale of 2 also stretches the child's offset: (0, 0, 5) + 2 × (1, 0, 0) =
        // (2, 0, 5).
        parent.Transform.Position = V(0, 0, 5);
        parent.Transform.LocalScale = V(2, 2, 2);
        SceneObject o = Build("mesh");
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalPosition = V(1, 0, 0);
        o.Transform.LocalRotation = Quat.AngleAxis(90f, Vector3.UnitZ);
        o.Transform.LocalScale = V(1, 1, -1);

        OrientedBox box = ObjectBounds.CalcWorldOBB(o, AllUnitSize);

        Assert.True(box.IsValid);
        // Model centre (1, 0, 0) turned onto +Y, scaled by 2, added to the object's world position (2, 0, 5).
        Equal(V(2, 2, 5), box.Center);
        // The model size of 2 times the combined scale (2, 2, -2). The minus sign on Z survives,
        // so code that uses this size must be ready for negative values.
        Equal(V(4, 4, -4), box.Size);
        SameRotation(Quat.AngleAxis(90f, Vector3.UnitZ), box.Rotation);
        Assert.Equal(box.Size, ObjectBounds.CalcMeshWorldOBB(o).Size);
        // A mesh object has no sprite box and a light has no mesh box; both come back invalid.
        Assert.False(ObjectBounds.CalcSpriteWorldOBB(o).IsValid);
        Assert.False(ObjectBounds.CalcMeshWorldOBB(Build("light")).IsValid);
    }

    [Fact]
    public void Collection_box_unites_the_valid_boxes_only()
    {
        // The mesh box runs from 0 to 2 on X in model space, so the two objects cover 10 to 12 and
        // 20 to 22.
        SceneObject a = Build("mesh");
        a.Transform.Position = V(10, 0, 0);
        SceneObject noData = Build("terrain without data");
        SceneObject b = Build("mesh");
        b.Transform.Position = V(20, 0, 0);

        // The object without data comes first on purpose: a union that started from its box would
        // reach back to the origin.
        AxisAlignedBox union = ObjectBounds.CalcObjectCollectionWorldAABB(new[] { noData, a, b }, AllUnitSize);

        // The invalid box's zero numbers at the origin take no part: the union starts at the first mesh.
        Assert.True(union.IsValid);
        Equal(V(10, -1, -1), union.GetMinB());
        Equal(V(22, 1, 1), union.GetMax());
        // With no valid box to start from, the union is invalid too, whether the collection is
        // empty or not.
        Assert.False(ObjectBounds.CalcObjectCollectionWorldAABB(new[] { noData }, AllUnitSize).IsValid);
        Assert.False(ObjectBounds.CalcObjectCollectionWorldAABB([], AllUnitSize).IsValid);
    }

    [Fact]
    public void Screen_rect_covers_only_what_lies_in_front_of_the_near_plane()
    {
        Camera camera = TestCamera.Create();
        SceneObject inFront = Build("empty");
        inFront.Transform.Position = V(0, 0, 10);
        SceneObject straddling = Build("empty");
        straddling.Transform.Position = V(0, 0, 0.5f);
        straddling.Transform.LocalScale = V(1, 1, 3);
        SceneObject behind = Build("empty");
        behind.Transform.Position = V(0, 0, -5);

        // An unturned object's box equals its world box, so both ways to the screen must give
        // exactly the same rectangle.
        Assert.True(ObjectBounds.CalcWorldAABB(inFront, AllUnitSize).GetScreenRect(camera, out Rect expected));
        Assert.Equal(expected, ObjectBounds.CalcScreenRect(inFront, camera, AllUnitSize));
        // The straddling box spans z -1 to 2; its visible part runs from the near plane (0.3) to 2.
        Rect partial = ObjectBounds.CalcScreenRect(straddling, camera, AllUnitSize);
        // The visible part is rebuilt by hand: centre (0.3 + 2) / 2 = 1.15 and depth 2 - 0.3 =
        // 1.7.
        Assert.True(new AxisAlignedBox(V(0, 0, 1.15f), V(1, 1, 1.7f)).GetScreenRect(camera, out Rect visible));
        Equal(new Vector2(visible.X, visible.Y), new Vector2(partial.X, partial.Y), 1e-2f);
        Equal(new Vector2(visible.Width, visible.Height), new Vector2(partial.Width, partial.Height), 1e-2f);
        // This box spans z -5.5 to -4.5, entirely behind the camera, so nothing is left to
        // project.
        Assert.Equal(Rect.Zero, ObjectBounds.CalcScreenRect(behind, camera, AllUnitSize));
    }
}
