/*
 * Checks the bounding sphere built from a radius, a box or a set of points. Points are first
 * reduced to their axis-aligned bounds, and the sphere then goes round that box.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Bounds;

public class BoundingSphereTests
{
    [Fact]
    public void Radius_is_never_negative()
    {
        var sphere = new BoundingSphere(Vector3.One, -3f);
        Assert.Equal(0f, sphere.Radius);

        sphere.SetRadius(2f);
        // The radius is 2 at this point, so the result shows that a negative value sets it to zero
        // and is not simply ignored.
        sphere.SetRadius(-2f);
        Assert.Equal(0f, sphere.Radius);
    }

    [Fact]
    public void Sphere_of_a_box_reaches_its_corners()
    {
        var sphere = new BoundingSphere(new AxisAlignedBox(new Vector3(1, 2, 3), new Vector3(2, 4, 4)));

        Assert.Equal(new Vector3(1, 2, 3), sphere.Center);
        // Half the diagonal of the box: sqrt(4 + 16 + 16) / 2 = 3.
        Approx.Equal(3f, sphere.Radius);
    }

    [Fact]
    public void Sphere_of_points_circumscribes_their_bounds()
    {
        var pair = new BoundingSphere(new[] { Vector3.Zero, new Vector3(2, 0, 0) });
        Assert.Equal(new Vector3(1, 0, 0), pair.Center);
        Approx.Equal(1f, pair.Radius);

        // The bounds measure 2 by 5, so the radius is sqrt(29) / 2, about 2.69.
        var three = new BoundingSphere(new[] { Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 5, 0) });
        Assert.Equal(new Vector3(1, 2.5f, 0), three.Center);
        Approx.Equal(MathF.Sqrt(4 + 25) / 2f, three.Radius);
    }

    [Fact]
    public void No_points_give_a_zero_sphere_at_the_origin()
    {
        var sphere = new BoundingSphere(Array.Empty<Vector3>());

        Assert.Equal((Vector3.Zero, 0f), (sphere.Center, sphere.Radius));
    }
}
