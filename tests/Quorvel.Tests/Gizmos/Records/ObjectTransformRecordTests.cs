/*
 * Checks the records that limit what an object transform may change. Restrictions mask a move
 * offset or a scale vector by axis and permit or forbid single handles, while the gizmo settings
 * decide whether an object may be transformed at all. The tests work on fresh records directly,
 * without a gizmo or camera.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Records;

public class ObjectTransformRecordTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the reset runs
    /// ahead of every one.
    /// </summary>
    public ObjectTransformRecordTests() => Engine.Reset();

    [Theory]
    [InlineData(1, 1f, 0f, 3f)]
    [InlineData(0, 0f, 2f, 3f)]
    [InlineData(2, 1f, 2f, 0f)]
    public void A_forbidden_move_axis_zeroes_that_component_of_the_offset(int axis, float x, float y, float z)
    {
        var restrictions = new ObjectTransformRestrictions();
        restrictions.SetMoveAxisAllowed(axis, false);
        Assert.Equal(new Vector3(x, y, z), restrictions.MaskOffset(new Vector3(1f, 2f, 3f)));
        Assert.False(restrictions.IsMoveAxisAllowed(axis));
        Assert.True(restrictions.IsScaleAxisAllowed(axis));
    }

    [Theory]
    [InlineData(2, 2f, 3f, 1f)]
    [InlineData(0, 1f, 3f, 4f)]
    public void A_forbidden_scale_axis_sets_that_factor_to_1(int axis, float x, float y, float z)
    {
        var restrictions = new ObjectTransformRestrictions();
        restrictions.SetScaleAxisAllowed(axis, false);
        // The neutral factor is 1 where the neutral offset is 0: with axis 2 forbidden, (2, 3, 4)
        // becomes (2, 3, 1).
        Assert.Equal(new Vector3(x, y, z), restrictions.MaskScale(new Vector3(2f, 3f, 4f)));
        // Move and scale permissions are held apart, so the offset passes whole.
        Assert.Equal(new Vector3(2f, 3f, 4f), restrictions.MaskOffset(new Vector3(2f, 3f, 4f)));
    }

    [Fact]
    public void Restrictions_allow_everything_until_told_and_forbid_handles_one_by_one()
    {
        var restrictions = new ObjectTransformRestrictions();
        Assert.Equal(new Vector3(-1f, 5f, 0.5f), restrictions.MaskScale(new Vector3(-1f, 5f, 0.5f)));
        Assert.True(restrictions.IsHandleAllowed(1));

        restrictions.SetHandleAllowed(1, false);
        Assert.False(restrictions.IsHandleAllowed(1));
        Assert.True(restrictions.IsHandleAllowed(2));
        restrictions.SetHandleAllowed(1, true);
        Assert.True(restrictions.IsHandleAllowed(1));
        // Axis indices run from 0 to 2; 3 is rejected, not treated as allowed.
        Assert.Throws<ArgumentOutOfRangeException>(() => restrictions.IsMoveAxisAllowed(3));
    }

    [Fact]
    public void Only_live_objects_outside_the_kept_off_set_are_transformable()
    {
        var settings = new ObjectTransformGizmoSettings();
        SceneObject free = new("free"), keptOff = new("kept off"), destroyed = new("destroyed");
        settings.AddNonTransformableObject(keptOff);
        settings.AddNonTransformableObject(null);
        // This object is not in the kept-off set, so its destruction alone makes the answer false.
        EngineObject.Destroy(destroyed);

        Assert.True(settings.IsObjectTransformable(free));
        Assert.False(settings.IsObjectTransformable(keptOff));
        Assert.False(settings.IsObjectTransformable(destroyed));
        Assert.False(settings.IsObjectTransformable(null));

        settings.RemoveNonTransformableObject(keptOff);
        Assert.True(settings.IsObjectTransformable(keptOff));
    }
}
