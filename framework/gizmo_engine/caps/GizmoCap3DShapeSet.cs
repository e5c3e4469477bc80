using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 3D cap's controllers share: the cap, its handle and its five shapes with their handle indices.</summary>
public sealed class GizmoCap3DShapeSet
{
    internal GizmoCap3DShapeSet(GizmoCap3D cap, GizmoHandle handle, ConeShape3D cone, PyramidShape3D pyramid, BoxShape3D box,
        SphereShape3D sphere, TriangPrismShape3D trPrism, int[] shapeIndices)
    {
        Gizmo = cap.GetGizmo();
        Cap = cap;
        Handle = handle;
        Cone = cone;
        Pyramid = pyramid;
        Box = box;
        Sphere = sphere;
        TrPrism = trPrism;
        ShapeIndices = shapeIndices;
    }

    public Gizmo Gizmo { get; }
    public GizmoCap3D Cap { get; }
    public GizmoHandle Handle { get; }
    public ConeShape3D Cone { get; }
    public PyramidShape3D Pyramid { get; }
    public BoxShape3D Box { get; }
    public SphereShape3D Sphere { get; }
    public TriangPrismShape3D TrPrism { get; }

    /// <summary>The handle index of each shape, indexed by <see cref="GizmoCap3DType"/>.</summary>
    public IReadOnlyList<int> ShapeIndices { get; }
}
