/*
 * Checks the meshes made by the shape factories: counts, topology, optional streams, corner order,
 * normals and winding. Two tables hold builders as delegates, so a mesh is built inside the test,
 * after the constructor has reset the engine. A factory that refuses a size returns null, and one
 * theory expects that while the others treat it as a failure. The single facts pin exact vertex
 * order and positions, and closed solids go through MeshChecks for their winding.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Drawing;

public class MeshLayoutTests
{
    /// <summary>
    /// The four channels differ, so a builder that swaps or drops one is caught by the colour
    /// check.
    /// </summary>
    private static readonly Color Tint = new(0.2f, 0.4f, 0.6f, 1f);

    public MeshLayoutTests() => Engine.Reset();

    // Vertex and index counts, topology and which optional streams each builder fills.
    public static TheoryData<string, Func<Mesh?>, int, int, MeshTopology, bool, bool> Layouts => new()
    {
        { "box", () => BoxMeshFactory.CreateBox(1, 2, 3, Tint), 24, 36, MeshTopology.Triangles, true, false },
        { "wire box", () => BoxMeshFactory.CreateWireBox(1, 2, 3, Tint), 24, 48, MeshTopology.Lines, true, false },
        { "quad XZ", () => QuadMeshFactory.CreateQuadXZ(1, 2, Tint), 4, 6, MeshTopology.Triangles, true, true },
        { "quad XY", () => QuadMeshFactory.CreateQuadXY(1, 2, Tint), 4, 6, MeshTopology.Triangles, true, true },
        { "wire quad XY", () => QuadMeshFactory.CreateWireQuadXY(Vector3.One, new Vector2(2, 3), Tint), 4, 8, MeshTopology.Lines, false, false },
        { "circle of 4", () => CircleMeshFactory.CreateCircle(1, 4, Tint), 5, 9, MeshTopology.Triangles, true, false },
        { "circle of 200", () => CircleMeshFactory.CreateCircle(1, 200, Tint), 201, 597, MeshTopology.Triangles, true, false },
        { "wire circle of 200", () => CircleMeshFactory.CreateWireCircle(1, 200, Tint), 200, 200, MeshTopology.LineStrip, false, false },
        { "axes", () => AxesMeshFactory.CreateAxes(2, Tint), 4, 6, MeshTopology.Lines, false, false },
        { "equilateral triangle", () => TriangleMeshFactory.CreateEquilateralTriangle(Vector3.Zero, 1, Tint), 3, 3, MeshTopology.Triangles, true, false },
        { "wire equilateral triangle", () => TriangleMeshFactory.CreateWireEquilateralTriangle(Vector3.Zero, 1, Tint), 3, 4, MeshTopology.LineStrip, false, false },
        { "right-angle triangle", () => TriangleMeshFactory.CreateRATriangle(Vector3.Zero, 1, 2, Tint), 3, 3, MeshTopology.Triangles, false, false },
        { "wire right-angle triangle", () => TriangleMeshFactory.CreateWireRATriangle(Vector3.Zero, 1, 2, Tint), 3, 4, MeshTopology.LineStrip, false, false },
        { "pyramid", () => PyramidMeshFactory.CreatePyramid(Vector3.Zero, 1, 2, 3, Tint), 16, 18, MeshTopology.Triangles, true, false },
        { "wire pyramid", () => PyramidMeshFactory.CreateWirePyramid(Vector3.Zero, 1, 2, 3, Tint), 5, 16, MeshTopology.Lines, false, false },
        { "prism", () => TriangPrismMeshFactory.CreateTriangPrism(Vector3.Zero, 1, 1, 1, 1, 1, Tint), 18, 24, MeshTopology.Triangles, true, false },
        { "wire prism", () => TriangPrismMeshFactory.CreateWireTriangPrism(Vector3.Zero, 1, 1, 1, 1, 1, Tint), 6, 18, MeshTopology.Lines, false, false },
        { "unit cylinder", () => CylinderMeshFactory.CreateCylinder(1, 1, 1, 30, 30, 1, 1, Tint), 1085, 5760, MeshTopology.Triangles, true, false },
        { "cylinder repaired to 3 slices, 1 stack", () => CylinderMeshFactory.CreateCylinder(1, 1, 1, 2, 0, 1, 1, Tint), 24, 54, MeshTopology.Triangles, true, false },
        { "open cylinder", () => CylinderMeshFactory.CreateCylinder(1, 1, 1, 4, 2, 0, 0, Tint), 15, 48, MeshTopology.Triangles, true, false },
        { "sphere 30 x 30", () => SphereMeshFactory.CreateSphere(1, 30, 30, Tint), 961, 5400, MeshTopology.Triangles, true, false },
        { "smallest sphere", () => SphereMeshFactory.CreateSphere(1, 3, 2, Tint), 12, 36, MeshTopology.Triangles, true, false },
        { "unit torus", () => TorusMeshFactory.CreateTorus(Vector3.Zero, 1, 1, 80, 80, Tint), 6400, 37446, MeshTopology.Triangles, true, false },
        { "torus of 3 rings", () => TorusMeshFactory.CreateTorus(Vector3.Zero, 2, 0.5f, 3, 4, Tint), 12, 36, MeshTopology.Triangles, true, false },
        { "unit cylindrical torus", () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 1, 1, 1, 80, Tint), 640, 1896, MeshTopology.Triangles, true, false },
        { "flat cylindrical torus", () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 1, 0.2f, 0, 3, Tint), 24, 48, MeshTopology.Triangles, true, false },
    };

    /// <summary>
    /// The counts follow from the grids. A cylinder or sphere ring has one vertex more than its
    /// slices, to close the seam: the unit cylinder has 31 side rings and two rings per cap, so 35
    /// x 31 = 1085 vertices, and 30 x 30 x 6 + 2 x 30 x 6 = 5760 indices. Circles and tori count
    /// the repeated point or slice in the size they are given, so an 80 x 80 torus has 6400
    /// vertices but only 79 x 79 x 6 = 37446 indices.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Builders_make_the_documented_layout_in_one_colour(string what, Func<Mesh?> build, int vertices, int indices, MeshTopology topology, bool normals, bool uvs)
    {
        Mesh mesh = build() ?? throw new Xunit.Sdk.XunitException($"{what}: no mesh");
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.GetIndices(0).Length);
        Assert.Equal(topology, mesh.GetTopology(0));
        // An optional stream counts as filled only when it has one entry per vertex.
        Assert.Equal(normals, mesh.Normals.Length == vertices);
        Assert.Equal(uvs, mesh.Uv.Length == vertices);
        Assert.All(mesh.Colors, c => Assert.Equal(Tint, c));
        // Assert.All passes on an empty array, so the length check is what proves that the
        // vertices are coloured.
        Assert.Equal(vertices, mesh.Colors.Length);
        Assert.True(mesh.IsReadable);
    }

    public static TheoryData<string, Func<Mesh?>> Rejected => new()
    {
        { "box width 0.99e-4", () => BoxMeshFactory.CreateBox(0.99e-4f, 1, 1, Tint) },
        { "wire box depth 0", () => BoxMeshFactory.CreateWireBox(1, 1, 0, Tint) },
        { "quad XZ negative depth", () => QuadMeshFactory.CreateQuadXZ(1, -1, Tint) },
        { "quad XY zero height", () => QuadMeshFactory.CreateQuadXY(1, 0, Tint) },
        { "circle of 3 points", () => CircleMeshFactory.CreateCircle(1, 3, Tint) },
        { "wire circle radius 0", () => CircleMeshFactory.CreateWireCircle(0, 10, Tint) },
        { "axes length 0", () => AxesMeshFactory.CreateAxes(0, Tint) },
        { "right-angle triangle short leg", () => TriangleMeshFactory.CreateRATriangle(Vector3.Zero, 1, 0.5e-4f, Tint) },
        { "wire right-angle triangle negative leg", () => TriangleMeshFactory.CreateWireRATriangle(Vector3.Zero, -1, 1, Tint) },
        { "sphere of 2 slices", () => SphereMeshFactory.CreateSphere(1, 2, 10, Tint) },
        { "sphere of 1 stack", () => SphereMeshFactory.CreateSphere(1, 10, 1, Tint) },
        { "torus tube below minimum", () => TorusMeshFactory.CreateTorus(Vector3.Zero, 1, 0.5e-4f, 10, 10, Tint) },
        { "torus of 2 tube slices", () => TorusMeshFactory.CreateTorus(Vector3.Zero, 1, 1, 10, 2, Tint) },
        { "cylindrical torus half width 0.99e-4", () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 1, 0.99e-4f, 1, 10, Tint) },
        { "cylindrical torus of 2 slices", () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 1, 1, 1, 2, Tint) },
    };

    /// <summary>
    /// Refusal is a null result, not an exception. Sizes must reach 1e-4, which the 0.99e-4 rows
    /// just miss. A circle needs four points because the last repeats the first, and a sphere needs
    /// three slices and two stacks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rejected))]
    public void Bad_sizes_give_no_mesh(string what, Func<Mesh?> build) => Assert.True(build() is null, what);

    [Fact]
    public void Sizes_of_exactly_the_minimum_are_accepted()
    {
        // The limit itself is allowed; with the 0.99e-4 rows above, this pins the comparison from
        // both sides.
        Assert.NotNull(BoxMeshFactory.CreateBox(1e-4f, 1e-4f, 1e-4f, Tint));
        Assert.NotNull(CircleMeshFactory.CreateWireCircle(1e-4f, 4, Tint));
        Assert.NotNull(SphereMeshFactory.CreateSphere(1e-4f, 3, 2, Tint));
    }

    [Fact]
    public void Box_faces_keep_their_order_and_normals_and_the_wire_box_draws_every_edge_twice()
    {
        Mesh box = BoxMeshFactory.CreateBox(2, 4, 6, Tint)!;
        // The box is centred on the origin, so sizes 2, 4 and 6 give corners at 1, 2 and 3 on
        // either side. Its first face is the one at negative Z.
        Assert.Equal([new(-1, -2, -3), new(-1, 2, -3), new(1, 2, -3), new(1, -2, -3)], box.Vertices[..4]);
        Assert.Equal([0, 1, 2, 2, 3, 0], box.GetIndices(0)[..6]);
        Vector3[] faceNormals = [-Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX];
        // Each face owns four vertices, because a corner shared between faces could not carry
        // three different normals. Face 2, for example, is vertices 8 to 11 and points up.
        for (int f = 0; f < 6; f++) Assert.All(box.Normals[(4 * f)..(4 * f + 4)], n => Assert.Equal(faceNormals[f], n));

        Mesh wire = BoxMeshFactory.CreateWireBox(2, 4, 6, Tint)!;
        // Edges are counted by position, since the same corner appears under several indices.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        int[] i = wire.GetIndices(0);
        for (int k = 0; k < i.Length; k += 2)
        {
            Vector3 a = wire.Vertices[i[k]], b = wire.Vertices[i[k + 1]];
            // Orders the two ends so that an edge gets the same key in either direction. The
            // weights 1, 10 and 100 give each corner of this box a different sum.
            var key = a.X + a.Y * 10 + a.Z * 100 < b.X + b.Y * 10 + b.Z * 100 ? (a, b) : (b, a);
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(12, edges.Count);
        // Six faces of four edges make 24 segments, so each of the 12 edges is drawn once by each
        // face that meets there.
        Assert.All(edges.Values, count => Assert.Equal(2, count));
    }

    [Fact]
    public void Quads_carry_corner_uvs_and_face_down_negative_z_or_up()
    {
        // The same order as the corners: bottom left, top left, top right, bottom right.
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        Mesh xy = QuadMeshFactory.CreateQuadXY(1, 1, Tint)!, xz = QuadMeshFactory.CreateQuadXZ(1, 1, Tint)!;
        Assert.Equal(uvs, xy.Uv);
        Assert.Equal(uvs, xz.Uv);
        Assert.All(xy.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(xz.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // The assertions above read only the stored normals; this one checks that the triangle
        // indices agree with them.
        MeshChecks.AssertWindingMatchesNormals(xy);
        MeshChecks.AssertWindingMatchesNormals(xz);

        Mesh wire = QuadMeshFactory.CreateWireQuadXY(new Vector3(1, 1, 1), new Vector2(2, 4), Tint);
        // The position is the centre: x runs over 1 - 1 to 1 + 1, and y over 1 - 2 to 1 + 2.
        Assert.Equal([new(0, -1, 1), new(0, 3, 1), new(2, 3, 1), new(2, -1, 1)], wire.Vertices);
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 0], wire.GetIndices(0));
    }

    [Fact]
    public void Circles_start_at_the_top_run_toward_positive_x_and_close_on_their_first_point()
    {
        Mesh disc = CircleMeshFactory.CreateCircle(2, 9, Tint)!, rim = CircleMeshFactory.CreateWireCircle(2, 9, Tint)!;
        Assert.Equal(Vector3.Zero, disc.Vertices[0]);
        Approx.Equal(new Vector3(0, 2, 0), disc.Vertices[1]);
        // Nine points make eight steps of 45 degrees. Vertex 0 is the centre, so vertex 3 is the
        // rim point two steps, or 90 degrees, past the top.
        Approx.Equal(new Vector3(2, 0, 0), disc.Vertices[3]);
        Approx.Equal(disc.Vertices[1], disc.Vertices[^1]);
        Assert.All(disc.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Equal([0, 1, 2], disc.GetIndices(0)[..3]);

        Approx.Equal(new Vector3(0, 2, 0), rim.Vertices[0]);
        Assert.True(rim.Vertices[1].X > 0);
        Approx.Equal(rim.Vertices[0], rim.Vertices[^1]);
        // The strip needs no closing index, because its ninth point lies on its first.
        Assert.Equal(Enumerable.Range(0, 9), rim.GetIndices(0));
    }

    [Fact]
    public void Triangles_place_their_corners_and_only_the_equilateral_one_has_normals()
    {
        Mesh ra = TriangleMeshFactory.CreateRATriangle(new Vector3(1, 1, 0), 2, 3, Tint)!;
        // The position is the right-angle corner; the first length runs along Y and the second
        // along X.
        Assert.Equal([new(1, 1, 0), new(1, 3, 0), new(4, 1, 0)], ra.Vertices);
        // These three corners are distinct, so the strip has to name index 0 again to close.
        Assert.Equal([0, 1, 2, 0], TriangleMeshFactory.CreateWireRATriangle(Vector3.Zero, 1, 1, Tint)!.GetIndices(0));

        Mesh eq = TriangleMeshFactory.CreateEquilateralTriangle(Vector3.Zero, 1, Tint);
        Assert.Equal(TriangleMath.GetEquilateralCorners3D(Vector3.Zero, 1, Quaternion.Identity), eq.Vertices);
        Assert.All(eq.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        MeshChecks.AssertWindingMatchesNormals(eq);
    }

    [Fact]
    public void Pyramids_use_the_magnitude_of_each_size_at_least_the_minimum()
    {
        Mesh p = PyramidMeshFactory.CreateWirePyramid(new Vector3(0, 1, 0), -2, 0, -3, Tint);
        // Width -2 counts as 2 and gives x from -1 to 1. Depth 0 is raised to 1e-4, so z is half
        // of that either way. Height -3 counts as 3 and puts the apex at y = 1 + 3.
        Assert.Equal([new(-1, 1, -0.5e-4f), new(1, 1, -0.5e-4f), new(1, 1, 0.5e-4f), new(-1, 1, 0.5e-4f), new(0, 4, 0)], p.Vertices);
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 0, 0, 4, 1, 4, 2, 4, 3, 4], p.GetIndices(0));

        Mesh solid = PyramidMeshFactory.CreatePyramid(Vector3.Zero, 2, 2, 1, Tint);
        Assert.Equal(new Vector3(0, 1, 0), solid.Vertices[0]);
        // The four sides take three vertices each, so the base starts at vertex 12.
        Assert.All(solid.Normals[12..], n => Assert.Equal(-Vector3.UnitY, n));
    }

    [Fact]
    public void Prism_vertices_follow_the_corner_order_of_each_face()
    {
        Mesh wire = TriangPrismMeshFactory.CreateWireTriangPrism(Vector3.Zero, 2, 4, 2, 4, 1, Tint);
        // The position lies in the lower triangle's plane, so y runs from 0 to the height, not
        // half either way.
        Assert.Equal([new(-1, 0, -2), new(0, 0, 2), new(1, 0, -2), new(-1, 1, -2), new(0, 1, 2), new(1, 1, -2)], wire.Vertices);

        Mesh solid = TriangPrismMeshFactory.CreateTriangPrism(Vector3.Zero, 2, 4, 2, 4, 1, Tint);
        Assert.Equal([new(-1, 1, -2), new(0, 1, 2), new(1, 1, -2)], solid.Vertices[..3]);
        Assert.Equal([new(-1, 0, -2), new(-1, 1, -2), new(1, 1, -2), new(1, 0, -2)], solid.Vertices[6..10]);
        Assert.All(solid.Normals[6..10], n => Assert.Equal(-Vector3.UnitZ, n));
        // This side runs from (-1, -2) to (0, 2) in X and Z, a direction of (1, 4), so its outward
        // normal is along (-4, 1).
        Approx.Equal(Vector3.Normalize(new Vector3(-4, 0, 1)), solid.Normals[10]);
    }

    [Fact]
    public void Cylinder_repairs_sizes_and_builds_caps_of_concentric_rings()
    {
        Mesh m = CylinderMeshFactory.CreateCylinder(-1, 0, -5, 4, 1, 2, 0, Tint);
        // Radii and height that are zero or negative become the minimum 1e-4, not their magnitude
        // as for pyramids. The farthest vertex is then about 1.41e-4 from the origin; a kept
        // radius of 1 would fail.
        Assert.All(m.Vertices, v => Assert.True(v.Length() <= 2e-4f, $"{v}"));

        Mesh capped = CylinderMeshFactory.CreateCylinder(2, 2, 1, 4, 1, 2, 0, Tint);
        // Side rings 0 and 1, then the bottom cap's rings of radii 2, 1 and 0.
        Assert.Equal(new Vector3(2, 0, 0), capped.Vertices[0]);
        float[] capRadii = [2, 1, 0];
        for (int k = 0; k < 3; k++)
        {
            // Four slices give rings of five vertices, so ring 2 + k starts at that index times
            // five: k = 1 is vertex 15, at radius 1.
            Vector3 first = capped.Vertices[(2 + k) * 5];
            Approx.Equal(new Vector3(capRadii[k], 0, 0), first);
            Assert.Equal(-Vector3.UnitY, capped.Normals[(2 + k) * 5]);
        }
        Assert.Equal(25, capped.VertexCount);
    }

    [Fact]
    public void The_unit_cone_ends_in_a_tiny_ring_with_its_cap()
    {
        Mesh cone = UnitMeshPool.Get.GetUnitCone()!;
        const int ring = 31;
        // Side rings 0..30, bottom cap rings 31..32, top cap rings 33..34.
        Approx.Equal(new Vector3(1e-4f, 1, 0), cone.Vertices[30 * ring], 1e-6f);
        Approx.Equal(new Vector3(1e-4f, 1, 0), cone.Vertices[33 * ring], 1e-6f);
        Assert.Equal(Vector3.UnitY, cone.Normals[33 * ring]);
    }

    [Fact]
    public void Sphere_rings_run_from_the_north_pole_with_the_seam_toward_positive_z()
    {
        Mesh s = SphereMeshFactory.CreateSphere(2, 6, 4, Tint)!;
        Approx.Equal(new Vector3(0, 2, 0), s.Vertices[0]);
        Approx.Equal(new Vector3(0, -2, 0), s.Vertices[^1]);
        // Six slices give seven vertices per ring. Rings 0 and 4 shrink to the poles, so only
        // rings 1 to 3 have a seam to check.
        for (int i = 1; i < 4; i++)
        {
            Vector3 first = s.Vertices[i * 7];
            Assert.True(first.Z > 0 && MathF.Abs(first.X) < 1e-5f, $"{first}");
            Approx.Equal(first, s.Vertices[i * 7 + 6]);
        }
    }

    [Fact]
    public void Tori_start_at_positive_z_repeat_their_first_slice_and_keep_radial_directions()
    {
        Mesh torus = TorusMeshFactory.CreateTorus(new Vector3(0, 1, 0), 2, 0.5f, 3, 4, Tint)!;
        // Vertex 0 is the top of the tube: the centre plus (0, 0.5, 2), that is tube radius up and
        // core radius along Z.
        Approx.Equal(new Vector3(0, 1.5f, 2), torus.Vertices[0]);
        // Each slice has four vertices, so slice 2 starts at vertex 8 and must lie on slice 0 to
        // close the ring.
        for (int j = 0; j < 4; j++) Approx.Equal(torus.Vertices[j], torus.Vertices[8 + j]);
        Approx.Equal(Vector3.Normalize(new Vector3(0, 0.5f, 2)), torus.Normals[0]);

        Mesh band = TorusMeshFactory.CreateCylTorus(Vector3.Zero, 2, 0.5f, 0.25f, 5, Tint)!;
        // The first vertex is the inner top corner, z = 2 - 0.5, and the fourth is the outer
        // bottom one, z = 2 + 0.5.
        Approx.Equal(new Vector3(0, 0.25f, 1.5f), band.Vertices[0]);
        Approx.Equal(new Vector3(0, -0.25f, 2.5f), band.Vertices[3]);
        // The second UV set holds the slice's radial direction in X and Z, the same for its eight
        // vertices. Five slices make four quarter turns, so slice 1 points along X.
        Assert.All(band.Uv2[..8], uv => Approx.Equal(new Vector2(0, 1), uv));
        Assert.All(band.Uv2[8..16], uv => Approx.Equal(new Vector2(1, 0), uv));
    }

    // The torus's normals point from its centre, not off the tube, so only its winding is checked.
    public static TheoryData<string, Func<Mesh?>, float, bool> ClosedSolids => new()
    {
        { "box", () => BoxMeshFactory.CreateBox(1, 2, 3, Tint), 0f, true },
        { "pyramid", () => PyramidMeshFactory.CreatePyramid(Vector3.Zero, 1, 2, 3, Tint), 0f, true },
        { "tapered prism", () => TriangPrismMeshFactory.CreateTriangPrism(Vector3.Zero, 2, 2, 1, 1, 2, Tint), 0f, true },
        { "cylinder", () => UnitMeshPool.Get.GetUnitCylinder(), 0f, true },
        { "cone", () => UnitMeshPool.Get.GetUnitCone(), 0f, true },
        { "sphere", () => UnitMeshPool.Get.GetUnitSphere(), 0f, true },
        { "torus", () => TorusMeshFactory.CreateTorus(Vector3.Zero, 2, 0.5f, 24, 16, Tint), 2f, false },
        { "cylindrical torus", () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 2, 0.5f, 0.3f, 24, Tint), 2f, true },
    };

    /// <summary>
    /// The core radius is 0 for solids checked against their centre and 2 for the rings, matching
    /// the radius they are built with. Measured from the centre, the inner wall of a ring would
    /// seem to face inward and fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedSolids))]
    public void Closed_solids_wind_every_triangle_outward_and_the_way_their_normals_point(string what, Func<Mesh?> build, float coreRadius, bool normalsOffSurface)
    {
        Mesh mesh = build() ?? throw new Xunit.Sdk.XunitException($"{what}: no mesh");
        MeshChecks.AssertOutwardWinding(mesh, coreRadius);
        if (normalsOffSurface) MeshChecks.AssertWindingMatchesNormals(mesh);
    }
}
