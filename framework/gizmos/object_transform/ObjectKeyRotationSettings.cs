using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The steps, in degrees, by which keys turn an object about each axis.</summary>
public sealed class ObjectKeyRotationSettings : Settings
{
    public float XRotationStep { get; set => field = HandleRecordClamp.Step(value); } = 90f;
    public float YRotationStep { get; set => field = HandleRecordClamp.Step(value); } = 90f;
    public float ZRotationStep { get; set => field = HandleRecordClamp.Step(value); } = 90f;
}
