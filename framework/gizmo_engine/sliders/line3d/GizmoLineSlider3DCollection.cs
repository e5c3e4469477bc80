using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A gizmo kind's line sliders, addressed together; every operation walks them in order of addition.</summary>
public sealed class GizmoLineSlider3DCollection
{
    private readonly List<GizmoLineSlider3D> _sliders = new();
    private readonly Dictionary<int, GizmoLineSlider3D> _byHandleId = new();
    // Refilled by every sort, so drawing in depth order allocates nothing.
    private readonly List<GizmoLineSlider3D> _sorted = new();
    // A comparison made once: sorting with an IComparer wraps it in a new delegate per sort.
    private readonly Comparison<GizmoLineSlider3D> _farToNear;
    private Camera? _sortCamera;
    private Vector3 _sortCameraPosition;

    public GizmoLineSlider3DCollection() => _farToNear = CompareFarToNear;

    public int Count => _sliders.Count;

    public GizmoLineSlider3D this[int index] => _sliders[index];

    public void Add(GizmoLineSlider3D slider)
    {
        if (_byHandleId.TryAdd(slider.GetHandleId(), slider)) _sliders.Add(slider);
    }

    public bool Contains(GizmoLineSlider3D slider) => _byHandleId.ContainsKey(slider.GetHandleId());

    public bool ContainsHandleId(int handleId) => _byHandleId.ContainsKey(handleId);

    public bool ContainsCapHandleId(int handleId)
    {
        foreach (GizmoLineSlider3D slider in _sliders)
            if (slider.Cap.GetHandleId() == handleId) return true;
        return false;
    }

    public void SetVisibleAll(bool isVisible)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.SetVisible(isVisible);
    }

    public void SetCapVisibleAll(bool isVisible)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.SetCapVisible(isVisible);
    }

    public void SetSnapEnabledAll(bool isEnabled)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.SetSnapEnabled(isEnabled);
    }

    public void RefreshForCameraAll(Camera camera)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.RefreshForCamera(camera);
    }

    /// <summary>Every slider's 3D priority one above the given one's value, so the sliders lose against it.</summary>
    public void RaisePriorityAll(HoverPriority priority)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.GetHoverPriority3D().SetAbove(priority);
    }

    /// <summary>Every slider's 3D priority one below the given one's value, so the sliders win against it.</summary>
    public void LowerPriorityAll(HoverPriority priority)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.GetHoverPriority3D().SetBelow(priority);
    }

    public void AddAxisLinkAll(int handleId, IEnumerable<int> axisIndices)
    {
        foreach (GizmoLineSlider3D slider in _sliders) slider.AddAxisLink(handleId, axisIndices);
    }

    /// <summary>
    /// The sliders by the distance of their tips from the camera, farthest first. The list is the
    /// collection's own and is refilled by the next call; equal distances keep no defined order.
    /// </summary>
    public IReadOnlyList<GizmoLineSlider3D> GetSortedFarToNear(Camera camera)
    {
        _sorted.Clear();
        _sorted.AddRange(_sliders);
        _sortCamera = camera;
        _sortCameraPosition = camera.Transform.Position;
        _sorted.Sort(_farToNear);
        _sortCamera = null;
        return _sorted;
    }

    private int CompareFarToNear(GizmoLineSlider3D a, GizmoLineSlider3D b) => TipDistanceSquared(b).CompareTo(TipDistanceSquared(a));

    private float TipDistanceSquared(GizmoLineSlider3D slider) =>
        Vector3.DistanceSquared(slider.GetTipPosition(slider.GetZoomFactor(_sortCamera)), _sortCameraPosition);
}
