using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// The six axis sliders and three plane sliders that the move, scale and universal gizmos are built from, with
/// their fixed handle ids. Sliders are indexed like the records: +X, +Y, +Z, -X, -Y, -Z; planes XY, YZ, ZX.
/// </summary>
internal static class AxisSliderSet3D
{
    public const int NumSliders = 2 * GizmoRecordIndex.NumAxes3D;

    private static readonly int[][] PlaneAxes = [[0, 1], [1, 2], [2, 0]];

    public static int AxisOf(int sliderIndex) => sliderIndex % GizmoRecordIndex.NumAxes3D;

    public static AxisSign SignOf(int sliderIndex) => sliderIndex < GizmoRecordIndex.NumAxes3D ? AxisSign.Positive : AxisSign.Negative;

    public static PlaneId PlaneOf(int planeIndex) => (PlaneId)planeIndex;

    /// <summary>The plane's two axes: XY gives X and Y, YZ gives Y and Z, ZX gives Z and X.</summary>
    public static IReadOnlyList<int> AxesOf(PlaneId plane) => PlaneAxes[GizmoRecordIndex.Plane(plane)];

    /// <summary>
    /// The six axis sliders on the channel, each bound to its axis and sign, made +X, -X, +Y, -Y, +Z, -Z and added
    /// to the collection +X, +Y, +Z, -X, -Y, -Z; returned in that second order.
    /// </summary>
    public static GizmoLineSlider3D[] CreateAxisSliders(Gizmo gizmo, GizmoDragChannel channel, GizmoLineSlider3DCollection collection)
    {
        var sliders = new GizmoLineSlider3D[NumSliders];
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes3D; axis++)
        {
            foreach (AxisSign sign in (ReadOnlySpan<AxisSign>)[AxisSign.Positive, AxisSign.Negative])
            {
                int index = GizmoRecordIndex.Axis3D(axis, sign);
                var slider = new GizmoLineSlider3D(gizmo, GizmoHandleIds.PositiveXSlider + index, GizmoHandleIds.PositiveXSliderCap + index);
                slider.SetDragChannel(channel);
                slider.SetAxis(axis, sign);
                sliders[index] = slider;
            }
        }
        foreach (GizmoLineSlider3D slider in sliders) collection.Add(slider);
        return sliders;
    }

    /// <summary>The three plane sliders XY, YZ, ZX, added to the collection in that order.</summary>
    public static GizmoPlaneSlider3D[] CreatePlaneSliders(Gizmo gizmo, GizmoPlaneSlider3DCollection collection)
    {
        var sliders = new GizmoPlaneSlider3D[GizmoRecordIndex.NumPlanes];
        for (int plane = 0; plane < sliders.Length; plane++)
        {
            sliders[plane] = new GizmoPlaneSlider3D(gizmo, GizmoHandleIds.XYSlider + plane);
            collection.Add(sliders[plane]);
        }
        return sliders;
    }

    /// <summary>Each axis slider and its cap shown as the look shows them.</summary>
    public static void ShowAxisSlidersByLook(GizmoLineSlider3D[] sliders, AxisGizmoLookAndFeel3D look)
    {
        for (int i = 0; i < sliders.Length; i++)
        {
            int axis = AxisOf(i);
            bool isPositive = SignOf(i) == AxisSign.Positive;
            sliders[i].SetVisible(isPositive ? look.IsPositiveSliderVisible(axis) : look.IsNegativeSliderVisible(axis));
            sliders[i].SetCapVisible(isPositive ? look.IsPositiveSliderCapVisible(axis) : look.IsNegativeSliderCapVisible(axis));
        }
    }

    /// <summary>Each plane slider, area and border, shown as the look shows it.</summary>
    public static void ShowPlaneSlidersByLook(GizmoPlaneSlider3D[] planeSliders, AxisGizmoLookAndFeel3D look)
    {
        for (int plane = 0; plane < planeSliders.Length; plane++)
        {
            bool isVisible = look.IsPlaneSliderVisible(PlaneOf(plane));
            planeSliders[plane].SetVisible(isVisible);
            planeSliders[plane].SetBorderVisible(isVisible);
        }
    }

    /// <summary>Each visible plane slider goes into the camera-facing quadrant between its two positive axis sliders.</summary>
    public static void PlaceVisiblePlaneSliders(GizmoPlaneSlider3D[] planeSliders, GizmoLineSlider3D[] axisSliders, Gizmo gizmo, Camera camera)
    {
        for (int plane = 0; plane < planeSliders.Length; plane++)
        {
            if (!planeSliders[plane].IsVisible) continue;
            IReadOnlyList<int> axes = PlaneAxes[plane];
            planeSliders[plane].PlaceBetweenAxes(gizmo.Transform, PlaneOf(plane), axisSliders[axes[0]], axisSliders[axes[1]], camera);
        }
    }
}
