/*
 * Tests a single handle directly, by asking it for hover data along a ray, without stepping the
 * engine. The constructor gives each test a fresh gizmo with one empty handle of id 7, and each
 * test then adds the shapes it needs. A handle reports at most one hit: a circle under the finger
 * settles it, and the boxes count only when no circle is hit. The veto is asked about that one hit
 * and has the last word.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>A handle's shape lists and its hover test: 2D first and final, then 3D, then the veto.</summary>
public class GizmoHandleTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoHandle _handle;

    public GizmoHandleTests()
    {
        _gizmo = _rig.Engine.CreateGizmo();
        _handle = _gizmo.CreateHandle(7)!;
    }

    /// <summary>
    /// Turns a screen point into a ray from the rig's camera, the form in which both the 2D and the
    /// 3D test receive the finger.
    /// </summary>
    private Ray RayAt(Vector2 screen) => _rig.Camera.ScreenPointToRay(new Vector3(screen, 0f));

    private static CircleShape2D Circle(Vector2 center, float radius)
    {
        var circle = new CircleShape2D { Center = center };
        circle.SetRadius(radius);
        return circle;
    }

    private static BoxShape3D Box(Vector3 center)
    {
        var box = new BoxShape3D { Center = center };
        return box;
    }

    [Fact]
    public void A_shape_is_added_once_per_list_and_ids_once_per_gizmo()
    {
        var circle = Circle(Vector2.Zero, 5);
        var box = Box(Vector3.Zero);
        // Adding returns the index of the shape in its list, or -1 if it is already there. The
        // tuple is evaluated from left to right, so the first call is the one that succeeds.
        Assert.Equal((0, -1), (_handle.Add2DShape(circle), _handle.Add2DShape(circle)));
        Assert.Equal((0, -1), (_handle.Add3DShape(box), _handle.Add3DShape(box)));
        Assert.Equal((1, 1), (_handle.Num2DShapes, _handle.Num3DShapes));
        Assert.True(_handle.Contains2DShape(circle) && _handle.Contains3DShape(box));
        // Shapes are compared by identity: another circle with the same centre and radius is not
        // in the list.
        Assert.False(_handle.Contains2DShape(Circle(Vector2.Zero, 5)));

        Assert.Null(_gizmo.CreateHandle(7));
        var handles = new GizmoHandleCollection(_gizmo);
        handles.Add(_handle);
        // Neither this handle, whose id is taken, nor the next, which belongs to another gizmo,
        // gets in. Both are dropped without an exception, so the count stays at 1.
        handles.Add(new GizmoHandle(_gizmo, 7));
        handles.Add(new GizmoHandle(_rig.Engine.CreateGizmo(), 8));
        Assert.Equal(1, handles.Count);
        Assert.Same(_handle, handles.GetHandle(7));
        Assert.False(handles.Contains(8));
    }

    [Fact]
    public void A_2D_hit_wins_over_a_nearer_3D_shape_and_without_it_the_nearest_3D_shape_counts()
    {
        Vector2 center = GizmoRig.ScreenCenter;
        _handle.Add3DShape(Box(new Vector3(0, 0, 3)));
        // Added second but nearer to the camera, so the later checks show that distance decides
        // and not the order of adding.
        int nearIndex = _handle.Add3DShape(Box(new Vector3(0, 0, -2)));
        _handle.Add2DShape(Circle(center, 30));

        GizmoHandleHoverData hit = _handle.GetHoverData(RayAt(center))!;
        // A 2D hit has no depth: its distance is 0 and its hover point is the screen position with
        // z set to 0.
        Assert.Equal((GizmoDimension.Dim2D, 7, 0f), (hit.HandleDimension, hit.HandleId, hit.HitEnter));
        Assert.Equal(new Vector3(center, 0), hit.HoverPoint);
        Assert.Same(_gizmo, hit.Gizmo);

        _handle.Is2DVisible = false;
        hit = _handle.GetHoverData(RayAt(center))!;
        Assert.Equal(GizmoDimension.Dim3D, hit.HandleDimension);
        Ray ray = RayAt(center);
        Assert.True(_handle.Get3DShape(nearIndex).Raycast(ray, out float near));
        // The distance reported for a 3D hit is the one the shape's own raycast gives.
        Assert.Equal(near, hit.HitEnter);
        Approx.Equal(ray.GetPoint(near), hit.HoverPoint, 1e-4f);

        _handle.Set3DShapeVisible(nearIndex, false);
        // With the box at depth -2 hidden, the one at depth 3 is hit. The centres are 5 units
        // apart, so a margin of 4 tells them apart with room for the slant of the ray.
        Assert.True(_handle.GetHoverData(RayAt(center))!.HitEnter > near + 4f);
        _handle.Set3DShapeHoverable(0, false);
        Assert.Null(_handle.GetHoverData(RayAt(center)));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_2D_test_skips_hidden_handles_and_hidden_or_unhoverable_shapes(bool handleHidden, bool shapeUnhoverable, bool hits)
    {
        _handle.Add2DShape(Circle(GizmoRig.ScreenCenter, 30));
        _handle.Is2DVisible = !handleHidden;
        _handle.Set2DShapeHoverable(0, !shapeUnhoverable);
        Assert.Equal(hits, _handle.GetHoverData(RayAt(GizmoRig.ScreenCenter)) is not null);
    }

    /// <summary>
    /// The box lies under the same finger, so falling back to 3D after the veto would give a second
    /// question with Dim3D. The single entry in the list shows that this does not happen.
    /// </summary>
    [Fact]
    public void A_vetoed_2D_hit_leaves_the_handle_unhit_without_trying_its_3D_shapes()
    {
        _handle.Add3DShape(Box(Vector3.Zero));
        _handle.Add2DShape(Circle(GizmoRig.ScreenCenter, 30));
        var asked = new List<(int, Gizmo, GizmoDimension)>();
        _handle.CanHover += (id, gizmo, data, vote) =>
        {
            asked.Add((id, gizmo, data.HandleDimension));
            vote.VoteNo();
        };

        Assert.Null(_handle.GetHoverData(RayAt(GizmoRig.ScreenCenter)));
        Assert.Equal([(7, _gizmo, GizmoDimension.Dim2D)], asked);
    }

    [Fact]
    public void Overlapping_2D_shapes_give_one_hit_and_the_handles_of_a_gizmo_one_hit_each()
    {
        Vector2 center = GizmoRig.ScreenCenter;
        _handle.Add2DShape(Circle(center + new Vector2(20, 0), 40));
        _handle.Add2DShape(Circle(center, 40));
        GizmoHandle other = _gizmo.CreateHandle(8)!;
        other.Add3DShape(Box(Vector3.Zero));
        // Five units to the side, so the ray misses it and its id is absent from the result.
        _gizmo.CreateHandle(9)!.Add3DShape(Box(new Vector3(5, 0, 0)));

        List<GizmoHandleHoverData> hits = _gizmo.RaycastHandles(RayAt(center));

        // Both circles contain the finger, being 20 apart with a radius of 40, yet handle 7
        // appears once.
        Assert.Equal([7, 8], hits.Select(h => h.HandleId));
    }
}
