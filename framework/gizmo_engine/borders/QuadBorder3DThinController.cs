using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The quad's outline: a copy of the slider's quad that hovers on its rim only.</summary>
public sealed class QuadBorder3DThinController(QuadBorder3DControllerData data) : QuadBorder3DController(data, [data.BorderQuadIndex])
{
    public override void UpdateHoverEps(float zoomFactor)
    {
        float eps = Settings.BorderLineHoverEps * zoomFactor;
        Data.BorderQuad.SetExtrudeEps(eps);
        Data.BorderQuad.SetWireEps(eps);
    }

    public override void UpdateGeometry(float zoomFactor)
    {
        QuadShape3D quad = Data.BorderQuad, target = Data.TargetQuad;
        quad.Center = target.Center;
        quad.Rotation = target.Rotation;
        quad.SetSize(target.Size);
    }
}
