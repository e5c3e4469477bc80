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
}
