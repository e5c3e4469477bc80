/*
 * Ties one 2D plane slider to its handle, area shapes, borders and shape indices, so that its area
 * controllers work on the same objects. Controllers write to the shapes and refresh the borders
 * through it. The base controller's visibility pass asks both switches about each area type, so
 * they must pair types alike.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 2D plane slider shares with its area controllers: its owners, its three areas with their borders and entries.</summary>
public sealed class PlaneSlider2DControllerData(GizmoPlaneSlider2D slider, GizmoHandle handle,
    PlaneSliderQuadBorder2D quadBorder, PlaneSlider2DCircleBorder circleBorder, PlaneSliderPolygonBorder polygonBorder,
    QuadShape2D quad, CircleShape2D circle, PolygonShape2D polygon, int quadIndex, int circleIndex, int polygonIndex)
{
    public Gizmo Gizmo => Handle.Gizmo;
    public GizmoPlaneSlider2D Slider { get; } = slider;
    public GizmoHandle Handle { get; } = handle;
    public PlaneSliderQuadBorder2D QuadBorder { get; } = quadBorder;
    public PlaneSlider2DCircleBorder CircleBorder { get; } = circleBorder;
    public PlaneSliderPolygonBorder PolygonBorder { get; } = polygonBorder;
    public QuadShape2D Quad { get; } = quad;
    public CircleShape2D Circle { get; } = circle;
    public PolygonShape2D Polygon { get; } = polygon;
    /// <summary>
    /// The handle's Set2DShapeVisible takes these indices, so each must belong to its own shape on
    /// this handle.
    /// </summary>
    public int QuadIndex { get; } = quadIndex;
    public int CircleIndex { get; } = circleIndex;
    public int PolygonIndex { get; } = polygonIndex;

    public PlaneSlider2DBorder GetBorder(GizmoPlane2DType type) => type switch
    {
        GizmoPlane2DType.Quad => QuadBorder,
        GizmoPlane2DType.Circle => CircleBorder,
        _ => PolygonBorder,
    };

    public int GetAreaIndex(GizmoPlane2DType type) => type switch
    {
        GizmoPlane2DType.Quad => QuadIndex,
        GizmoPlane2DType.Circle => CircleIndex,
        _ => PolygonIndex,
    };
}
