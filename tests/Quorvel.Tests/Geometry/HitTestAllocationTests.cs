/*
 * Checks that the box and quad hit tests create no garbage on the heap. The rays, tolerances and
 * box are built once, outside RunAll, and RunAll only reads them, so the helper that repeats it
 * sees the hit tests alone. Results are discarded because only allocation counts here; the other
 * test classes check the answers.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry;

/// <summary>Hover runs these tests for every handle every frame, so they must not allocate.</summary>
public class HitTestAllocationTests
{
    /// <summary>
    /// The inputs differ so that more than one path runs: the first box size is mirrored in Z, the
    /// second has zero depth, and the stored box is mirrored in Y.
    /// </summary>
    [Fact]
    public void Box_and_quad_hit_tests_allocate_nothing()
    {
        Quaternion turn = Quat.AngleAxis(30f, Vector3.UnitY);
        var straight = new Ray(new Vector3(0.2f, 0.1f, -5f), Vector3.UnitZ);
        var grazing = new Ray(new Vector3(0f, 0.01f, -5f), new Vector3(0f, 0.02f, 1f));
        var quadEps = new Quad2DHitEps { SizeEps = new Vector2(0.1f), ExtrudeEps = 0.1f, WireEps = 0.1f };
        var box = new OrientedBox(Vector3.One, new Vector3(1, -2, 3), turn);
        // The delegate for RunAll is created before the helper is entered, so it is not part of
        // the work done inside RunAll.
        Allocations.AssertNoneOnceWarm(RunAll);

        void RunAll()
        {
            BoxMath.RaycastWithDistance(straight, out _, Vector3.Zero, new Vector3(1, 1, -1), turn, Vector3.Zero);
            BoxMath.RaycastWithDistance(straight, out _, Vector3.Zero, new Vector3(2, 2, 0), turn, Vector3.Zero);
            BoxMath.ContainsPoint(Vector3.One, Vector3.Zero, Vector3.One, turn, Vector3.Zero);
            BoxMath.ClosestPoint(Vector3.One, Vector3.Zero, Vector3.One, turn);
            box.OverlapsC(new OrientedBox(Vector3.Zero, Vector3.One, Quaternion.Identity));
            box.GetClosestFaceNormal(Vector3.Zero);
            QuadMath.Raycast(straight, out _, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, quadEps);
            QuadMath.Raycast(grazing, out _, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, quadEps);
            QuadMath.RaycastWire(grazing, out _, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, quadEps);
            QuadMath.ContainsPoint3D(Vector3.One, true, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, quadEps);
            QuadMath.ContainsPoint2D(Vector2.One, Vector2.Zero, 2f, 2f, Vector2.UnitX, Vector2.UnitY, quadEps);
            QuadMath.IsPointOnBorder2D(Vector2.One, Vector2.Zero, 2f, 2f, Vector2.UnitX, Vector2.UnitY, quadEps);
        }
    }
}
