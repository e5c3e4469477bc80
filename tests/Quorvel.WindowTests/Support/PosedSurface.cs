using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// A mannequin's skin as it stands posed (the copy its renderer drew last), for rays that find where
/// light and sight meet it; ray casts hit surfaces they enter from outside.
/// </summary>
public sealed class PosedSurface
{
    private static readonly HumanoidBone[] Trunk = [HumanoidBone.Hips, HumanoidBone.Spine, HumanoidBone.Chest];
    private readonly SkinnedMeshRenderer _skin;
    private readonly MeshCollider _collider;

    public PosedSurface(SceneObject figure)
    {
        _skin = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        _collider = _skin.SceneObject.AddComponent<MeshCollider>();
        _collider.SharedMesh = _skin.DrawnMesh;
    }

    public bool Raycast(Ray ray, out RaycastHit hit) => _collider.Raycast(ray, out hit, 100f);

    /// <summary>
    /// Where <paramref name="ray"/> first meets the skin, checked to be on the trunk (its nearest vertex
    /// moves mostly with the hips, spine or chest), in sight of <paramref name="camera"/> and facing the
    /// light that shines along <paramref name="light"/>.
    /// </summary>
    public RaycastHit TrunkSeen(Camera camera, Ray ray, Vector3 light, string what)
    {
        Assert.True(Raycast(ray, out RaycastHit hit), $"{what}: the ray from {ray.Origin} along {ray.Direction} meets the body");
        HumanoidBone bone = MainBone(NearestVertex(hit.Point));
        Assert.True(Trunk.Contains(bone), $"{what}: {hit.Point} is on the trunk, not on the {bone}");
        Vector3 eye = camera.Transform.Position;
        Assert.True(Raycast(new Ray(eye, Vector3.Normalize(hit.Point - eye)), out RaycastHit seen) && Vector3.Distance(seen.Point, hit.Point) < 0.005f,
            $"{what}: the camera sees {hit.Point} (its sight meets the body at {seen.Point})");
        Assert.True(Vector3.Dot(hit.Normal, -light) > 0.3f, $"{what}: {hit.Point} faces the light (normal {hit.Normal})");
        return hit;
    }

    private int NearestVertex(Vector3 world)
    {
        Vector3 local = _skin.Transform.InverseTransformPoint(world);
        Vector3[] vertices = _skin.DrawnMesh!.Vertices;
        int nearest = 0;
        for (int i = 1; i < vertices.Length; i++)
            if (Vector3.DistanceSquared(vertices[i], local) < Vector3.DistanceSquared(vertices[nearest], local)) nearest = i;
        return nearest;
    }

    private HumanoidBone MainBone(int vertex)
    {
        BoneWeight w = _skin.Weights[vertex];
        (int Bone, float Weight) main = (w.Bone0, w.Weight0);
        foreach ((int bone, float weight) in (ReadOnlySpan<(int, float)>)[(w.Bone1, w.Weight1), (w.Bone2, w.Weight2), (w.Bone3, w.Weight3)])
            if (weight > main.Weight) main = (bone, weight);
        return (HumanoidBone)main.Bone;
    }
}
