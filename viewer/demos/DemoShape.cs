using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The unit meshes demo objects are made of.</summary>
public enum DemoShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
}
