/*
 * Tests what a slider collection does for its members: lookup by id, sorting by distance, and
 * passing switches and priorities on to the sliders. The constructor builds the same gizmo with
 * three sliders anew for each test, since xUnit makes a new instance per test, and ends with a
 * frame so that the sliders are updated before a test reads them.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Sliders;

/// <summary>Three line sliders (+X, +Y, −Z) of one gizmo in a collection.</summary>
public class LineSlider3DCollectionTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoLineSlider3D[] _sliders;
    private readonly GizmoLineSlider3DCollection _collection = new();

    public LineSlider3DCollectionTests()
    {
        _gizmo = _rig.Engine.CreateGizmo();
        // The numbers are line id and cap id. The first slider keeps its default axis, +X.
        _sliders = [new(_gizmo, 1, 2), new(_gizmo, 3, 4), new(_gizmo, 5, 6)];
        _sliders[1].SetAxis(1, AxisSign.Positive);
        _sliders[2].SetAxis(2, AxisSign.Negative);
        foreach (GizmoLineSlider3D slider in _sliders) _collection.Add(slider);
        _rig.Step();
    }

    [Fact]
    public void A_slider_is_added_once_and_found_by_its_ids()
    {
        _collection.Add(_sliders[0]);
        Assert.Equal(3, _collection.Count);
        Assert.True(_collection.Contains(_sliders[2]) && _collection.ContainsHandleId(3) && _collection.ContainsCapHandleId(6));
        // 2 is a cap id and 1 a line id: the two lookups do not answer for each other.
        Assert.False(_collection.ContainsHandleId(2) || _collection.ContainsCapHandleId(1));
    }

    [Fact]
    public void Sorting_puts_the_farthest_tip_first_into_the_same_list_each_time()
    {
        // The camera is at z = −10: the −Z tip is nearest, the +X and +Y tips tie.
        IReadOnlyList<GizmoLineSlider3D> sorted = _collection.GetSortedFarToNear(_rig.Camera);
        Assert.Same(_sliders[2], sorted[2]);
        _rig.Camera.Transform.Position = new Vector3(10, 0, -2);
        Assert.Same(sorted, _collection.GetSortedFarToNear(_rig.Camera));
        // Seen from (10, 0, -2) and with tips 5 units out, the distances are about 11.4 for +Y,
        // 10.4 for -Z and 5.4 for +X. The variable from the first call shows the new order because
        // the sort refills that list.
        Assert.Equal([_sliders[1], _sliders[2], _sliders[0]], sorted);
    }

    [Fact]
    public void Priorities_are_raised_above_or_lowered_below_another_and_switches_reach_every_slider()
    {
        var other = new HoverPriority { Value = 10 };
        _collection.RaisePriorityAll(other);
        Assert.All(_sliders, s => Assert.Equal(11, s.GetHoverPriority3D().Value));
        // Set from the other priority, not from the sliders' own 11: 10 - 1 = 9.
        _collection.LowerPriorityAll(other);
        Assert.All(_sliders, s => Assert.Equal(9, s.GetHoverPriority3D().Value));

        _collection.SetCapVisibleAll(false);
        Assert.All(_sliders, s => Assert.False(s.Cap.IsVisible));
        _collection.SetVisibleAll(false);
        Assert.All(_sliders, s => Assert.False(s.IsVisible));
        _collection.AddAxisLinkAll(9, [0]);
        Assert.All(_sliders, s => Assert.True(s.IsAxisLinked(9, 0)));
    }

    [Fact]
    public void Pre_update_sorting_refresh_drawing_and_hover_allocate_nothing_once_warm()
    {
        Draw.Backend = NullDrawBackend.Instance;
        Ray ray = _rig.Camera.ScreenPointToRay(new Vector3(GizmoRig.ScreenCenter, 0f));
        Allocations.AssertNoneOnceWarm(() =>
        {
            _rig.Step();
            _collection.RefreshForCameraAll(_rig.Camera);
            IReadOnlyList<GizmoLineSlider3D> sorted = _collection.GetSortedFarToNear(_rig.Camera);
            // An index loop, as foreach over the interface could allocate an enumerator and fail
            // the test.
            for (int i = 0; i < sorted.Count; i++) sorted[i].Render(_rig.Camera);
            _gizmo.RaycastHandles(ray);
        });
    }
}
