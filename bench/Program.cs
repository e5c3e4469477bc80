using Quorvel.Bench;
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Services;

// Builds and queries the triangle tree of a 100k-triangle mesh, a sphere tree of 10k items, the
// scene object tree of 10k objects and the scene service over them, and compares each query with
// the loop it replaces; every answer is checked against that loop. Then one frame of the gizmo
// engine's update over 50 gizmos, vertex snapping on a 100k-vertex mesh, and frames of an object
// universal gizmo hovered and dragged. "capture [PNG]" times the PNG encoding and file write of a 1280×720
// capture (or of the given saved frame). "mannequin" poses, skins and draws a mannequin; "viewer" runs the
// pose viewer's frames and a capture; "pick" picks an 8000×8000 photo for its backdrop.
// "dotnet run -c Release --project bench" prints the figures; an argument runs one part alone, and
// "queries-run tree|loop|none RAYS" is one process of pointer picks for timing from outside. "render"
// and "viewer" take "msaa" or "no-msaa" after them to open their window with or without multisampled
// edges (the host's choice otherwise); Raylib keeps the first window's choice for the whole process.
string part = args.Length > 0 ? args[0] : "all";
const int Runs = 9;
const int RayCount = 200;
var random = new Random(11);

if (part is "all" or "mesh") MeasureMeshTrees();
if (part is "all" or "spheres") MeasureSphereTree();
if (part is "all" or "scene") SceneTreeBench.Measure(Runs, random);
if (part is "all" or "queries") SceneQueryBench.Measure(Runs, random);
if (part is "all" or "gizmos") GizmoHoverBench.Measure(Runs);
if (part is "all" or "snap") VertexSnapBench.Measure(Runs);
if (part is "all" or "universal") UniversalGizmoBench.Measure(Runs);
if (part is "all" or "capture") CaptureBench.Measure(Runs, part == "capture" && args.Length > 1 ? args[1] : null);
if (part is "all" or "mannequin") MannequinBench.Measure(Runs);
if (part is "all" or "render") RenderBench.Measure(Multisampling());
if (part is "all" or "viewer") ViewerBench.Measure(Multisampling());
if (part is "all" or "pick") GalleryPickBench.Measure();
if (part is "queries-run") SceneQueryBench.Run(args[1], int.Parse(args[2]), random);
return 0;

bool Multisampling() => args.Length > 1 && args[1] is "msaa" or "no-msaa" ? args[1] == "msaa" : RaylibHost.Multisampling;

void MeasureMeshTrees()
{
    Matrix4x4 stretched = Mat.TRS(new Vector3(3, -1, 8), Quat.Euler(20, 35, 0), new Vector3(2, 0.5f, 1.5f));
    MeasureMeshTree(BenchMesh.BumpySphere(224, 224), stretched, RaysTowards(stretched.GetPosition(), 1.5f));
    MeasureMeshTree(BenchMesh.Terrain(224, 224), Matrix4x4.Identity,
        RaysFrom(() => new Vector3(112f + 150f * Signed(), 60f, 112f + 150f * Signed()), () => new Vector3(224f * random.NextSingle(), 0f, 224f * random.NextSingle())));
}

void MeasureMeshTree(Mesh mesh, Matrix4x4 modelToWorld, Ray[] rays)
{
    MeshWrapper wrapper = MeshWrapper.Create(mesh)!;
    double build = Timing.Median(Runs, () => MeshWrapper.Create(mesh)!.TriangleTree.Build());
    wrapper.TriangleTree.Build();

    var triangles = new MeshTriangle[wrapper.NumTriangles];
    for (int i = 0; i < triangles.Length; i++) triangles[i] = wrapper.GetTriangle(i);

    int hits = 0;
    foreach (Ray ray in rays)
    {
        MeshRayHit? treeHit = wrapper.Raycast(ray, modelToWorld);
        (int triangle, _) = BruteForce.NearestTriangle(triangles, RayUtil.RayToLocalSpace(ray, modelToWorld));
        if ((treeHit?.TriangleIndex ?? -1) != triangle) throw new InvalidOperationException($"Tree and loop disagree on {ray}");
        if (treeHit is not null) hits++;
    }

    (double tree, double loop, double ratio) = Timing.Compare(Runs,
        () => { foreach (Ray ray in rays) wrapper.Raycast(ray, modelToWorld); },
        () => { foreach (Ray ray in rays) BruteForce.NearestTriangle(triangles, RayUtil.RayToLocalSpace(ray, modelToWorld)); });
    double meshOrderBuild = Timing.Median(Runs, () => BuildInMeshOrder(triangles));
    SphereTree<MeshTriangle> meshOrderTree = BuildInMeshOrder(triangles);

    Console.WriteLine($"{mesh.Name}, {wrapper.NumTriangles} triangles: build {build * 1e3:F1} ms, depth {Depth(wrapper.TriangleTree.SphereTree.Root)}" +
        $" (in mesh order: {meshOrderBuild * 1e3:F1} ms, depth {Depth(meshOrderTree.Root)})");
    Console.WriteLine($"  ray ({hits} of {rays.Length} hit): tree {tree / rays.Length * 1e6:F1} µs, loop over all triangles {loop / rays.Length * 1e6:F1} µs, {ratio:F0}x");
}

