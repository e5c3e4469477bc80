using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.SceneGrid;

/// <summary>The grid is updated every frame and drawn for every camera: once warm, neither allocates.</summary>
public class SceneGridAllocationTests
{
    [Fact]
    public void WarmFramesAllocateNothing()
    {
        Engine.Reset(new ScriptedInputSource().KeyDown(3, Key.RightBracket));
        var grid = new SceneObject("grid").AddComponent<QvSceneGrid>();
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -5);
        camera.Transform.Rotation = Quat.Euler(45, 0, 0);
        Draw.Backend = NullDrawBackend.Instance;

        void Frame()
        {
            Engine.Runner.Step(0.1f);
            grid.Update_SystemCall();
            Draw.BeginCamera(camera);
            grid.Render_SystemCall(camera);
        }

        Allocations.AssertNoneOnceWarm(Frame, measuredRuns: 2);
        Assert.Equal(1f, grid.YOffset);
    }
}
