/*
 * Guards the per-frame path of the gizmo engine against managed allocations. A rig with two render
 * cameras and a rotation gizmo is dragged until warm, then the same frame is measured.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Rotation;

public class GizmoKindAllocationTests
{
    [Fact]
    public void A_frame_with_the_orientation_and_a_rotation_gizmo_in_two_render_cameras_allocates_nothing_once_warm()
    {
        Draw.Backend = NullDrawBackend.Instance;
        GizmoRig rig = GizmoRig.Create();
        var second = new SceneObject("Second").AddComponent<Camera>();
        second.Transform.Position = new Vector3(5f, 5f, -10f);
        second.Transform.LookAt(Vector3.Zero);
        second.Rect = new Rect(0f, 0f, 0.3f, 0.3f);
        rig.Engine.AddRenderCamera(second);
        RotationGizmo rotation = rig.Engine.CreateRotationGizmo();
        Vector2 onGizmo = rig.OnScreen(Vector3.Zero) + new Vector2(3f, 3f);
        // The captured counter alternates the finger between two points: frame 1 gives an offset
        // of 4 pixels, frame 2 gives 0.
        int frame = 0;
        // The finger presses on the gizmo and then rocks to and fro, so every frame drags.
        void Frame() => rig.StepWithFinger(onGizmo + new Vector2(++frame % 2 * 4f, 0f));

        for (int i = 0; i < 30; i++) Frame();
        // Without a running drag and both cameras the measurement would cover less work than
        // intended.
        Assert.True(rotation.Gizmo!.IsDragged);
        Assert.Equal(2, rig.Engine.NumRenderCameras);

        Allocations.AssertNoneOnceWarm(Frame, warmRuns: 2, measuredRuns: 2);
    }
}
