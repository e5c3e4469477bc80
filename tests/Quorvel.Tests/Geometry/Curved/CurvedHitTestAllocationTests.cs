/*
 * Guards the ray and point hit tests of the curved and polygonal shapes against heap allocation.
 * The one test builds three rays, then has Allocations.AssertNoneOnceWarm run a delegate that
 * sends each ray through RunAll. RunAll calls the hit tests one after another on small fixed
 * shapes around the origin and drops their results, so a hit and a miss are equally acceptable. A
 * new hit test is covered only once RunAll calls it.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

/// <summary>Hover runs every hit test each frame, so none of them may allocate.</summary>
public class CurvedHitTestAllocationTests
{
    /// <summary>
    /// These inputs live in static fields because an array built inside RunAll would itself count
    /// as an allocation. Square3D is passed as open and omits the repeated corner; Square2D is
    /// passed as closed and ends on its first one.
    /// </summary>
    private static readonly Vector3[] Square3D = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];
    private static readonly Vector2[] Square2D = [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    private static readonly Vector2[] Outer2D = [new(-1, -1), new(-1, 2), new(2, 2), new(2, -1), new(-1, -1)];
    private static readonly float[] ArcAngles = [90f, 270f];

    private static void RunAll(Ray ray)
    {
        Vector3 o = Vector3.Zero, s = Vector3.UnitX, n = Vector3.UnitY;
        Quaternion q = Quat.AngleAxis(30, Vector3.UnitX);
        CylinderMath.Raycast(ray, out _, o, n, 1f, new CylinderHitEps { HeightEps = 0.1f });
        CylinderMath.RaycastSide(ray, out _, o, n, 1f, default);
        ConeMath.Raycast(ray, out _, o, 1f, 2f, q, default);
        // Height 0 leaves only the flat base, a different case from the call above.
        ConeMath.Raycast(ray, out _, o, 1f, 0f, q, default);
        CircleMath.Raycast(ray, out _, o, 1f, n, 0.1f, 0.1f);
        CircleMath.RaycastBorder(ray, out _, o, 1f, n, 0.1f, 0.1f);
        CircleMath.ContainsPoint2D(Vector2.One, Vector2.Zero, 1f, 0f, 0f, 0f);
        SphereMath.RaycastWithDistance(ray, out _, o, 1f, 0f);
        TorusMath.Raycast(ray, out _, o, 2f, 0.5f, q, 0.1f);
        TorusMath.RaycastCylindricalTorus(ray, out _, o, 2f, 0.5f, 0.5f, q, default);
        PolygonMath.Raycast(ray, out _, Square3D, false, n, 0f, 0f, 0f, 0f);
        PolygonMath.ContainsPoint2D(Vector2.One, Square2D, true, 0f, 0f, 0f, 0f);
        PolygonMath.IsPointOnBorder2D(Vector2.One, Square2D, true, 0f, 0f, 0.1f, 0f);
        PolygonMath.IsPointInThickBorder2D(new Vector2(-0.5f, 0.5f), Square2D, Outer2D, true, 0f, 0f, 0f, 0f);
        // One angle on each side of 180 degrees, so short and long arcs are both exercised.
        foreach (float degrees in ArcAngles)
        {
            ArcMath.Raycast(ray, out _, o, s, n, degrees, 0.1f, 0.1f, 0.1f);
            ArcMath.RaycastShortestArc(ray, out _, o, s, n, degrees, 0.1f, 0.1f, 0.1f);
            ArcMath.RaycastFullAngle(ray, out _, o, s, n, degrees, 0.1f, 0.1f, 0.1f);
            ArcMath.RaycastLongArc(ray, out _, o, s, n, degrees, 0.1f, 0.1f, 0.1f);
            ArcMath.ContainsPoint2D(Vector2.One, Vector2.Zero, Vector2.UnitX, degrees, 0.1f, 0f, 0f);
            ArcMath.ContainsPointFullAngle2D(Vector2.One, Vector2.Zero, Vector2.UnitX, degrees, 0.1f, 0f, 0f);
        }
        TriangPrismMath.Raycast(ray, out _, o, 2f, 4f, 2f, 4f, 1f, q);
        PyramidMath.Raycast(ray, out _, o, 2f, 2f, 2f, q);
        SegmentMath.Raycast(ray, out _, o, s, new SegmentHitEps { RaycastEps = 0.2f });
        SegmentMath.IsPointOnSegment2D(Vector2.One, Vector2.Zero, Vector2.UnitX, default);
    }

    [Fact]
    public void RayAndPointTestsAllocateNothing()
    {
        // Rays from above and edge-on, so the grazing fallbacks run too.
        Ray[] rays = [new(new Vector3(0.3f, 5, 0.3f), -Vector3.UnitY), new(new Vector3(-5, 0, 0.2f), Vector3.UnitX), new(new Vector3(-5, 0.3f, -5), new Vector3(1, 0, 1))];
        // The rays are captured before measuring starts, and foreach over an array needs no
        // enumerator object, so the delegate adds no allocation of its own.
        Allocations.AssertNoneOnceWarm(() =>
        {
            foreach (Ray ray in rays) RunAll(ray);
        });
    }
}
