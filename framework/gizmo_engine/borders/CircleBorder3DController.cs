using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A controller of one circle border type, showing the border shape of its type.</summary>
public abstract class CircleBorder3DController : PlaneSliderBorder3DController
{
    private protected CircleBorder3DController(CircleBorder3DControllerData data, GizmoCircle3DBorderType type)
        : base(data.Border, data.Handle, data.ShapeIndices, [data.ShapeIndices[(int)type]]) => Data = data;

    protected CircleBorder3DControllerData Data { get; }

    /// <summary>A ring lies in the circle's plane: its axis turned from the ring's up onto the circle's normal.</summary>
    protected Quaternion RingRotation => Data.TargetCircle.Rotation * Quat.AngleAxis(-90f, Vector3.UnitX);
}
