/*
 * Hands out shared meshes built on demand: each getter passes its own field and a builder to
 * Fetch, which runs the builder only when the field holds no live mesh and stores the result. The
 * first request for a shape therefore pays for its construction. Later callers receive the same
 * instance, so editing its vertices would change every shape drawn with it; size and place belong
 * in the matrix, as WireCircleDraw does with its radius.
 */
using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// The unit meshes every handle shape is drawn with: each built once, white, and placed and sized by
/// the draw matrix. A mesh the engine has destroyed is built again on the next request.
/// </summary>
public sealed class UnitMeshPool : StaticSingleton<UnitMeshPool>
{
    private const int CurvedSlices = 30;
    /// <summary>
    /// Counts slices including the one that repeats the first, so 80 slices make 79 segments around
    /// the ring.
    /// </summary>
    private const int TorusSlices = 80;
    private const int CirclePoints = 200;

    private Mesh? _torus;
    private Mesh? _cylTorus;
    private Mesh? _box;
    private Mesh? _wireBox;
    private Mesh? _pyramid;
    private Mesh? _wirePyramid;
    private Mesh? _triangPrism;
    private Mesh? _wireTriangPrism;
    private Mesh? _cone;
    private Mesh? _cylinder;
    private Mesh? _sphere;
    private Mesh? _axes;
    private Mesh? _quadXY;
    private Mesh? _quadXZ;
    private Mesh? _wireQuadXY;
    private Mesh? _circle;
    private Mesh? _wireCircle;
    private Mesh? _raTriangle;
    private Mesh? _wireRATriangle;
    private Mesh? _equilateralTriangle;
    private Mesh? _wireEquilateralTriangle;

    /// <summary>
    /// Core and tube radius are both 1, so the tube's inner edge meets the axis (1 − 1 = 0) and its
    /// outer edge lies at 2. Scaling alone can't change the ratio of the two radii; the ring shader
    /// reshapes the tube.
    /// </summary>
    public Mesh? GetUnitTorus() => Fetch(ref _torus, static () => TorusMeshFactory.CreateTorus(Vector3.Zero, 1f, 1f, TorusSlices, TorusSlices, Color.White));
    public Mesh? GetUnitCylTorus() => Fetch(ref _cylTorus, static () => TorusMeshFactory.CreateCylTorus(Vector3.Zero, 1f, 1f, 1f, TorusSlices, Color.White));
    public Mesh? GetUnitBox() => Fetch(ref _box, static () => BoxMeshFactory.CreateBox(1f, 1f, 1f, Color.White));
    public Mesh? GetUnitWireBox() => Fetch(ref _wireBox, static () => BoxMeshFactory.CreateWireBox(1f, 1f, 1f, Color.White));
    public Mesh? GetUnitPyramid() => Fetch(ref _pyramid, static () => PyramidMeshFactory.CreatePyramid(Vector3.Zero, 1f, 1f, 1f, Color.White));
    public Mesh? GetUnitWirePyramid() => Fetch(ref _wirePyramid, static () => PyramidMeshFactory.CreateWirePyramid(Vector3.Zero, 1f, 1f, 1f, Color.White));
    public Mesh? GetUnitTriangPrism() => Fetch(ref _triangPrism, static () => TriangPrismMeshFactory.CreateTriangPrism(Vector3.Zero, 1f, 1f, 1f, 1f, 1f, Color.White));
    public Mesh? GetUnitWireTriangPrism() => Fetch(ref _wireTriangPrism, static () => TriangPrismMeshFactory.CreateWireTriangPrism(Vector3.Zero, 1f, 1f, 1f, 1f, 1f, Color.White));
    /// <summary>
    /// A cone is the cylinder builder with 0 where the unit cylinder passes 1 as its second
    /// argument.
    /// </summary>
    public Mesh? GetUnitCone() => Fetch(ref _cone, static () => CylinderMeshFactory.CreateCylinder(1f, 0f, 1f, CurvedSlices, CurvedSlices, 1, 1, Color.White));
    public Mesh? GetUnitCylinder() => Fetch(ref _cylinder, static () => CylinderMeshFactory.CreateCylinder(1f, 1f, 1f, CurvedSlices, CurvedSlices, 1, 1, Color.White));
    public Mesh? GetUnitSphere() => Fetch(ref _sphere, static () => SphereMeshFactory.CreateSphere(1f, CurvedSlices, CurvedSlices, Color.White));
    public Mesh? GetUnitAxes() => Fetch(ref _axes, static () => AxesMeshFactory.CreateAxes(1f, Color.White));
    public Mesh? GetUnitQuadXY() => Fetch(ref _quadXY, static () => QuadMeshFactory.CreateQuadXY(1f, 1f, Color.White));
    public Mesh? GetUnitQuadXZ() => Fetch(ref _quadXZ, static () => QuadMeshFactory.CreateQuadXZ(1f, 1f, Color.White));
    public Mesh? GetUnitWireQuadXY() => Fetch(ref _wireQuadXY, static () => QuadMeshFactory.CreateWireQuadXY(Vector3.Zero, Vector2.One, Color.White));
    public Mesh? GetUnitCircle() => Fetch(ref _circle, static () => CircleMeshFactory.CreateCircle(1f, CirclePoints, Color.White));
    public Mesh? GetUnitWireCircle() => Fetch(ref _wireCircle, static () => CircleMeshFactory.CreateWireCircle(1f, CirclePoints, Color.White));
    /// <summary>
    /// The right angle sits at the origin with legs to (0, 1, 0) and (1, 0, 0), so the draw matrix
    /// places that corner, not the triangle's middle.
    /// </summary>
    public Mesh? GetUnitRATriangle() => Fetch(ref _raTriangle, static () => TriangleMeshFactory.CreateRATriangle(Vector3.Zero, 1f, 1f, Color.White));
    public Mesh? GetUnitWireRATriangle() => Fetch(ref _wireRATriangle, static () => TriangleMeshFactory.CreateWireRATriangle(Vector3.Zero, 1f, 1f, Color.White));
    public Mesh? GetUnitEquilateralTriangle() => Fetch(ref _equilateralTriangle, static () => TriangleMeshFactory.CreateEquilateralTriangle(Vector3.Zero, 1f, Color.White));
    public Mesh? GetUnitWireEquilateralTriangle() => Fetch(ref _wireEquilateralTriangle, static () => TriangleMeshFactory.CreateWireEquilateralTriangle(Vector3.Zero, 1f, Color.White));

    /// <summary>
    /// The slot is passed by reference so that the new mesh lands in the caller's field. A null
    /// from the builder is stored and returned as it is, which is why the getters are nullable.
    /// </summary>
    private static Mesh? Fetch(ref Mesh? slot, Func<Mesh?> build)
    {
        if (!EngineObject.IsAlive(slot)) slot = build();
        return slot;
    }
}
