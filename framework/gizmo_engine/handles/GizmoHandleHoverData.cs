using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>One handle's hit under the pointer: which handle, in which dimension, where along the ray.</summary>
public sealed class GizmoHandleHoverData
{
    public int HandleId { get; private set; }

    public Gizmo Gizmo { get; private set; } = null!;

    public GizmoDimension HandleDimension { get; private set; }

    /// <summary>The pointer ray of the test.</summary>
    public Ray HoverRay { get; private set; }

    /// <summary>For 2D the pointer's screen position (x, y, 0); for 3D the point of the ray at <see cref="HitEnter"/>.</summary>
    public Vector3 HoverPoint { get; private set; }

    /// <summary>The distance along the ray of a 3D hit; 0 for 2D.</summary>
    public float HitEnter { get; private set; }

    internal void Set2D(Ray ray, GizmoHandle handle, Vector2 screenPoint)
    {
        Set(ray, handle, GizmoDimension.Dim2D, 0f);
        HoverPoint = new Vector3(screenPoint, 0f);
    }

    internal void Set3D(Ray ray, GizmoHandle handle, float distance)
    {
        Set(ray, handle, GizmoDimension.Dim3D, distance);
        HoverPoint = ray.GetPoint(distance);
    }

    private void Set(Ray ray, GizmoHandle handle, GizmoDimension dimension, float hitEnter)
    {
        HandleId = handle.Id;
        Gizmo = handle.Gizmo;
        HandleDimension = dimension;
        HoverRay = ray;
        HitEnter = hitEnter;
    }
}
