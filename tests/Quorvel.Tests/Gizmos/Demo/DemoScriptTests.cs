/*
 * Adds the demo scripts as components to a rig scene that lacks the objects they look up by name,
 * or the gizmo engine itself. The scripts act in the rig's frames, so a test starts the log
 * capture, adds the components, steps the rig and only then reads the log and the gizmos.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Demo;

/// <summary>The demo scripts in scenes that lack what they look for: they say so and carry on.</summary>
public class DemoScriptTests
{
    [Fact]
    public void MissingNamedObjectsAreLoggedByNameAndTheGizmosAreStillMade()
    {
        GizmoRig rig = GizmoRig.Create();
        using LogCapture log = Log.Capture();
        var tut0 = new SceneObject("tut0").AddComponent<Tut_0_CreatingGizmos_and_AssigningObjects>();
        var demo = new SceneObject("demo").AddComponent<Quorvel.Gizmos.Demo>();
        var tut5 = new SceneObject("tut5").AddComponent<Tut_5_CustomObjectLocalPivot>();
        var tut6 = new SceneObject("tut6").AddComponent<Tut_6_CustomWorldPivot>();
        rig.Step(2);

        string[] missing =
        [
            Tut_0_CreatingGizmos_and_AssigningObjects.MoveTargetName, Tut_0_CreatingGizmos_and_AssigningObjects.UniversalTargetName,
            Quorvel.Gizmos.Demo.ScaleTargetNames[1], Tut_5_CustomObjectLocalPivot.PivotObjectName, Tut_6_CustomWorldPivot.PivotObjectName,
        ];
        // The quotes are part of the match, so a name that is merely contained in a longer one
        // does not count.
        foreach (string name in missing)
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{name}'"));
        // The gizmos exist and have an empty target list, not a null one.
        Assert.All(new[] { tut0.MoveGizmo, tut0.RotationGizmo, tut0.ScaleGizmo, tut0.UniversalGizmo }, g => Assert.Empty(g!.TargetObjects!));
        Assert.Empty(demo.Gizmos);
        // With the pivot object not found, the pivot stays at the group's centre.
        Assert.Equal(GizmoObjectTransformPivot.ObjectGroupCenter, tut5.RotationGizmo!.TransformPivot);
        Assert.Equal(GizmoObjectTransformPivot.ObjectGroupCenter, tut6.RotationGizmo!.TransformPivot);
    }

    [Fact]
    public void WithoutTheGizmoEngineATutorialSaysSoAndItsKeysAndClicksReachNoGizmo()
    {
        GizmoRig rig = GizmoRig.Create(leaveOut: typeof(QvGizmosEngine));
        using LogCapture log = Log.Capture();
        var tutorial = new SceneObject("tut4").AddComponent<Tut_4_Mesh_and_Center_Pivots>();
        rig.Step();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(nameof(Tut_4_Mesh_and_Center_Pivots)));

        foreach (Key key in new[] { Key.E, Key.G, Key.P })
        {
            // Each key is down for one full frame and released before the next, so the script sees
            // them one at a time.
            rig.Input.Hold(key);
            rig.Step();
            rig.Input.Let(key);
        }
        tutorial.SelectObject(new SceneObject("box"));
        rig.Step();

        Assert.Null(tutorial.CurrentGizmo);
        // None of the keys pressed above has changed the kind.
        Assert.Equal(TutorialScript.GizmoKind.Rotate, tutorial.CurrentKind);
    }
}
