/*
 * Checks that the hit tolerance records start at zero and store the magnitude of whatever is
 * assigned. One test spells this out for three records; the other walks the listed types by
 * reflection and tries each writable property.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry;

public class HitEpsTests
{
    [Fact]
    public void SettersStoreMagnitudesAndNewRecordsAreZero()
    {
        var quad = new Quad2DHitEps();
        Assert.Equal((Vector2.Zero, 0f, 0f), (quad.SizeEps, quad.ExtrudeEps, quad.WireEps));

        quad.SizeEps = new Vector2(-1, 2);
        quad.ExtrudeEps = -0.5f;
        Assert.Equal((new Vector2(1, 2), 0.5f), (quad.SizeEps, quad.ExtrudeEps));

        var box = new BoxHitEps { SizeEps = new Vector3(-1, 0, -3) };
        Assert.Equal(new Vector3(1, 0, 3), box.SizeEps);

        var torus = new TorusHitEps { HeightEps = -2f };
        Assert.Equal((0f, 0f, 2f), (torus.TubeRadiusEps, torus.ThicknessEps, torus.HeightEps));
    }

    /// <summary>
    /// The list is kept by hand, so a new record is tested only once its type is added.
    /// </summary>
    public static TheoryData<Type> Records => new()
    {
        typeof(SegmentHitEps), typeof(CircleHitEps), typeof(ArcHitEps), typeof(Quad2DHitEps), typeof(PolygonHitEps),
        typeof(TriangleHitEps), typeof(BoxHitEps), typeof(CylinderHitEps), typeof(ConeHitEps), typeof(SphereHitEps),
        typeof(TorusHitEps),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryToleranceStartsAtZeroAndNeverTurnsNegative(Type record)
    {
        // Held as object so that, for a struct, SetValue changes the same boxed copy that GetValue
        // reads next.
        object boxed = Activator.CreateInstance(record)!;
        // Properties without a setter are skipped. Those that are not vectors are taken as float,
        // so an int property would make SetValue throw.
        foreach (var property in record.GetProperties().Where(p => p.CanWrite))
        {
            (object negative, object magnitude, object zero) = property.PropertyType switch
            {
                var t when t == typeof(Vector3) => ((object)new Vector3(-1, 2, -3), (object)new Vector3(1, 2, 3), (object)Vector3.Zero),
                var t when t == typeof(Vector2) => (new Vector2(-1, -2), new Vector2(1, 2), Vector2.Zero),
                _ => (-0.25f, 0.25f, 0f),
            };
            Assert.Equal(zero, property.GetValue(boxed));
            property.SetValue(boxed, negative);
            Assert.Equal(magnitude, property.GetValue(boxed));
        }
    }
}
