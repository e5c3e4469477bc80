/*
 * Checks that the pool builds each unit mesh on request, hands out the same instance afterwards
 * and builds a new one once the old one was destroyed. The table pairs a name and a fetch delegate
 * with the expected vertex and index counts, and one theory takes every row through the whole life
 * cycle. The constructor resets the engine before each case.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Drawing;

public class UnitMeshPoolTests
{
    public UnitMeshPoolTests() => Engine.Reset();

    /// <summary>
    /// The rows hold delegates instead of meshes, so reading the table creates nothing; the pool is
    /// first asked inside the test body, after the engine reset. The name only labels the failure
    /// message. As an example of the counts, the box has 6 faces of 4 vertices, 24 in all, and 6
    /// faces of 2 triangles, 36 indices.
    /// </summary>
    public static TheoryData<string, Func<Mesh?>, int, int> UnitMeshes => new()
    {
        { "torus", () => UnitMeshPool.Get.GetUnitTorus(), 6400, 37446 },
        { "cylindrical torus", () => UnitMeshPool.Get.GetUnitCylTorus(), 640, 1896 },
        { "box", () => UnitMeshPool.Get.GetUnitBox(), 24, 36 },
        { "wire box", () => UnitMeshPool.Get.GetUnitWireBox(), 24, 48 },
        { "pyramid", () => UnitMeshPool.Get.GetUnitPyramid(), 16, 18 },
        { "wire pyramid", () => UnitMeshPool.Get.GetUnitWirePyramid(), 5, 16 },
        { "prism", () => UnitMeshPool.Get.GetUnitTriangPrism(), 18, 24 },
        { "wire prism", () => UnitMeshPool.Get.GetUnitWireTriangPrism(), 6, 18 },
        { "cone", () => UnitMeshPool.Get.GetUnitCone(), 1085, 5760 },
        { "cylinder", () => UnitMeshPool.Get.GetUnitCylinder(), 1085, 5760 },
        { "sphere", () => UnitMeshPool.Get.GetUnitSphere(), 961, 5400 },
        { "axes", () => UnitMeshPool.Get.GetUnitAxes(), 4, 6 },
        { "quad XY", () => UnitMeshPool.Get.GetUnitQuadXY(), 4, 6 },
        { "quad XZ", () => UnitMeshPool.Get.GetUnitQuadXZ(), 4, 6 },
        { "wire quad XY", () => UnitMeshPool.Get.GetUnitWireQuadXY(), 4, 8 },
        { "circle", () => UnitMeshPool.Get.GetUnitCircle(), 201, 597 },
        { "wire circle", () => UnitMeshPool.Get.GetUnitWireCircle(), 200, 200 },
        { "right-angle triangle", () => UnitMeshPool.Get.GetUnitRATriangle(), 3, 3 },
        { "wire right-angle triangle", () => UnitMeshPool.Get.GetUnitWireRATriangle(), 3, 4 },
        { "equilateral triangle", () => UnitMeshPool.Get.GetUnitEquilateralTriangle(), 3, 3 },
        { "wire equilateral triangle", () => UnitMeshPool.Get.GetUnitWireEquilateralTriangle(), 3, 4 },
    };

    [Theory]
    [MemberData(nameof(UnitMeshes))]
    public void Each_unit_mesh_is_built_once_white_and_rebuilt_after_it_was_destroyed(string what, Func<Mesh?> fetch, int vertices, int indices)
    {
        Mesh first = fetch() ?? throw new Xunit.Sdk.XunitException($"{what}: no mesh");
        Assert.Equal((vertices, indices), (first.VertexCount, first.GetIndices(0).Length));
        Assert.All(first.Colors, c => Assert.Equal(Color.White, c));
        Assert.Same(first, fetch());

        // The pool's stored mesh is now dead, so the next fetch has to notice that and build
        // another, which then has to be kept like the first.
        EngineObject.Destroy(first);
        Mesh? rebuilt = fetch();
        Assert.NotNull(rebuilt);
        Assert.NotSame(first, rebuilt);
        Assert.Same(rebuilt, fetch());
        // Reads the vertices of the destroyed mesh, so this relies on the managed arrays staying
        // readable after Destroy.
        Assert.Equal(first.Vertices, rebuilt.Vertices);
    }
}
