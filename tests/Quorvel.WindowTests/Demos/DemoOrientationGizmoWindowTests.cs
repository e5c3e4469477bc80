using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Gizmos.Scene;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Demos;

/// <summary>
/// The orientation gizmo of the demo as the viewer opens it: from the start view, the scripted mouse clicks
/// its six cones one after the other, and after each turn every demo object is still in the window.
/// </summary>
[Collection(WindowCollection.Name)]
public class DemoOrientationGizmoWindowTests
{
    private const int MaxTurnFrames = 120;
    private static readonly string[] ConeNames = ["+X", "+Y", "+Z", "-X", "-Y", "-Z"];
    private static readonly Vector3[] ConeAxes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];

    [Fact]
    public void AClickOnEachConeInTurnKeepsEveryDemoObjectInTheWindow()
    {
        var outside = new List<string>();
        DemoDriver.Run("demo", d =>
        {
            QvFocusCamera focus = QvFocusCamera.Get!;
            SceneGizmo sceneGizmo = QvGizmosEngine.Get!.GetSceneGizmoByCamera(d.Camera)!;
            SceneObject[] objects = DemoCatalog.Find("demo")!.Objects.Select(o => DemoDriver.Object(o.Name)).ToArray();
            outside.AddRange(Outside(d.Camera, objects).Select(name => "start view: " + name));
            for (int cone = 0; cone < ConeAxes.Length; cone++)
            {
                d.Click(SceneGizmoScreenPoints.OnCone(sceneGizmo, cone));
                for (int frame = 0; frame < MaxTurnFrames && focus.IsDoingRotationSwitch; frame++) d.Frame();
                Assert.False(focus.IsDoingRotationSwitch, $"the turn after the {ConeNames[cone]} cone ends");
                Approx.Equal(-ConeAxes[cone], d.Camera.Transform.Forward, 1e-3f);
                d.Shot("orientation-" + ConeNames[cone]);
                outside.AddRange(Outside(d.Camera, objects).Select(name => $"after the {ConeNames[cone]} cone: {name}"));
            }
            return 0;
        });
        Assert.True(outside.Count == 0, "out of the window: " + string.Join("; ", outside));
    }

    /// <summary>The objects with a corner of their mesh box behind the camera or off the window.</summary>
    private static IEnumerable<string> Outside(Camera camera, SceneObject[] objects)
    {
        foreach (SceneObject o in objects)
        {
            foreach (Vector3 corner in ObjectBounds.CalcMeshWorldOBB(o).GetCornerPoints())
            {
                Vector3 screen = camera.WorldToScreenPoint(corner);
                if (screen.Z > 0f && screen.X >= 0f && screen.X <= DemoDriver.Width && screen.Y >= 0f && screen.Y <= DemoDriver.Height) continue;
                yield return $"{o.Name} at {screen}";
                break;
            }
        }
    }
}
