using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The screen-space slice a 2D slider shows while it rotates: from the point where the drag began round the
/// rotation centre, opened by the angle turned so far. A projected arc pushes its outline out onto a polygon,
/// so that it follows the outline of a polygon slider.
/// </summary>
public sealed class GizmoRotationArc2D
{
    public const int DefaultNumProjectedPoints = 100;

    // Refilled by every drawing of a projected arc, so a running drag allocates nothing.
    private readonly List<Vector2> _arcPoints = new(DefaultNumProjectedPoints);
    private readonly List<Vector2> _outline = new(DefaultNumProjectedPoints);
    private readonly Vector2[] _extremities = new Vector2[4];

    /// <summary>Its wire settings stay at their default, so a standard arc draws its curve and both end radii.</summary>
    public ArcShape2D Arc { get; } = new();

    public GizmoRotationArc2DType Kind { get; set; } = GizmoRotationArc2DType.Standard;

    /// <summary>The polygon a projected arc follows; without one the arc draws as a standard one.</summary>
    public PolygonShape2D? TargetPolygon { get; set; }

    public int NumProjectedPoints { get; private set; } = DefaultNumProjectedPoints;

    /// <summary>The start's direction from the origin comes from the point, its distance from the radius.</summary>
    public void SetArc(Vector2 origin, Vector2 startPoint, float radius)
    {
        Arc.SetOrigin(origin);
        Arc.SetStartPointAndRadius(startPoint, radius);
    }

    /// <summary>Reduced modulo 360 by the arc.</summary>
    public void SetDegrees(float degrees) => Arc.SetDegrees(degrees);

    public void SetNumProjectedPoints(int count) => NumProjectedPoints = Math.Max(count, HandleRecordClamp.MinPointCount);

    public void Render(GizmoRotationArc2DLookAndFeel look, Camera camera)
    {
        if (Kind == GizmoRotationArc2DType.Standard || TargetPolygon is null) RenderStandard(look, camera);
        else if (Kind == GizmoRotationArc2DType.PolyProjected) RenderProjected(look, TargetPolygon, camera);
    }

    // The border follows the arc's own wire settings; the look's border flags are not read here. A positive
    // sweep winds the other way round from the other 2D shapes, so the fills draw without culling.
    private void RenderStandard(GizmoRotationArc2DLookAndFeel look, Camera camera)
    {
        Arc.SetForceShortestArc(look.UseShortestRotation);
        if ((look.FillFlags & GizmoRotationArcFillFlags.Area) != 0 && HandleMaterials.ApplyLit(look.Color, lightCamera: null, isCullOff: true)) Arc.RenderArea(camera);
        if (HandleMaterials.ApplySolidColor(look.BorderColor)) Arc.RenderBorder(camera);
    }

    private void RenderProjected(GizmoRotationArc2DLookAndFeel look, PolygonShape2D polygon, Camera camera)
    {
        Vector2 origin = Arc.Origin;
        ShapePointGenerator.MakeArcPoints2D(origin, Arc.StartPoint, Arc.Degrees, look.UseShortestRotation, NumProjectedPoints, _arcPoints);
        ShapePointGenerator.ProjectOnPolygon2D(origin, _arcPoints, polygon.Points, _outline);
        GizmoRotationArcFillFlags flags = look.FillFlags;
        if ((flags & GizmoRotationArcFillFlags.Area) != 0 && HandleMaterials.ApplyLit(look.Color, lightCamera: null, isCullOff: true))
            ImmediateShapeDraw.DrawScreenTriangleFan(origin, _outline, camera);

        bool drawsArc = (flags & GizmoRotationArcFillFlags.ArcBorder) != 0;
        bool drawsEnds = (flags & GizmoRotationArcFillFlags.ExtremitiesBorder) != 0 && _outline.Count > 0;
        if (!(drawsArc || drawsEnds) || !HandleMaterials.ApplySolidColor(look.BorderColor)) return;
        if (drawsArc) ImmediateShapeDraw.DrawScreenLineStrip(_outline, camera);
        if (!drawsEnds) return;
        _extremities[0] = origin;
        _extremities[1] = _outline[0];
        _extremities[2] = origin;
        _extremities[3] = _outline[^1];
        ImmediateShapeDraw.DrawScreenLineStrip(_extremities, camera);
    }
}
