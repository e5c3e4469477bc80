/*
 * Passes a concrete quad controller's own shape indices, with the border's full index list, to the
 * base that switches shape visibility, and keeps the shared data typed for subclasses.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A controller of one quad border type.</summary>
public abstract class QuadBorder3DController : PlaneSliderBorder3DController
{
    private protected QuadBorder3DController(QuadBorder3DControllerData data, int[] ownShapeIndices)
        : base(data.Border, data.Handle, data.ShapeIndices, ownShapeIndices) => Data = data;

    protected QuadBorder3DControllerData Data { get; }
}
