/*
 * Checks that a shape's solid drawing is one pooled unit mesh placed by a matrix, and that its
 * wire is made of a wire mesh, unit circles, axis marks or lines in the right places. The
 * constructor resets the engine and installs a recording backend; tests render and then read it
 * through Meshes, Circles and Lines, in drawing order. SolidDraws pairs sized and turned shapes
 * with their meshes and matrices, and Placed picks shapes from that table for the wire mesh test.
 * CircleEqual compares a circle with the matrix built from its centre, rotation and scale.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

/// <summary>What the solid shapes' solid and wire drawing hands to the drawing backend.</summary>
public class SolidShapeDrawingTests
{
    /// <summary>
    /// A turn about a skew axis moves all three local axes, so a swapped or forgotten axis shows in
    /// the matrices.
    /// </summary>
    private static readonly Quaternion Turn = Quat.AngleAxis(30, Vector3.Normalize(V(1, 2, 3)));
    /// <summary>
    /// The unit circle lies in its XY plane with Z as its normal. A quarter turn about X lays that
    /// normal along the Y axis, and in Turn * AcrossUp this happens first, so the circle ends up
    /// across the shape's turned up axis.
    /// </summary>
    private static readonly Quaternion AcrossUp = Quat.AngleAxis(90, Vector3.UnitX);
    /// <summary>
    /// Read anew on each use, so an expected mesh comes from the pool in force when the assertion
    /// runs.
    /// </summary>
    private static UnitMeshPool Pool => UnitMeshPool.Get;

    private readonly RecordingDrawBackend _backend = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with a reset engine and
    /// an empty backend. The backend goes in after the reset.
    /// </summary>
    public SolidShapeDrawingTests()
    {
        Engine.Reset();
        Draw.Backend = _backend;
    }

    /// <summary>
    /// Each access copies the records made so far. Tests that index several draws keep the array in
    /// a local.
    /// </summary>
    private MeshDrawRecord[] Meshes => [.. _backend.Of<MeshDrawRecord>()];

    /// <summary>
    /// Picks the circles out by their mesh, so marks and wire meshes are left out. Nearly all
    /// curved wires are built from this one mesh.
    /// </summary>
    private MeshDrawRecord[] Circles => [.. Meshes.Where(m => m.Mesh == Pool.GetUnitWireCircle())];

    private PrimitiveRecord[] Lines => [.. _backend.Of<PrimitiveRecord>()];

    /// <summary>
    /// Compares element by element with a tolerance, because the drawn and the expected matrix may
    /// multiply the same rotations in a different way and round differently.
    /// </summary>
    private static void MatrixEqual(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Equal(expected[r, c], actual[r, c], 1e-4f);
    }

    private static void CircleEqual(Vector3 center, Quaternion rotation, Vector3 scale, MeshDrawRecord circle) =>
        MatrixEqual(Mat.TRS(center, rotation, scale), circle.Model);

    /// <summary>
    /// Rows of shape, expected solid mesh and expected matrix. The mesh is a function because
    /// theory rows are built before the test's constructor resets the engine; the pool is asked
    /// only when the test body runs. Each read of the property builds new shapes, so tests that use
    /// the table do not share them.
    /// </summary>
    public static TheoryData<Shape3D, Func<Mesh?>, Matrix4x4> SolidDraws
    {
        get
        {
            var box = new BoxShape3D { Center = V(1, 2, 3) };
            box.SetRotation(Turn);
            box.SetSize(V(2, 3, 4));
            // Cone, cylinder and pyramid are placed by the centre of their base, so that point,
            // not the middle of the body, is the translation of the matrix. Radius goes to the X
            // and Z scale and height to Y: radius 2 and height 5 give (2, 5, 2).
            var cone = new ConeShape3D { BaseCenter = V(1, 2, 3), Rotation = Turn };
            cone.SetBaseRadius(2);
            cone.SetHeight(5);
            var cylinder = new CylinderShape3D { BaseCenter = V(1, 2, 3), Rotation = Turn };
            cylinder.SetRadius(0.5f);
            cylinder.SetHeight(6);
            var pyramid = new PyramidShape3D { BaseCenter = V(1, 2, 3), Rotation = Turn };
            pyramid.SetWidth(2);
            pyramid.SetDepth(4);
            pyramid.SetHeight(3);
            var sphere = new SphereShape3D { Center = V(1, 2, 3), Rotation = Turn };
            sphere.SetRadius(2);
            var torus = new TorusShape3D { Center = V(1, 2, 3), Rotation = Turn };
            torus.SetCoreRadius(5);
            torus.SetTubeRadius(0.5f);
            var ring = new CylindricalTorusShape3D { Center = V(1, 2, 3), Rotation = Turn };
            ring.SetCoreRadius(5);
            ring.SetHalfThickness(0.5f);
            ring.SetHalfHeight(0.25f);
            var prism = new TriangPrismShape3D { Center = V(1, 2, 3), Rotation = Turn };
            prism.SetWidth(2);
            prism.SetHeight(3);
            prism.SetDepth(4);
            // The sign turns the X leg round: length 2 with a negative sign becomes the scale -2
            // in the expected matrix.
            var triangle = new RATriangleShape3D { RightAngleCorner = V(1, 2, 3), Rotation = Turn, XLengthSign = AxisSign.Negative };
            triangle.SetXLength(2);
            triangle.SetYLength(3);
            return new()
            {
                { box, () => Pool.GetUnitBox(), Mat.TRS(V(1, 2, 3), Turn, V(2, 3, 4)) },
                { cone, () => Pool.GetUnitCone(), Mat.TRS(V(1, 2, 3), Turn, V(2, 5, 2)) },
                { cylinder, () => Pool.GetUnitCylinder(), Mat.TRS(V(1, 2, 3), Turn, V(0.5f, 6, 0.5f)) },
                // width, height, depth: the mesh's right, up and forward axes
                { pyramid, () => Pool.GetUnitPyramid(), Mat.TRS(V(1, 2, 3), Turn, V(2, 3, 4)) },
                // the solid sphere looks the same under any rotation, so it is drawn unturned
                { sphere, () => Pool.GetUnitSphere(), Mat.TRS(V(1, 2, 3), Quaternion.Identity, V(2, 2, 2)) },
                // the rings are drawn at unit size: the ring material gives them their radii
                { torus, () => Pool.GetUnitTorus(), Mat.TRS(V(1, 2, 3), Turn, Vector3.One) },
                { ring, () => Pool.GetUnitCylTorus(), Mat.TRS(V(1, 2, 3), Turn, Vector3.One) },
                { prism, () => Pool.GetUnitTriangPrism(), Mat.TRS(V(1, 2, 3), Turn, V(2, 3, 4)) },
                { triangle, () => Pool.GetUnitRATriangle(), Mat.TRS(V(1, 2, 3), Turn, V(-2, 3, 1)) },
            };
        }
    }

    /// <summary>
    /// Together the assertions allow nothing but the one mesh: no lines, no second draw, and the
    /// very mesh instance of the pool.
    /// </summary>
    [Theory]
    [MemberData(nameof(SolidDraws))]
    public void SolidDrawingIsOneUnitMeshWithThePlacementMatrix(Shape3D shape, Func<Mesh?> mesh, Matrix4x4 model)
    {
        shape.RenderSolid();

        Assert.Empty(Lines);
        MeshDrawRecord draw = Assert.Single(Meshes);
        Assert.Same(mesh(), draw.Mesh);
        MatrixEqual(model, draw.Model);
    }

    /// <summary>
    /// These four kinds have a wire mesh of their own in the pool. Placed uses Single, so the solid
    /// table must hold exactly one row of each of them; a second box there would make this property
    /// throw.
    /// </summary>
    public static TheoryData<Shape3D, Func<Mesh?>> MeshWires => new()
    {
        { Placed<BoxShape3D>(), () => Pool.GetUnitWireBox() },
        { Placed<PyramidShape3D>(), () => Pool.GetUnitWirePyramid() },
        { Placed<TriangPrismShape3D>(), () => Pool.GetUnitWireTriangPrism() },
        { Placed<RATriangleShape3D>(), () => Pool.GetUnitWireRATriangle() },
    };

    /// <summary>The turned and sized shape of that kind from the solid drawing table.</summary>
    private static T Placed<T>() where T : Shape3D => SolidDraws.Select(row => row[0]).OfType<T>().Single();

    [Theory]
    [MemberData(nameof(MeshWires))]
    public void WireMeshesTakeTheSolidDrawingsMatrix(Shape3D shape, Func<Mesh?> wire)
    {
        // The order matters: the solid becomes the first record and the wire the second, and the
        // first supplies the matrix that the second must repeat exactly.
        shape.RenderSolid();
        shape.RenderWire();

        MeshDrawRecord[] draws = Meshes;
        Assert.Equal(2, draws.Length);
        Assert.Same(wire(), draws[1].Mesh);
        Assert.Equal(draws[0].Model, draws[1].Model);
    }

    /// <summary>
    /// Follows the mesh's vertices through the matrix instead of comparing matrices, which pins
    /// where the triangle really lands and in which order its corners come: the legs of 2 and 3 end
    /// at x = -2 and y = -3.
    /// </summary>
    [Fact]
    public void ATriangleWithBothLegsNegativeIsDrawnInTheOppositeQuadrant()
    {
        var triangle = new RATriangleShape3D { XLengthSign = AxisSign.Negative, YLengthSign = AxisSign.Negative };
        triangle.SetXLength(2);
        triangle.SetYLength(3);
        triangle.RenderSolid();

        MeshDrawRecord draw = Assert.Single(Meshes);
        Vector3[] drawn = [.. draw.Mesh.Vertices.Select(v => draw.Model.MultiplyPoint(v))];
        Assert.Equal([V(0, 0, 0), V(0, -3, 0), V(-2, 0, 0)], drawn);
    }

    /// <summary>
    /// Each corner is one unit axes mesh, scaled per axis to 0.2 of half the edge. For size (2, 4,
    /// 6) the half edges are 1, 2 and 3, so the marks are 0.2, 0.4 and 0.6 long.
    /// </summary>
    [Fact]
    public void BoxCornerMarksAreAFifthOfHalfEachEdgeAndPointIntoTheBox()
    {
        var box = new BoxShape3D { Center = V(1, 2, 3) };
        box.SetSize(V(2, 4, 6));
        box.SetRotation(Turn);
        box.WireSettings.WireMode = BoxWireMode.WireCorners;
        box.RenderWire();

        MeshDrawRecord[] marks = Meshes;
        Assert.Equal(8, marks.Length);
        Assert.All(marks, m => Assert.Same(Pool.GetUnitAxes(), m.Mesh));
        Vector3 center = V(1, 2, 3);
        Vector3[] axes = [Turn.Rotate(Vector3.UnitX), Turn.Rotate(Vector3.UnitY), Turn.Rotate(Vector3.UnitZ)];
        float[] halfEdges = [1, 2, 3];
        // The marks are drawn in the order in which BoxMath lists the corners, so index i means
        // the same corner in both.
        List<Vector3> corners = BoxMath.GetCornerPoints(center, box.Size, Turn);
        for (int i = 0; i < 8; i++)
        {
            // The axes mesh has its origin at the corner, so transforming zero gives the corner
            // and transforming a unit axis gives the tip of that mark.
            Vector3 corner = marks[i].Model.MultiplyPoint(Vector3.Zero);
            Equal(corners[i], corner);
            for (int a = 0; a < 3; a++)
            {
                Vector3 mark = marks[i].Model.MultiplyPoint(Unit(a)) - corner;
                Equal(0.2f * halfEdges[a], mark.Length());
                // The mark may run either way along the box axis, hence the absolute value. The
                // next check settles the direction: it must lean towards the centre.
                Equal(1f, MathF.Abs(Vector3.Dot(Vector3.Normalize(mark), axes[a])));
                Assert.True(Vector3.Dot(mark, center - corner) > 0, $"corner {i} mark {a} points out of the box");
            }
        }
    }

    /// <summary>
    /// Any index other than 0 or 1 gives Z; the caller passes 0 to 2.
    /// </summary>
    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    [Fact]
    public void ConeWireIsItsBaseRimAndFourLinesToTheTip()
    {
        var cone = new ConeShape3D { BaseCenter = V(1, 2, 3), Rotation = Turn };
        cone.SetBaseRadius(2);
        cone.SetHeight(5);
        cone.RenderWire();

        // The rim has radius 2 in the circle's own X and Y; its Z is the normal, which keeps scale
        // 1.
        CircleEqual(V(1, 2, 3), Turn * AcrossUp, V(2, 2, 1), Assert.Single(Circles));
        PrimitiveRecord strip = Assert.Single(Lines);
        Vector3 tip = cone.GetTip();
        List<Vector3> rim = cone.GetBaseExtentPoints();
        // One strip of eight points, rim and tip in turn, written out as seven line pairs. It
        // retraces the tip to reach the next rim point, so no second strip is needed.
        Vector3[] expected = [rim[0], tip, tip, rim[1], rim[1], tip, tip, rim[2], rim[2], tip, tip, rim[3], rim[3], tip];
        Assert.Equal(expected.Length, strip.Positions.Length);
        for (int i = 0; i < expected.Length; i++) Equal(expected[i], strip.Positions[i]);
    }

    /// <summary>
    /// With height 0 the tip falls onto the base centre. The cone still draws its rim and strip,
    /// and with no rotation each point stays at the base's y = 2.
    /// </summary>
    [Fact]
    public void AFlatConeDrawsItsRimAndLinesInTheBasePlane()
    {
        var cone = new ConeShape3D { BaseCenter = V(1, 2, 3) };
        cone.SetHeight(0);
        cone.RenderWire();

        Assert.Single(Circles);
        Assert.All(Assert.Single(Lines).Positions, p => Assert.Equal(2f, p.Y));
    }

    [Fact]
    public void CylinderWireIsTwoRimsJoinedByFourLines()
    {
        var cylinder = new CylinderShape3D { BaseCenter = V(1, 2, 3), Rotation = Turn };
        cylinder.SetRadius(0.5f);
        cylinder.SetHeight(6);
        cylinder.RenderWire();

        MeshDrawRecord[] rims = Circles;
        Assert.Equal(2, rims.Length);
        // The bottom rim is drawn first and the top rim second, both with the same turn and
        // radius.
        CircleEqual(V(1, 2, 3), Turn * AcrossUp, V(0.5f, 0.5f, 1), rims[0]);
        CircleEqual(cylinder.GetTopCenter(), Turn * AcrossUp, V(0.5f, 0.5f, 1), rims[1]);
        PrimitiveRecord pairs = Assert.Single(Lines);
        List<Vector3> bottom = cylinder.GetBaseExtentPoints(), top = cylinder.GetTopExtentPoints();
        Assert.Equal(8, pairs.Positions.Length);
        // Each line is a separate pair, from extent point i of the base to point i of the top, so
        // four lines take eight positions.
        for (int i = 0; i < 4; i++)
        {
            Equal(bottom[i], pairs.Positions[2 * i]);
            Equal(top[i], pairs.Positions[2 * i + 1]);
        }
    }

    [Fact]
    public void SphereWireIsThreeGreatCirclesThatTurnWithItsRotation()
    {
        var sphere = new SphereShape3D { Center = V(1, 2, 3), Rotation = Turn };
        // The sign of the radius is dropped before the offset is added: -2 and 0.5 give circles of
        // radius 2.5.
        sphere.SetRadius(-2);
        sphere.WireSettings.RadiusOffset = 0.5f;
        sphere.RenderWire();

        MeshDrawRecord[] circles = Circles;
        Assert.Equal(3, circles.Length);
        Vector3 scale = V(2.5f, 2.5f, 2.5f);
        CircleEqual(V(1, 2, 3), Turn, scale, circles[0]);
        CircleEqual(V(1, 2, 3), Turn * AcrossUp, scale, circles[1]);
        CircleEqual(V(1, 2, 3), Turn * Quat.AngleAxis(-90, Vector3.UnitY), scale, circles[2]);
        // the circles stand across the local forward, up and right axes
        Vector3[] normals = [.. circles.Select(c => Vector3.Normalize(c.Model.MultiplyVector(Vector3.UnitZ)))];
        // The first circle keeps the mesh's own normal, so its direction is exact. The other two
        // are quarter turns whose normal may point either way along its axis, so only the absolute
        // value is checked.
        Equal(Turn.Rotate(Vector3.UnitZ), normals[0]);
        Equal(1f, MathF.Abs(Vector3.Dot(Turn.Rotate(Vector3.UnitY), normals[1])));
        Equal(1f, MathF.Abs(Vector3.Dot(Turn.Rotate(Vector3.UnitX), normals[2])));
    }

    [Fact]
    public void TurningTheSphereLeavesItsSolidDrawingUnchanged()
    {
        var sphere = new SphereShape3D();
        sphere.RenderSolid();
        sphere.Rotation = Turn;
        sphere.RenderSolid();
        Assert.Equal(Meshes[0].Model, Meshes[1].Model);
    }

    /// <summary>
    /// One circle per slice, and each flag switches one family on. The counts pass through clamping
    /// setters: -5 and 1 are stored as 0 and 2, so All then draws 0 tube circles and 2 axial ones.
    /// </summary>
    [Theory]
    [InlineData(TorusWireFlags.AxialSlices, 30, 30, 0, 30)]
    [InlineData(TorusWireFlags.All, 12, 30, 12, 30)]
    [InlineData(TorusWireFlags.All, -5, 1, 0, 2)]
    [InlineData(TorusWireFlags.TubeSlices, 7, 9, 7, 0)]
    [InlineData(TorusWireFlags.None, 7, 9, 0, 0)]
    public void TorusWireDrawsTheChosenSliceFamilies(TorusWireFlags flags, int tubeSlices, int axialSlices, int tubeCircles, int axialCircles)
    {
        var torus = new TorusShape3D();
        torus.WireSettings.WireFlags = flags;
        torus.WireSettings.SetNumTubeSlices(tubeSlices);
        torus.WireSettings.SetNumAxialSlices(axialSlices);
        torus.RenderWire();

        Assert.Equal(tubeCircles + axialCircles, Circles.Length);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Axial slices have a minimum of 2 and tube slices a minimum of 0, and a value on the limit is
    /// kept. The first assertion fixes the defaults, which the other torus tests build on where
    /// they set nothing.
    /// </summary>
    [Fact]
    public void SliceCountSettersClamp()
    {
        var settings = new TorusWireSettings();
        Assert.Equal((TorusWireFlags.AxialSlices, 30, 30), (settings.WireFlags, settings.NumTubeSlices, settings.NumAxialSlices));
        settings.SetNumAxialSlices(1);
        Assert.Equal(2, settings.NumAxialSlices);
        settings.SetNumAxialSlices(2);
        Assert.Equal(2, settings.NumAxialSlices);
        settings.SetNumTubeSlices(-5);
        Assert.Equal(0, settings.NumTubeSlices);
    }

    [Fact]
    public void TorusTubeSlicesAreCrossSectionsOnTheCentreLine()
    {
        var torus = new TorusShape3D { Center = V(1, 2, 3), Rotation = Turn };
        torus.SetCoreRadius(5);
        torus.SetTubeRadius(0.5f);
        torus.WireSettings.WireFlags = TorusWireFlags.TubeSlices;
        torus.WireSettings.SetNumTubeSlices(4);
        torus.RenderWire();

        MeshDrawRecord[] slices = Circles;
        Assert.Equal(4, slices.Length);
        Vector3 up = torus.GetUp();
        // Four slices stand a quarter turn apart, starting at the right axis and going on to the
        // look axis.
        Vector3[] points = [torus.GetRight(), torus.GetLook(), -torus.GetRight(), -torus.GetLook()];
        for (int i = 0; i < 4; i++)
        {
            // The centre line is the circle of the core radius, so each slice is centred 5 out
            // from the torus centre.
            Vector3 point = V(1, 2, 3) + points[i] * 5;
            Matrix4x4 m = slices[i].Model;
            Equal(point, m.MultiplyPoint(Vector3.Zero));
            // The tube radius is the scale along the circle's two in-plane axes.
            Equal(0.5f, m.MultiplyVector(Vector3.UnitX).Length());
            Equal(0.5f, m.MultiplyVector(Vector3.UnitY).Length());
            // the circle's plane holds the up axis and the radial direction
            Vector3 normal = Vector3.Normalize(m.MultiplyVector(Vector3.UnitZ));
            Equal(0f, Vector3.Dot(normal, up));
            Equal(0f, Vector3.Dot(normal, points[i]));
        }
    }

    /// <summary>
    /// The slices go round the tube's section from the top over the inner side: height is 0.5 · cos
    /// and radius 5 - 0.5 · sin of the angle. At 0, 90, 180 and 270 degrees this gives (0.5, 5),
    /// (0, 4.5), (-0.5, 5) and (0, 5.5).
    /// </summary>
    [Fact]
    public void TorusAxialSlicesAreRingsAtTheHeightsAndRadiiOfATubeSection()
    {
        var torus = new TorusShape3D { Center = V(1, 2, 3), Rotation = Turn };
        torus.SetCoreRadius(5);
        torus.SetTubeRadius(0.5f);
        torus.WireSettings.SetNumAxialSlices(4);
        torus.RenderWire();

        MeshDrawRecord[] rings = Circles;
        Assert.Equal(4, rings.Length);
        Vector3 up = torus.GetUp();
        (float height, float radius)[] expected = [(0.5f, 5f), (0f, 4.5f), (-0.5f, 5f), (0f, 5.5f)];
        for (int i = 0; i < 4; i++)
            CircleEqual(V(1, 2, 3) + up * expected[i].height, Turn * AcrossUp, V(expected[i].radius, expected[i].radius, 1), rings[i]);
    }

    /// <summary>
    /// The outer rims have radius core + half thickness and the inner ones core - half thickness,
    /// which is not clamped at zero: core 1 with half thickness 1.5 gives 2.5 and -0.5. The outer
    /// pair is drawn first, each pair from bottom to top.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 2.5f)]
    [InlineData(1f, 1.5f, -0.5f)]
    public void CylindricalTorusWireIsItsOuterAndInnerRimsAtBottomAndTop(float core, float halfThickness, float inner)
    {
        var ring = new CylindricalTorusShape3D { Center = V(1, 2, 3), Rotation = Turn };
        ring.SetCoreRadius(core);
        ring.SetHalfThickness(halfThickness);
        ring.SetHalfHeight(0.25f);
        ring.RenderWire();

        MeshDrawRecord[] rims = Circles;
        Assert.Equal(4, rims.Length);
        float outer = core + halfThickness;
        Quaternion across = Turn * AcrossUp;
        CircleEqual(ring.GetBottomCenter(), across, V(outer, outer, 1), rims[0]);
        CircleEqual(ring.GetTopCenter(), across, V(outer, outer, 1), rims[1]);
        // past the core radius the inner rims are mirrored: a negative scale of the same size
        CircleEqual(ring.GetBottomCenter(), across, V(inner, inner, 1), rims[2]);
        CircleEqual(ring.GetTopCenter(), across, V(inner, inner, 1), rims[3]);
    }

    [Fact]
    public void DetailedConeAndSphereWiresUseTheirCounts()
    {
        var cone = new ConeShape3D();
        cone.WireSettings.WireMode = ConeWireMode.Detailed;
        cone.WireSettings.NumRings = 5;
        cone.WireSettings.NumLines = 6;
        cone.RenderWire();
        // Rings are circle meshes and lines are primitives of their own here, unlike the plain
        // mode's single strip, so the two counts can be read apart.
        Assert.Equal(5, Circles.Length);
        Assert.Equal(6, Lines.Length);
        // Each line ends at the tip, so its second position is the same for all of them.
        Assert.All(Lines, line => Equal(cone.GetTip(), line.Positions[1]));

        // Needed because Circles reads the whole record: the cone's five rings would otherwise be
        // counted with the sphere's.
        _backend.Clear();
        var sphere = new SphereShape3D();
        sphere.SetRadius(2);
        sphere.WireSettings.WireMode = SphereWireMode.Detailed;
        sphere.WireSettings.NumRings = 3;
        sphere.WireSettings.NumLines = 4;
        sphere.RenderWire();
        MeshDrawRecord[] circles = Circles;
        // On the sphere the lines are circles as well, so 3 rings and 4 lines make 7 meshes.
        Assert.Equal(7, circles.Length);
        // every circle lies on the sphere
        foreach (MeshDrawRecord circle in circles)
            foreach (Vector3 v in circle.Mesh.Vertices.Take(10))
                Equal(2f, circle.Model.MultiplyPoint(v).Length(), 1e-3f);
    }

    [Fact]
    public void SteadyHoverAndDrawingAllocateNothing()
    {
        // Replaces the recording backend from the constructor, whose growing list of records would
        // count as allocations.
        Draw.Backend = NullDrawBackend.Instance;
        var cone = new ConeShape3D();
        var box = new BoxShape3D();
        box.WireSettings.WireMode = BoxWireMode.WireCorners;
        var torus = new TorusShape3D();
        torus.WireSettings.WireFlags = TorusWireFlags.All;
        // Created outside RunAll, so neither the shapes nor the array count. The box and the
        // triangle appear twice to cover a second wire mode and a second raycast mode.
        Shape3D[] shapes = [box, new BoxShape3D(), cone, new CylinderShape3D(), new PyramidShape3D(), new SphereShape3D(), torus,
            new CylindricalTorusShape3D(), new TriangPrismShape3D(), new RATriangleShape3D(), new RATriangleShape3D { RaycastMode = ShapeRaycastMode.Wire }];
        // Starts 10 above the origin and points straight down, slightly off the axes, towards the
        // shapes at their default places.
        var ray = new Ray(V(0.1f, 10, 0.2f), -Vector3.UnitY);
        Allocations.AssertNoneOnceWarm(RunAll);

        void RunAll()
        {
            foreach (Shape3D shape in shapes)
            {
                shape.Raycast(ray, out _);
                shape.RaycastWire(ray, out _);
                shape.RenderSolid();
                shape.RenderWire();
            }
        }
    }
}
