/*
 * Asserts that a drag session, once warm, allocates nothing over a whole Begin, Update and End
 * cycle. Make builds one configured session per name in Kinds, and the test runs it on a parent
 * and child target while the pointer moves.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class DragAllocationTests
{
    public static TheoryData<string> Kinds => new() { "axis offset", "plane offset", "axis rotation", "free rotation", "axis scale", "plane scale", "uniform scale" };

    /// <summary>
    /// The last arm catches "uniform scale" and also any unknown name, so a new kind needs its own
    /// arm or it will silently test the uniform scale.
    /// </summary>
    private static GizmoDragSession Make(string kind) => kind switch
    {
        "axis offset" => With(new SglAxisOffsetDrag3D { IsSnapEnabled = true }, d => d.SetWorkData(new(Vector3.Zero, Vector3.UnitX, 0.25f))),
        "plane offset" => With(new DblAxisOffsetDrag3D(), d => d.SetWorkData(new(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 0.5f, 0.5f))),
        "axis rotation" => With(new SglAxisScreenRotationDrag { IsSnapEnabled = true }, d => d.SetWorkData(new(Vector3.Zero, Vector3.UnitY, GizmoSnapMode.Absolute, 5f))),
        "free rotation" => With(new DblAxisScreenRotationDrag(), d => d.SetWorkData(new(Vector2.UnitX, Vector2.UnitY, Vector3.UnitY, Vector3.UnitX, GizmoSnapMode.Relative, 5f, 5f))),
        "axis scale" => With(new SglAxisScaleDrag3D(), d => d.SetWorkData(new(0, Vector3.Zero, Vector3.UnitX, 0.5f, 1f))),
        "plane scale" => With(new DblAxisScaleDrag3D { IsSnapEnabled = true }, d => d.SetWorkData(new(0, 2, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 0.1f))),
        _ => With(new UniformScaleDrag3D(), d => d.SetWorkData(new(Vector3.UnitX, Vector3.UnitZ, Vector3.Zero, 0.1f))),
    };

    /// <summary>
    /// Keeps the concrete type while the work data is set, before Make returns the session as its
    /// base type.
    /// </summary>
    private static T With<T>(T session, Action<T> setUp)
    {
        setUp(session);
        return session;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_warm_drag_allocates_nothing_from_begin_to_end(string kind)
    {
        var rig = DragRig.Create();
        GizmoDragSession session = Make(kind);
        var parent = new GizmoTransform();
        var child = new GizmoTransform();
        child.SetParent(parent);
        session.AddTarget(child);
        session.AddTarget(parent);
        // Lives outside the delegate, so repeated runs carry on from the last position and the
        // pointer keeps moving.
        float x = 0f;

        Allocations.AssertNoneOnceWarm(() =>
        {
            rig.Pointer.PointAt(new Vector3(x, 0, 0));
            session.Begin();
            for (int i = 0; i < 4; i++)
            {
                x += 0.3f;
                rig.Pointer.PointAt(new Vector3(x, 0, 0.1f * i));
                // PointAt feeds the sessions that follow a ray and MoveBy those that read screen
                // movement, so every kind gets real input.
                rig.Pointer.MoveBy(new Vector2(7, 3));
                Assert.True(session.Update());
            }
            // Without this the next run's Begin would be refused, because the session would still
            // be active.
            session.End();
        });
    }
}
