using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class EngineAllocationTests
{
    [Fact]
    public void A_frame_of_the_engine_over_fifty_gizmos_with_a_finger_on_one_allocates_nothing_once_warm()
    {
        // An earlier test may have left a recording backend, which keeps every draw call it sees.
        Draw.Backend = NullDrawBackend.Instance;
        GizmoHoverScene scene = GizmoHoverScene.Create();
        Assert.Same(scene.Target, scene.Engine.HoveredGizmo);
        Assert.Equal(GizmoDimension.Dim3D, scene.Target.HoverHandleDimension);

        Allocations.AssertNoneOnceWarm(scene.Engine.Update_SystemCall);
        // The whole frame, every service and the drawing included, once its code has run often enough to settle.
        for (int i = 0; i < 30; i++) Platform.Engine.Runner.Step(1f / 60f);
        Allocations.AssertNoneOnceWarm(() => Platform.Engine.Runner.Step(1f / 60f));
        Assert.Same(scene.Target, scene.Engine.HoveredGizmo);
    }
}
