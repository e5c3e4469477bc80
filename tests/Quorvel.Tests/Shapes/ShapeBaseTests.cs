/*
 * Checks behaviour that the shape base classes, ShapeAngle.Wrap and the handle shape entries have
 * without real geometry. Two private stubs override the drawing, hit and bounds members: the 3D
 * one returns a fixed distance that makes the inherited RaycastWire observable, and both give the
 * entries a shape to hold.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Shapes;

public class ShapeBaseTests
{
    /// <summary>A 3D shape with only a solid test: it hits every ray at distance 7.</summary>
    private sealed class AlwaysHit : Shape3D
    {
        public override void RenderSolid() { }
        public override void RenderWire() { }
        public override bool Raycast(Ray ray, out float distance)
        {
            distance = 7f;
            return true;
        }
        public override AxisAlignedBox GetAABB() => AxisAlignedBox.GetInvalid();
    }

    /// <summary>A 2D shape that is hit only at the origin.</summary>
    private sealed class Dot : Shape2D
    {
        public override void RenderArea(Camera camera) { }
        public override void RenderBorder(Camera camera) { }
        public override bool ContainsPoint(Vector2 point) => point == Vector2.Zero;
        public override Rect GetEncapsulatingRect() => Rect.Zero;
    }

    /// <summary>
    /// AlwaysHit does not override RaycastWire, so the inherited method has to pass the ray on to
    /// Raycast; the 7 can only come from there.
    /// </summary>
    [Fact]
    public void WireTestOfAShapeWithoutRaycastModeIsItsRaycast()
    {
        Assert.True(new AlwaysHit().RaycastWire(new Ray(Vector3.Zero, Vector3.UnitZ), out float distance));
        Assert.Equal(7f, distance);
    }

    /// <summary>
    /// The result is the remainder with the sign of the input, as the % operator gives it: 390
    /// becomes 30, and -370 becomes -10 rather than 350. Angles within one turn, such as -30, stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(-30f, -30f)]
    [InlineData(390f, 30f)]
    [InlineData(370f, 10f)]
    [InlineData(-370f, -10f)]
    [InlineData(720f, 0f)]
    [InlineData(359f, 359f)]
    public void AnglesKeepTheirSignModulo360(float degrees, float stored) =>
        Assert.Equal(stored, ShapeAngle.Wrap(degrees), 4);

    [Fact]
    public void EntriesStartVisibleAndHoverable()
    {
        var shape = new AlwaysHit();
        var entry = new HandleShape3DEntry(shape);
        Assert.Same(shape, entry.Shape);
        Assert.True(entry.IsVisible && entry.IsHoverable && entry.CanBeHovered);

        var flat = new HandleShape2DEntry(new Dot());
        Assert.True(flat.IsVisible && flat.IsHoverable && flat.CanBeHovered);
    }

    /// <summary>
    /// CanBeHovered needs both flags at once. The case with both set is covered by the test of the
    /// starting state.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void OnlyAVisibleHoverableEntryIsHovered(bool visible, bool hoverable, bool hovered)
    {
        var entry = new HandleShape2DEntry(new Dot()) { IsVisible = visible, IsHoverable = hoverable };
        Assert.Equal(hovered, entry.CanBeHovered);
        var entry3D = new HandleShape3DEntry(new AlwaysHit()) { IsVisible = visible, IsHoverable = hoverable };
        Assert.Equal(hovered, entry3D.CanBeHovered);
    }
}
