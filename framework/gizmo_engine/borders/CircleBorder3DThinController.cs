using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The circle's outline: a copy of the slider's circle that hovers on its rim only.</summary>
public sealed class CircleBorder3DThinController(CircleBorder3DControllerData data) : CircleBorder3DController(data, GizmoCircle3DBorderType.Thin)
{
    public override void UpdateHoverEps(float zoomFactor)
    {
        float eps = Settings.BorderLineHoverEps * zoomFactor;
        Data.BorderCircle.SetExtrudeEps(eps);
        Data.BorderCircle.SetWireEps(eps);
    }

    public override void UpdateGeometry(float zoomFactor)
    {
        CircleShape3D circle = Data.BorderCircle, target = Data.TargetCircle;
        circle.Rotation = target.Rotation;
        circle.Center = target.Center;
        circle.SetRadius(target.Radius);
    }
}