static SphereTree<MeshTriangle> BuildInMeshOrder(MeshTriangle[] triangles)
{
    var tree = new SphereTree<MeshTriangle>();
    foreach (MeshTriangle triangle in triangles) tree.AddNode(triangle, triangle.GetBoundingSphere());
    return tree;
}

static int Depth<T>(SphereTreeNode<T> node) where T : class
{
    int depth = 0;
    foreach (SphereTreeNode<T>? child in node.Children)
        if (child is not null) depth = Math.Max(depth, 1 + Depth(child));
    return depth;
}

void MeasureSphereTree()
{
    const int ItemCount = 10_000;
    // Uniform in a cube and seen from all around: the hardest case for sphere trees.
    MeasureSphereQueries("uniform in a 100-unit cube, rays from all sides",
        Spheres(ItemCount, () => RandomPoint(50f)),
        RaysFrom(() => Vec.Normalize(RandomPoint(1f)) * 200f, () => RandomPoint(50f)));
    // Objects standing on a ground plane, picked by rays from above, as a scene is.
    MeasureSphereQueries("on a 500 × 500 ground, rays from 100 units above",
        Spheres(ItemCount, () => new Vector3(250f * Signed(), 1.5f + 1.5f * Signed(), 250f * Signed())),
        RaysFrom(() => new Vector3(250f * Signed(), 100f, 250f * Signed()), () => new Vector3(250f * Signed(), 0f, 250f * Signed())));
}

BoundingSphere[] Spheres(int count, Func<Vector3> place)
{
    var spheres = new BoundingSphere[count];
    for (int i = 0; i < count; i++) spheres[i] = new BoundingSphere(place(), 0.2f + 0.8f * random.NextSingle());
    return spheres;
}

void MeasureSphereQueries(string layout, BoundingSphere[] spheres, Ray[] rays)
{
    var centers = Array.ConvertAll(spheres, sphere => sphere.Center);
    int[] arrival = Enumerable.Range(0, spheres.Length).ToArray();
    Console.WriteLine($"sphere tree of {spheres.Length} items {layout}:");
    MeasureSphereOrder(spheres, rays, arrival, "arrival order");
    MeasureSphereOrder(spheres, rays, SphereTreeInsertionOrder.FromCenters(centers), "bulk insertion order");
}

void MeasureSphereOrder(BoundingSphere[] spheres, Ray[] rays, int[] order, string orderName)
{
    var items = new object[spheres.Length];
    for (int i = 0; i < items.Length; i++) items[i] = i;
    double build = Timing.Median(Runs, () =>
    {
        var fresh = new SphereTree<object>();
        foreach (int i in order) fresh.AddNode(items[i], spheres[i]);
    });
    var tree = new SphereTree<object>();
    foreach (int i in order) tree.AddNode(items[i], spheres[i]);

    var hits = new List<SphereTreeRayHit<object>>();
    var expected = new List<(object Item, float Distance)>();
    int total = 0;
    foreach (Ray ray in rays)
    {
        tree.RaycastAll(ray, hits);
        expected.Clear();
        BruteForce.WalkSphereHits(tree.Root, ray, expected);
        if (!hits.Select(h => (h.HitNode.Data!, h.HitDistance)).SequenceEqual(expected) || hits.Count != BruteForce.CountSphereHits(spheres, ray))
            throw new InvalidOperationException($"Tree and scan disagree on {ray}");
        total += hits.Count;
    }

    Action query = () => { foreach (Ray ray in rays) tree.RaycastAll(ray, hits); };
    Action scan = () => { foreach (Ray ray in rays) BruteForce.CountSphereHits(spheres, ray); };
    (double inTurn, double scanInTurn, double ratio) = Timing.Compare(Runs, query, scan);
    // Each alone, its data left warm by its own previous batch.
    double alone = Timing.Median(Runs, query), scanAlone = Timing.Median(Runs, scan);
    Console.WriteLine($"  {orderName}: build {build * 1e3:F1} ms; ray ({(double)total / rays.Length:F1} hits): " +
        $"tree {inTurn / rays.Length * 1e6:F1} µs, scan of all items {scanInTurn / rays.Length * 1e6:F1} µs, {ratio:F1}x; " +
        $"each alone: tree {alone / rays.Length * 1e6:F1} µs, scan {scanAlone / rays.Length * 1e6:F1} µs, {scanAlone / alone:F1}x");
}

Ray[] RaysFrom(Func<Vector3> origin, Func<Vector3> target)
{
    var rays = new Ray[RayCount];
    for (int i = 0; i < rays.Length; i++)
    {
        Vector3 from = origin();
        rays[i] = new Ray(from, target() - from);
    }
    return rays;
}

Ray[] RaysTowards(Vector3 center, float spread) =>
    RaysFrom(() => center + Vec.Normalize(RandomPoint(1f)) * spread * 4f, () => center + RandomPoint(spread));

float Signed() => 2f * random.NextSingle() - 1f;

Vector3 RandomPoint(float halfSize) =>
    new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (2f * halfSize) - new Vector3(halfSize);
