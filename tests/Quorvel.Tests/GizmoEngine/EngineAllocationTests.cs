using Quorvel.Bench;

namespace Quorvel.Tests.GizmoEngine;

public class EngineAllocationTests
{
    [Fact]
    public void A_frame_of_the_engine_over_fifty_gizmos_with_a_finger_on_one_allocates_nothing_once_warm()
    {
        GizmoHoverScene scene = GizmoHoverScene.Create();
        Assert.Same(scene.Target, scene.Engine.HoveredGizmo);
        Assert.Equal(GizmoDimension.Dim3D, scene.Target.HoverHandleDimension);

        Allocations.AssertNoneOnceWarm(scene.Engine.Update_SystemCall);
        Allocations.AssertNoneOnceWarm(() => Platform.Engine.Runner.Step(1f / 60f));
        Assert.Same(scene.Target, scene.Engine.HoveredGizmo);
    }
}
