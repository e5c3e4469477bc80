using Quorvel.Core;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// One pickable part of a gizmo: its 2D (screen) and 3D shapes, their switches, three hover priorities
/// and the drag session a press on it starts. Its hover test prefers 2D: a 2D hit is final, and only
/// without one are the 3D shapes ray-tested.
/// </summary>
public sealed class GizmoHandle : IHoverPriorities
{
    private readonly List<HandleShape3DEntry> _3DShapes = new();
    private readonly List<HandleShape2DEntry> _2DShapes = new();
    // One hit record per handle, refilled by every test, so the hover pass allocates nothing.
    private readonly GizmoHandleHoverData _hoverData = new();
    private readonly PermissionVote _canHoverVote = new();
    private GizmoTransform _transform;

    public GizmoHandle(Gizmo gizmo, int id)
    {
        Gizmo = gizmo;
        Id = id;
        _transform = gizmo.Transform;
    }

    public event HandleCanHoverHandler? CanHover;

    public int Id { get; }

    public Gizmo Gizmo { get; }

    public GizmoTransform Transform => _transform;

    public IGizmoDragSession? DragSession { get; set; }

    public HoverPriority GenericHoverPriority { get; } = new();
    public HoverPriority HoverPriority2D { get; } = new();
    public HoverPriority HoverPriority3D { get; } = new();

    public bool Is2DHoverable { get; set; } = true;
    public bool Is3DHoverable { get; set; } = true;
    public bool Is2DVisible { get; set; } = true;
    public bool Is3DVisible { get; set; } = true;

    public int Num3DShapes => _3DShapes.Count;
    public int Num2DShapes => _2DShapes.Count;

    /// <summary>Appends the shape and returns its index; -1 when this very shape is in the list already.</summary>
    public int Add3DShape(Shape3D shape) => Contains3DShape(shape) ? -1 : Append(_3DShapes, new HandleShape3DEntry(shape));

    /// <inheritdoc cref="Add3DShape"/>
    public int Add2DShape(Shape2D shape) => Contains2DShape(shape) ? -1 : Append(_2DShapes, new HandleShape2DEntry(shape));

    public bool Contains3DShape(Shape3D shape) => IndexOf(_3DShapes, shape) >= 0;

    public bool Contains2DShape(Shape2D shape) => IndexOf(_2DShapes, shape) >= 0;

    public Shape3D Get3DShape(int index) => _3DShapes[index].Shape;

    public Shape2D Get2DShape(int index) => _2DShapes[index].Shape;

    public void Set3DShapeVisible(int index, bool isVisible) => _3DShapes[index].IsVisible = isVisible;
    public void Set2DShapeVisible(int index, bool isVisible) => _2DShapes[index].IsVisible = isVisible;
    public void Set3DShapeHoverable(int index, bool isHoverable) => _3DShapes[index].IsHoverable = isHoverable;
    public void Set2DShapeHoverable(int index, bool isHoverable) => _2DShapes[index].IsHoverable = isHoverable;

    public void SetHoverable(bool isHoverable)
    {
        Is2DHoverable = isHoverable;
        Is3DHoverable = isHoverable;
    }

    /// <summary>Places the handle on the transform; none returns it to its gizmo's transform.</summary>
    public void SetTransform(GizmoTransform? transform) => _transform = transform ?? Gizmo.Transform;

    public float GetZoomFactor(Camera camera) => CameraUtil.ZoomFactorByDepth(camera, _transform.Position3D);

    /// <summary>
    /// The handle's hit for the pointer ray, or none. The record is the handle's own and is refilled by
    /// the next test: read it before testing again.
    /// </summary>
    public GizmoHandleHoverData? GetHoverData(Ray ray)
    {
        if (!TryHit2D(ray) && !TryHit3D(ray)) return null;
        if (CanHover is null) return _hoverData;
        _canHoverVote.Reset();
        CanHover(Id, Gizmo, _hoverData, _canHoverVote);
        return _canHoverVote.HasNoVote ? null : _hoverData;
    }

    public void Render3DSolid()
    {
        for (int i = 0; i < _3DShapes.Count; i++) Render3DSolid(i);
    }

    public void Render3DSolid(int index)
    {
        if (Is3DVisible && _3DShapes[index].IsVisible) _3DShapes[index].Shape.RenderSolid();
    }

    public void Render3DWire()
    {
        for (int i = 0; i < _3DShapes.Count; i++) Render3DWire(i);
    }

    public void Render3DWire(int index)
    {
        if (Is3DVisible && _3DShapes[index].IsVisible) _3DShapes[index].Shape.RenderWire();
    }

    public void Render2DArea(Camera camera)
    {
        for (int i = 0; i < _2DShapes.Count; i++) Render2DArea(camera, i);
    }

    public void Render2DArea(Camera camera, int index)
    {
        if (Is2DVisible && _2DShapes[index].IsVisible) _2DShapes[index].Shape.RenderArea(camera);
    }

    public void Render2DBorder(Camera camera)
    {
        for (int i = 0; i < _2DShapes.Count; i++) Render2DBorder(camera, i);
    }

    public void Render2DBorder(Camera camera, int index)
    {
        if (Is2DVisible && _2DShapes[index].IsVisible) _2DShapes[index].Shape.RenderBorder(camera);
    }

    // Any 2D shape holding the pointer: a 2D hit's point is the pointer itself, whichever shape holds it.
    private bool TryHit2D(Ray ray)
    {
        if (!Is2DHoverable || !Is2DVisible || _2DShapes.Count == 0) return false;
        Camera? camera = Gizmo.GetRenderCamera();
        if (camera is null) return false;
        Vector3 screen = camera.WorldToScreenPoint(ray.Origin);
        var pointer = new Vector2(screen.X, screen.Y);

        foreach (HandleShape2DEntry entry in _2DShapes)
        {
            if (!entry.CanBeHovered || !entry.Shape.ContainsPoint(pointer)) continue;
            _hoverData.Set2D(ray, this, pointer);
            return true;
        }
        return false;
    }

    // The nearest 3D shape the ray hits; the first wins a tie.
    private bool TryHit3D(Ray ray)
    {
        if (!Is3DHoverable || !Is3DVisible) return false;
        bool found = false;
        float best = float.MaxValue;
        foreach (HandleShape3DEntry entry in _3DShapes)
        {
            if (!entry.CanBeHovered || !entry.Shape.Raycast(ray, out float distance)) continue;
            if (found && distance >= best) continue;
            found = true;
            best = distance;
        }
        if (found) _hoverData.Set3D(ray, this, best);
        return found;
    }

    private static int Append<TEntry>(List<TEntry> entries, TEntry entry)
    {
        entries.Add(entry);
        return entries.Count - 1;
    }

    private static int IndexOf<TShape, TEntry>(List<TEntry> entries, TShape shape)
        where TShape : class where TEntry : HandleShapeEntry<TShape>
    {
        for (int i = 0; i < entries.Count; i++)
            if (ReferenceEquals(entries[i].Shape, shape)) return i;
        return -1;
    }
}
