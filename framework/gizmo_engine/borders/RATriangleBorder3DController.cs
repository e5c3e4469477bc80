/*
 * Hands a triangle controller's shape indices and the border's full list to the base visibility
 * switching, and exposes the shared data to subclasses.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A controller of one triangle border type.</summary>
public abstract class RATriangleBorder3DController : PlaneSliderBorder3DController
{
    private protected RATriangleBorder3DController(RATriangleBorder3DControllerData data, int[] ownShapeIndices)
        : base(data.Border, data.Handle, data.ShapeIndices, ownShapeIndices) => Data = data;

    protected RATriangleBorder3DControllerData Data { get; }
}
