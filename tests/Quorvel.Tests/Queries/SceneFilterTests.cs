/*
 * Checks that the ray cast filter and the overlap filter, which share a base class, apply the same
 * rules to hits and to plain objects. An entry stays when its type is allowed, it is not ignored
 * and its layer is in the mask. The constructor builds one object per case of interest, and each
 * theory row runs them through both filters, comparing the surviving names in order.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Queries;

public class SceneFilterTests
{
    private static readonly Ray AlongX = new(Vector3.Zero, Vector3.UnitX);

    private readonly SceneObject _mesh, _sprite, _light, _onLayer7;

    public SceneFilterTests()
    {
        Engine.Reset();
        _mesh = WithMesh("mesh");
        _sprite = new SceneObject("sprite");
        _sprite.AddComponent(new SpriteRenderer { Sprite = new Sprite([Vector2.Zero, Vector2.One], []) });
        _light = new SceneObject("light");
        _light.AddComponent<Light>();
        _onLayer7 = WithMesh("mesh on layer 7");
        _onLayer7.Layer = 7;
    }

    private static SceneObject WithMesh(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent(new MeshFilter { SharedMesh = new Mesh { Vertices = [Vector3.Zero, Vector3.One] } });
        return o;
    }

    /// <summary>
    /// Builds a new list at each access, so a filter that removes entries cannot affect the next
    /// use.
    /// </summary>
    private List<SceneObject> All => [_light, _mesh, _sprite, _onLayer7];

    /// <summary>
    /// Bit n of the mask stands for layer n: 1 &lt;&lt; 7 keeps layer 7 alone, ~(1 &lt;&lt; 7)
    /// drops just that layer, -1 has all bits set and 0 none. An empty type list lets nothing
    /// through.
    /// </summary>
    public static TheoryData<ObjectType[], bool, int, string[]> Cases => new()
    {
        { [], false, -1, [] },
        { [ObjectType.Mesh], false, -1, ["mesh", "mesh on layer 7"] },
        { [ObjectType.Mesh, ObjectType.Sprite], false, -1, ["mesh", "sprite", "mesh on layer 7"] },
        { [ObjectType.Mesh], true, -1, ["mesh on layer 7"] },
        { [ObjectType.Mesh, ObjectType.Light], false, ~(1 << 7), ["light", "mesh"] },
        { [ObjectType.Mesh, ObjectType.Light], false, 1 << 7, ["mesh on layer 7"] },
        { [ObjectType.Mesh, ObjectType.Light, ObjectType.Sprite], false, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BothFiltersRemoveByTypeIgnoreListAndLayerKeepingTheOrder(ObjectType[] allowed, bool ignoreMesh, int layerMask, string[] kept)
    {
        var rayFilter = new SceneRaycastFilter { LayerMask = layerMask };
        var overlapFilter = new SceneOverlapFilter { LayerMask = layerMask };
        foreach (SceneObjectFilter filter in new SceneObjectFilter[] { rayFilter, overlapFilter })
        {
            filter.AllowedObjectTypes.AddRange(allowed);
            if (ignoreMesh) filter.IgnoredObjects.Add(_mesh);
        }

        // Each object's index serves as its distance, so the hits start in the same order as the
        // objects and one expected list fits both filters.
        List<ObjectRayHit> hits = All.Select((o, i) => new ObjectRayHit(AlongX, o, Vector3.UnitY, i)).ToList();
        rayFilter.FilterHits(hits);
        Assert.Equal(kept, hits.Select(h => h.HitObject.Name));

        List<SceneObject> objects = All;
        overlapFilter.FilterObjects(objects);
        Assert.Equal(kept, objects.Select(o => o.Name));
    }

    [Fact]
    public void AFreshFilterLetsNothingThroughOnAllLayers()
    {
        var filter = new SceneRaycastFilter();
        Assert.Empty(filter.AllowedObjectTypes);
        Assert.Empty(filter.IgnoredObjects);
        Assert.Equal(-1, filter.LayerMask);
        Assert.False(filter.Passes(_mesh));
    }
}
