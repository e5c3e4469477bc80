using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A ray hitting a grid: the cell hit, the world hit point, its distance along the ray and the grid's plane.</summary>
public sealed class GridRayHit
{
    /// <summary>The hit point is the ray's point at <paramref name="distance"/>; plane and normal are the cell's grid's.</summary>
    public GridRayHit(Ray ray, XZGridCell cell, float distance)
    {
        HitCell = cell;
        HitPoint = ray.GetPoint(distance);
        HitDistance = distance;
        HitPlane = cell.Grid.WorldPlane;
        HitNormal = HitPlane.Normal;
    }

    public XZGridCell HitCell { get; }

    public Vector3 HitPoint { get; }

    public float HitDistance { get; }

    public Vector3 HitNormal { get; }

    public Plane HitPlane { get; }
}
