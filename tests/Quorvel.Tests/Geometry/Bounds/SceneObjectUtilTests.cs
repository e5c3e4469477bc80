/*
 * Checks how scene objects are classified and how hierarchies of them are collected. An object's
 * type comes from the live content it shows, following a fixed precedence, and mesh lookup
 * likewise passes over missing or destroyed meshes. The hierarchy tests cover listing a tree,
 * reducing a collection to its topmost entries and recognising framework objects by a marker on
 * the root. Every test builds its own objects on a freshly reset engine.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Geometry.Bounds.BoundsFixtures;

namespace Quorvel.Tests.Geometry.Bounds;

public class SceneObjectUtilTests
{
    public SceneObjectUtilTests() => Engine.Reset();

    /// <summary>
    /// Type precedence decides, not the order of the components: a light added before a camera
    /// still gives Camera. Content without a live asset does not count, so a destroyed mesh beside
    /// a light gives Light. Terrain is the exception and needs no data to be Terrain.
    /// </summary>
    public static TheoryData<string, ObjectType> Classifications => new()
    {
        { "mesh and light", ObjectType.Mesh },
        { "skinned mesh", ObjectType.Mesh },
        { "terrain without data", ObjectType.Terrain },
        { "sprite and camera", ObjectType.Sprite },
        { "sprite renderer without sprite", ObjectType.Empty },
        { "destroyed mesh and light", ObjectType.Light },
        { "destroyed sprite", ObjectType.Empty },
        { "light and camera", ObjectType.Camera },
        { "light", ObjectType.Light },
        { "particle system", ObjectType.ParticleSystem },
        { "empty", ObjectType.Empty },
    };

    [Theory]
    [MemberData(nameof(Classifications))]
    public void Object_gets_the_type_of_the_first_thing_it_shows(string content, ObjectType expected) =>
        Assert.Equal(expected, SceneObjectUtil.GetObjectTypeFlag(Build(content)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Filter_without_a_live_mesh_gives_way_to_the_skinned_renderers_mesh(bool filterMeshDestroyed)
    {
        var o = new SceneObject("skinned");
        // The filter is present in both cases, holding either null or a destroyed mesh, so finding
        // a filter must not end the search.
        o.AddComponent(new MeshFilter { SharedMesh = filterMeshDestroyed ? Destroyed(MeshWithBounds(Vector3.Zero, Vector3.One)) : null });
        var skinnedMesh = MeshWithBounds(Vector3.One, Vector3.One);
        o.AddComponent(new SkinnedMeshRenderer { SharedMesh = skinnedMesh });

        Assert.Same(skinnedMesh, SceneObjectUtil.GetObjectMesh(o));
    }

    [Fact]
    public void Hierarchy_lists_active_objects_depth_first_and_leaves_out_inactive_subtrees()
    {
        var root = new SceneObject("root");
        var a = Child("a", root);
        var a1 = Child("a1", a);
        var hidden = Child("hidden", root);
        Child("under hidden", hidden);
        var b = Child("b", root);
        // Only this object is switched off; its child is left out because the walk does not enter
        // an inactive subtree.
        hidden.SetActive(false);

        List<SceneObject> listed = SceneObjectUtil.GetAllObjectsInHierarchy(root);

        Assert.Equal(new[] { root, a, a1, b }, listed);
        // The list is sized for exactly the objects it holds, so the hidden ones must not be
        // counted either.
        Assert.Equal(4, listed.Capacity);
        Assert.Empty(SceneObjectUtil.GetAllObjectsInHierarchy(hidden));
    }

    [Fact]
    public void Collecting_a_hierarchy_replaces_the_lists_contents()
    {
        var root = new SceneObject("root");
        var child = Child("child", root);
        // The stale entry must be gone afterwards, which lets callers reuse one list across calls.
        var list = new List<SceneObject> { new("stale") };

        SceneObjectUtil.CollectAllObjectsInHierarchy(root, list);

        Assert.Equal(new[] { root, child }, list);
    }

    [Fact]
    public void Top_level_objects_keep_collection_order_and_drop_descendants_of_other_entries()
    {
        var parent = new SceneObject("parent");
        var child = Child("child", parent);
        var grandChild = Child("grand child", child);
        var unrelated = new SceneObject("unrelated");

        Assert.Equal(new[] { parent, unrelated }, SceneObjectUtil.GetTopLevelObjects(new[] { parent, child, unrelated }));
        // The descendant comes first and its direct parent is missing from the collection, so the
        // check has to look at all entries and climb past the nearest parent.
        Assert.Equal(new[] { parent }, SceneObjectUtil.GetTopLevelObjects(new[] { grandChild, parent }));
        // An object is not its own descendant, so repeated entries both stay. The parent is not in
        // this collection, which makes child a top-level entry.
        Assert.Equal(new[] { child, child }, SceneObjectUtil.GetTopLevelObjects(new[] { child, grandChild, child }));
        Assert.Empty(SceneObjectUtil.GetTopLevelObjects(null));
    }

    [Fact]
    public void Framework_objects_are_known_by_the_marker_on_their_root()
    {
        var frame = new SceneObject("frame");
        frame.AddComponent<TestFrameworkRoot>();
        var helper = Child("helper", frame);
        var user = new SceneObject("user");
        var markedChild = Child("marked child", user);
        // The marker sits below the root here. Only the root counts, and it has no marker, so even
        // the marked object itself is not a framework object.
        markedChild.AddComponent<TestFrameworkRoot>();

        Assert.True(SceneObjectUtil.IsFrameworkObject(frame));
        Assert.True(SceneObjectUtil.IsFrameworkObject(helper));
        Assert.False(SceneObjectUtil.IsFrameworkObject(markedChild));
    }
}
