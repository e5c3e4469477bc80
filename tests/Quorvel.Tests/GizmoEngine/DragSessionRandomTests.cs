/*
 * Drives seven kinds of drag session through random input and checks that no value they report
 * becomes NaN or infinite. The theory builds a session with MakeSession, attaches one target,
 * begins the drag, runs up to twelve updates and ends it, calling AssertFinite after each update
 * and once more after the end. One seeded Random feeds all the helpers, so the order in which they
 * draw numbers decides the whole run. The pointer rig is shared by the drags of a run, while
 * session and target are new for each drag.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>Random finite drags with random steps and sizes, 0 and negative ones included.</summary>
public class DragSessionRandomTests
{
    /// <summary>
    /// With 12 updates per drag, one kind gets at most 480 updates; drags that refuse to begin give
    /// none.
    /// </summary>
    private const int Drags = 40;
    private const int UpdatesPerDrag = 12;

    /// <summary>
    /// Maps a draw from 0 up to 1 linearly onto the range: with min -200, max 200 and a draw of
    /// 0.25 the result is -200 + 0.25 * 400 = -100.
    /// </summary>
    private static float Pick(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    // Steps and sizes often land on 0 or below, the cases a guard must hold.
    private static float StepOrSize(Random random) => random.Next(4) switch
    {
        0 => 0f,
        1 => -Pick(random, 0f, 2f),
        2 => Pick(random, 1e-7f, 1e-3f),
        _ => Pick(random, 0.01f, 3f),
    };

    private static Vector3 Axis(Random random) => Vec.Normalize(new Vector3(Pick(random, -1, 1), Pick(random, -1, 1), Pick(random, -1, 1)));

    /// <summary>
    /// Builds the session for one kind, with its work data set before it is returned. The arguments
    /// draw from the shared Random in the order written, so reordering them changes the input of
    /// this drag and of the later ones.
    /// </summary>
    private static GizmoDragSession MakeSession(Random random, int kind)
    {
        // Drawn for every kind though only the two rotation kinds use it; moving it into those
        // cases would shift the random sequence of the others.
        var snapMode = random.Next(2) == 0 ? GizmoSnapMode.Relative : GizmoSnapMode.Absolute;
        switch (kind)
        {
            case 0:
                var offset = new SglAxisOffsetDrag3D();
                offset.SetWorkData(new(Vector3.Zero, Vector3.UnitX, StepOrSize(random)));
                return offset;
            case 1:
                var planeOffset = new DblAxisOffsetDrag3D();
                planeOffset.SetWorkData(new(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, StepOrSize(random), StepOrSize(random)));
                return planeOffset;
            case 2:
                var rotation = new SglAxisScreenRotationDrag();
                rotation.SetWorkData(new(Vector3.Zero, Axis(random), snapMode, StepOrSize(random)));
                return rotation;
            case 3:
                var freeRotation = new DblAxisScreenRotationDrag();
                freeRotation.SetWorkData(new(Vector2.UnitX, Vector2.UnitY, Axis(random), Axis(random), snapMode, StepOrSize(random), StepOrSize(random)));
                return freeRotation;
            case 4:
                var scale = new SglAxisScaleDrag3D();
                scale.SetWorkData(new(random.Next(3), Vector3.Zero, Vector3.UnitX, StepOrSize(random), StepOrSize(random)));
                return scale;
            case 5:
                var planeScale = new DblAxisScaleDrag3D();
                planeScale.SetWorkData(new(random.Next(3), random.Next(3), Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, StepOrSize(random)));
                return planeScale;
            // Takes kind 6, the last one the theory passes. A new kind needs its own case as well
            // as an InlineData row, or it would land here and test uniform scaling again.
            default:
                var uniform = new UniformScaleDrag3D();
                uniform.SetWorkData(new(new Vector3(1, 0, 1), new Vector3(1, 0, -1), Vector3.Zero, StepOrSize(random)));
                return uniform;
        }
    }

    /// <summary>
    /// Snapping is a property of the two base classes, not of GizmoDragSession, so the type is
    /// tested here. A session of neither base would be left unchanged without an error.
    /// </summary>
    private static void SetSnapping(GizmoDragSession session, bool snap)
    {
        if (session is PlaneDrag3D plane) plane.IsSnapEnabled = snap;
        if (session is ScreenDrag screen) screen.IsSnapEnabled = snap;
    }

    /// <summary>
    /// Gathers the numbers that only certain session classes have. The two offset sessions fall to
    /// the empty list, for which Assert.All passes, so they are judged by the common offset, scale
    /// and rotation checks alone.
    /// </summary>
    private static IEnumerable<float> KindValues(GizmoDragSession session) => session switch
    {
        SglAxisScreenRotationDrag r => [r.RelativeRotationAngle, r.TotalRotationAngle],
        DblAxisScreenRotationDrag r => [r.RelativeRotationAngle0, r.RelativeRotationAngle1, r.TotalRotationAngle0, r.TotalRotationAngle1],
        SglAxisScaleDrag3D s => [s.ScaledSize, s.RelativeScaleFactor, s.TotalScaleFactor],
        DblAxisScaleDrag3D s => [s.ScaledSize0, s.ScaledSize1, s.RelativeScaleFactor0, s.RelativeScaleFactor1, s.TotalScaleFactor0, s.TotalScaleFactor1],
        UniformScaleDrag3D s => [s.ScaledSize, s.RelativeScaleFactor, s.TotalScaleFactor],
        _ => [],
    };

    /// <summary>
    /// The length of a rotation stands for its four components: a NaN or infinity in one of them
    /// makes the length non-finite too.
    /// </summary>
    private static void AssertFinite(GizmoDragSession s, Vector3 objectScale)
    {
        Assert.True(Vec.IsFinite(s.TotalDragOffset) && Vec.IsFinite(s.RelativeDragOffset), "offset");
        Assert.True(Vec.IsFinite(s.TotalDragScale) && Vec.IsFinite(s.RelativeDragScale) && Vec.IsFinite(objectScale), "scale");
        Assert.True(float.IsFinite(s.TotalDragRotation.Length()) && float.IsFinite(s.RelativeDragRotation.Length()), "rotation");
        Assert.All(KindValues(s), v => Assert.True(float.IsFinite(v)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_drags_give_finite_values_and_targets(int kind)
    {
        // A fixed seed per kind makes a failure repeatable, and the kinds do not replay each
        // other's numbers.
        var random = new Random(1234 + kind);
        var rig = DragRig.Create();
        for (int drag = 0; drag < Drags; drag++)
        {
            GizmoDragSession session = MakeSession(random, kind);
            // Half of the drags run with a sensitivity between -1 and 3, so negative values occur;
            // the rest keep the session's own.
            if (random.Next(2) == 0) SetSensitivity(session, Pick(random, -1f, 3f));
            var target = new GizmoTransform();
            session.AddTarget(target);
            Vector2 pivot = rig.Camera.WorldToScreenPoint(Vector3.Zero).XY();
            rig.Pointer.Position = new Vector3(pivot + new Vector2(Pick(random, -200, 200), Pick(random, -200, 200)), 0f);
            rig.Pointer.PointAt(Vector3.Zero);
            // A session may refuse to begin, for instance because of its random work data. That is
            // accepted here, and the next drag starts with a new session.
            if (!session.Begin()) continue;

            // Accumulates the relative scales as an object that applies each one would. A single
            // bad factor, or steady growth past the float range, would show up in this product
            // even if the session's own totals stayed finite.
            Vector3 objectScale = Vector3.One;
            for (int update = 0; update < UpdatesPerDrag; update++)
            {
                // Redrawn before each update, on in two cases out of three, so snapping also
                // switches in the middle of a drag.
                SetSnapping(session, random.Next(3) > 0);
                rig.Pointer.PointAt(new Vector3(Pick(random, -5, 5), 0, Pick(random, -5, 5)));
                rig.Pointer.MoveBy(new Vector2(Pick(random, -300, 300), Pick(random, -300, 300)));
                if (session.Update()) objectScale *= session.RelativeDragScale;
                AssertFinite(session, objectScale);
                Assert.True(Vec.IsFinite(target.Position3D) && float.IsFinite(target.Rotation3D.Length()));
            }
            // The values are checked again after End, because what the session reports once it is
            // over must be finite as well.
            session.End();
            AssertFinite(session, objectScale);
        }
    }

    private static void SetSensitivity(GizmoDragSession session, float value)
    {
        if (session is PlaneDrag3D plane) plane.SetSensitivity(value);
        if (session is ScreenDrag screen) screen.SetSensitivity(value);
    }
}
