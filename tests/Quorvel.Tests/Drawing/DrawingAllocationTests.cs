/*
 * Draws one frame of shapes through the solid-colour, lit and ring materials and checks that
 * repeating the frame allocates nothing. The local function Frame holds all the measured work, and
 * Allocations.AssertNoneOnceWarm runs it once to fill the pools and then again while counting.
 * Each block sets up its material and applies the pass before the draws that depend on it.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.Geometry;

namespace Quorvel.Tests.Drawing;

public class DrawingAllocationTests
{
    [Fact]
    public void Drawing_shapes_by_the_protocol_allocates_nothing_once_the_pools_are_filled()
    {
        Camera camera = TestCamera.Create(new Vector3(0, 0, -10));
        // A backend that keeps no records leaves only the allocations of the drawing code in the
        // count.
        Draw.Backend = NullDrawBackend.Instance;
        Draw.BeginCamera(camera);
        // The lists and the box are built outside Frame, because lists made inside it would be
        // counted in each measured run.
        List<Vector2> pixels = [new(10, 10), new(10, 50), new(50, 50), new(50, 10), new(30, 0)];
        List<Vector3> points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var box = new OrientedBox(Vector3.One, new Vector3(1, 2, 3), Quat.AngleAxis(20, Vector3.UnitY));

        void Frame()
        {
            SolidColorMaterial solid = SolidColorMaterial.Get;
            solid.ResetDefaults();
            solid.SetColor(Color.Red);
            solid.ApplyPass(0);
            ImmediateShapeDraw.DrawScreenQuads(pixels, camera);
            ImmediateShapeDraw.DrawScreenLineLoop(pixels, camera);
            ImmediateShapeDraw.DrawScreenLineStrip(pixels, new Vector2(5, 5), new Vector2(2, 2), camera);
            ImmediateShapeDraw.DrawScreenTriangleFan(new Vector2(30, 30), pixels, camera);
            ImmediateShapeDraw.DrawLineStrip(points);
            ImmediateShapeDraw.DrawLinePairs(points);
            ImmediateShapeDraw.DrawTriangleFan(Vector3.Zero, points);
            ImmediateShapeDraw.DrawLineLoop(points);
            ImmediateShapeDraw.DrawViewCircle(camera, Vector3.One, 2f, 32);
            ShapeDrawUtil.DrawScreenWireQuad(new Vector2(100, 100), new Vector2(20, 10), 30, camera);
            ShapeDrawUtil.DrawWireBox(box);
            ShapeDrawUtil.DrawBoxCornerLines(box, 0.5f);

            LitShapeMaterial lit = LitShapeMaterial.Get;
            lit.ResetDefaults();
            lit.SetLightDirection(camera.Transform.Forward);
            lit.SetColor(Color.Green);
            lit.ApplyPass(0);
            ShapeDrawUtil.DrawScreenQuad(new Vector2(100, 100), new Vector2(20, 10), 30, camera);
            Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitSphere(), Mat.TRS(Vector3.One, Quaternion.Identity, Vector3.One));

            RingShapeMaterial ring = RingShapeMaterial.Get;
            // The mode comes first because the reset and the setters after it act on the material
            // of the current mode.
            ring.Mode = RingShapeMode.Torus;
            ring.ResetDefaults();
            ring.SetCameraView(camera);
            ring.SetShapeVector(Vector3.One);
            ring.SetTorusParam(2f);
            ring.SetTubeRadius(0.1f);
            ring.SetColor(Color.Blue);
            ring.ApplyPass(0);
            Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitTorus(), Mat.TRS(Vector3.One, Quaternion.Identity, Vector3.One));
        }

        // The delegate for Frame is created once for this call, before counting starts, so it does
        // not show up in the result. The defaults give one warm run and one measured run; a new
        // kind of shape only has to be added to Frame to be covered.
        Allocations.AssertNoneOnceWarm(Frame);
    }
}
