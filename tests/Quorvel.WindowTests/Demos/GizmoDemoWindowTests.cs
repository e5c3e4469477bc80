/*
 * Drags four gizmos in one run of a demo and compares their objects before, after and once undone.
 * All dragging happens inside DemoDriver.Run, which fills the lists and screenshots; the
 * assertions follow when it has returned. Index 0 is the moved object, 1 the turned, 2 the scaled
 * and 3 the universal gizmo's, in the gizmo array and in all three lists. The number of undo steps
 * must match the number of drags.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Demos;

/// <summary>
/// The demo and the first tutorial as the viewer opens them: a move, a rotation, a scale and a universal gizmo
/// dragged by the scripted mouse move, turn, scale and move their objects, the scale guide shows while scaling, and Ctrl+Z restores each exactly.
/// </summary>
[Collection(WindowCollection.Name)]
public class GizmoDemoWindowTests
{
    public static TheoryData<string> Demos => ["demo", "tut0"];

    [Theory]
    [MemberData(nameof(Demos))]
    public void AGizmoOfEachKindTransformsItsObjectAndUndoRestoresItExactly(string demo)
    {
        var before = new List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)>();
        var after = new List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)>();
        var undone = new List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)>();
        ScreenImage start = null!, scaling = null!, universalStart = null!, universalScaling = null!;
        Vector2 guidePoint = default, universalGuidePoint = default;

        DemoDriver.Run(demo, d =>
        {
            // The two scripts keep their gizmos differently, so each arm puts them in the same
            // order: move, rotation, scale, universal. The indices below depend on it.
            ObjectTransformGizmo[] gizmos = d.Script switch
            {
                Demo script => [script.Gizmos[0], script.Gizmos[2], script.Gizmos[4], script.Gizmos[6]],
                Tut_0_CreatingGizmos_and_AssigningObjects script => [script.MoveGizmo!, script.RotationGizmo!, script.ScaleGizmo!, script.UniversalGizmo!],
                _ => throw new InvalidOperationException(),
            };
            // Single fails the test unless each gizmo has exactly one target, so one transform
            // tells all that its drag changed.
            Transform[] targets = gizmos.Select(g => g.TargetObjects!.Single().Transform).ToArray();
            foreach (Transform t in targets) before.Add((t.Position, t.Rotation, t.LocalScale));
            start = d.Shot(demo + "-start");

            d.DragAxis(gizmos[0].Gizmo!, GizmoHandleIds.PositiveXSlider, targets[0].Right, 60f);
            d.TurnYRing(gizmos[1].Gizmo!);
            // On the scaled object left of its centre: the guide runs along the object's X axis both ways, the gizmo only to the right.
            guidePoint = d.OnScreen(targets[2].Position - targets[2].Right * 0.25f);
            // The picture is taken from within the drag, because the guide shows just while
            // scaling and would be gone after the release.
            d.DragAxis(gizmos[2].Gizmo!, GizmoHandleIds.PositiveXSlider, targets[2].Right, 50f, () => scaling = d.Shot(demo + "-scaling"));
            d.DragAxis(gizmos[3].Gizmo!, GizmoHandleIds.PositiveXSlider, Vector3.UnitX, 60f);
            // Worked out after the move drag, which has carried the object away from its starting
            // place.
            universalGuidePoint = d.OnScreen(targets[3].Position - targets[3].Right * 0.25f);
            // A new picture without the guide, taken at the object's moved position; the start
            // picture would show the wrong spot.
            universalStart = d.Shot(demo + "-universal-moved");
            d.Drag(gizmos[3].Gizmo!, GizmoHandleIds.ScaleCenterCap, Vector3.UnitX, new Vector2(30f, 30f), () => universalScaling = d.Shot(demo + "-universal-scaling"));
            foreach (Transform t in targets) after.Add((t.Position, t.Rotation, t.LocalScale));

            // Five drags were made: move, ring, scale, universal move and universal scale. Each
            // must be one undo step, or the objects don't get back to where they were.
            for (int i = 0; i < 5; i++) d.Undo();
            foreach (Transform t in targets) undone.Add((t.Position, t.Rotation, t.LocalScale));
            return 0;
        });

        Assert.True(after[0].Position.X > before[0].Position.X + 0.2f, $"the move drag took the object from {before[0].Position} to {after[0].Position}");
        // Compared without tolerance: an X drag must leave the other two coordinates untouched.
        Assert.Equal((before[0].Position.Y, before[0].Position.Z), (after[0].Position.Y, after[0].Position.Z));
        Vector3 turnedRight = Vector3.Transform(Vector3.UnitX, after[1].Rotation);
        // For a turn about Y from the unrotated state, this Z is the sine of the angle in size, so
        // 0.2 asks for about 11.5 degrees or more.
        Assert.True(MathF.Abs(turnedRight.Z) > 0.2f, $"the ring drag turned the object's right to {turnedRight}");
        // Up stays up when the turn is about Y alone, which rules out a drag that caught another
        // ring.
        Approx.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, after[1].Rotation), 1e-4f);
        Assert.True(after[2].Scale.X > 1.1f, $"the scale drag gave the scale {after[2].Scale}");
        Assert.Equal((1f, 1f), (after[2].Scale.Y, after[2].Scale.Z));
        Assert.True(after[3].Position.X > before[3].Position.X + 0.2f, $"the universal gizmo's move drag took its object to {after[3].Position}");
        Assert.Equal(before[3].Rotation, after[3].Rotation);
        Assert.True(after[3].Scale.X > 1.05f, $"the universal gizmo's mid cap scaled its object to {after[3].Scale}");
        // The mid cap scales evenly, unlike the X slider above, which must leave Y and Z at 1.
        Assert.Equal(after[3].Scale.X, after[3].Scale.Y, 5);
        // Compares all four objects float for float, so undo has to restore stored values; turning
        // or scaling back by the inverse could leave rounding errors.
        Assert.Equal(before, undone);

        Assert.False(ScreenArea.Any(start, guidePoint, 3, Red), "no guide line before scaling");
        Assert.True(ScreenArea.Any(scaling, guidePoint, 3, Red), "the X guide line runs through the scaled object while it scales");
        Assert.False(ScreenArea.Any(universalStart, universalGuidePoint, 3, Red), "no guide line before the universal gizmo scales");
        Assert.True(ScreenArea.Any(universalScaling, universalGuidePoint, 3, Red), "the X guide line while the universal gizmo scales");
    }

    /// <summary>
    /// Compares channels with red rather than with fixed limits, so shading matters less: (0.9,
    /// 0.3, 0.3) passes as 0.3 is below 0.45, while white fails.
    /// </summary>
    private static bool Red(Color c) => c.R > 0.5f && c.G < 0.5f * c.R && c.B < 0.5f * c.R;
}
