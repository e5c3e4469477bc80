/*
 * Runs the sort and both filters over reused lists and asserts that a warmed-up pass allocates
 * nothing, then checks what the last pass left behind. Everything that must be allocated, such as
 * hit records, filters and list storage, is made before the measured function.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Queries;

/// <summary>Scene ray casts sort and filter their hits on every pointer move: neither step may allocate.</summary>
public class HitListAllocationTests
{
    [Fact]
    public void SortingAndFilteringHitsAllocateNothing()
    {
        Engine.Reset();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        var mesh = new SceneObject("mesh");
        mesh.AddComponent(new MeshFilter { SharedMesh = new Mesh { Vertices = [Vector3.Zero, Vector3.One] } });
        var light = new SceneObject("light");
        light.AddComponent<Light>();
        // Room for eight exceeds the three hits and two objects added per pass, so refilling does
        // not grow the lists.
        var hits = new List<ObjectRayHit>(8);
        var objects = new List<SceneObject>(8);
        var rayFilter = new SceneRaycastFilter();
        var overlapFilter = new SceneOverlapFilter();
        rayFilter.AllowedObjectTypes.Add(ObjectType.Mesh);
        overlapFilter.AllowedObjectTypes.Add(ObjectType.Mesh);
        ObjectRayHit[] found = [new(ray, light, Vector3.UnitY, 3f), new(ray, mesh, Vector3.UnitY, 1f), new(ray, mesh, Vector3.UnitY, 2f)];

        // Filtering removes entries from the lists, so each pass must refill them to have the same
        // work to do.
        void Query()
        {
            hits.Clear();
            hits.AddRange(found);
            ObjectRayHit.SortByHitDistance(hits);
            rayFilter.FilterHits(hits);
            objects.Clear();
            objects.Add(light);
            objects.Add(mesh);
            overlapFilter.FilterObjects(objects);
        }

        Allocations.AssertNoneOnceWarm(Query);
        // The light at distance 3 is filtered out and the meshes come back as 1, 2. LINQ
        // allocates, so it stays outside the measured function.
        Assert.Equal([1f, 2f], hits.Select(h => h.HitDistance));
        Assert.Equal([mesh], objects);
    }
}
