namespace Quorvel;

/// <summary>The shape of a 3D plane slider.</summary>
public enum GizmoPlane3DType
{
    Quad = 0,
    RATriangle = 1,
    Circle = 2,
}
