/*
 * Pairs a list, which keeps the order for indexing and bulk calls, with a dictionary keyed by each
 * line's own handle id for lookups. Both are filled only in Add, so they hold the same sliders.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The 2D line sliders of a gizmo kind, in order of addition, addressed together or by handle id.</summary>
public sealed class GizmoLineSlider2DCollection
{
    private readonly List<GizmoLineSlider2D> _sliders = new();
    private readonly Dictionary<int, GizmoLineSlider2D> _byHandleId = new();

    public int Count => _sliders.Count;

    public GizmoLineSlider2D this[int index] => _sliders[index];

    /// <summary>Ignored for a slider whose handle id is in the collection already.</summary>
    public void Add(GizmoLineSlider2D slider)
    {
        // TryAdd runs first, so a repeated id leaves both containers untouched and the bulk calls
        // reach no slider twice.
        if (!_byHandleId.TryAdd(slider.GetHandleId(), slider)) return;
        _sliders.Add(slider);
    }

    public bool ContainsHandleId(int handleId) => _byHandleId.ContainsKey(handleId);

    /// <summary>
    /// Compares ids only: another slider with the same handle id also counts as contained.
    /// </summary>
    public bool Contains(GizmoLineSlider2D slider) => _byHandleId.ContainsKey(slider.GetHandleId());

    /// <summary>
    /// Cap ids are not dictionary keys, so this scans the list.
    /// </summary>
    public bool HasCapHandleId(int handleId)
    {
        foreach (GizmoLineSlider2D slider in _sliders)
            if (slider.Cap.GetHandleId() == handleId) return true;
        return false;
    }

    public void SetVisible(bool isVisible)
    {
        foreach (GizmoLineSlider2D slider in _sliders) slider.SetVisible(isVisible);
    }

    public void SetCapsVisible(bool isVisible)
    {
        foreach (GizmoLineSlider2D slider in _sliders) slider.SetCapVisible(isVisible);
    }

    public void SetSnapEnabled(bool isEnabled)
    {
        foreach (GizmoLineSlider2D slider in _sliders) slider.SetSnapEnabled(isEnabled);
    }

    /// <summary>
    /// Sets the offset origin only; ScaleDragOrigin is left alone. A slider reads the value when a
    /// drag is about to begin.
    /// </summary>
    public void SetDragOrigin(Vector3 origin)
    {
        foreach (GizmoLineSlider2D slider in _sliders) slider.OffsetDragOrigin = origin;
    }

    public void Render(Camera camera)
    {
        foreach (GizmoLineSlider2D slider in _sliders) slider.Render(camera);
    }
}
