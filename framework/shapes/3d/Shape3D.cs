using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// A handle shape in world space: hit by the pointer ray, drawn solid or as lines with the material pass its
/// owner made current. A ray that misses reports false and a distance of 0.
/// </summary>
public abstract class Shape3D
{
    /// <summary>Hit test against the border lines only; shapes without a separate border test answer as <see cref="Raycast"/>.</summary>
    public virtual bool RaycastWire(Ray ray, out float distance) => Raycast(ray, out distance);

    /// <summary>Draws the shape as a solid mesh.</summary>
    public abstract void RenderSolid();

    /// <summary>Draws the shape as lines.</summary>
    public abstract void RenderWire();

    /// <summary>The hover test: whether the ray hits the shape under its tolerances, and the distance along the ray.</summary>
    public abstract bool Raycast(Ray ray, out float distance);

    /// <summary>A box enclosing the shape.</summary>
    public abstract AxisAlignedBox GetAABB();
}
