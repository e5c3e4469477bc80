using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>Colours and keys that several gizmo kinds' records start from.</summary>
internal static class GizmoRecordDefaults
{
    public static Color AxisColor(int axis) => GizmoRecordIndex.Axis3D(axis) switch
    {
        0 => DefaultGizmoColors.XAxisColor,
        1 => DefaultGizmoColors.YAxisColor,
        _ => DefaultGizmoColors.ZAxisColor,
    };

    /// <summary>The fill of screen-space plane handles: white, see-through like the plane sliders.</summary>
    public static Color TranslucentWhite => ColorUtil.WithAlpha(Color.White, DefaultGizmoColors.PlaneSliderAlpha);

    public static Color TranslucentHovered => ColorUtil.WithAlpha(DefaultGizmoColors.HoveredColor, DefaultGizmoColors.PlaneSliderAlpha);

    public static Hotkeys SnappingHotkey() => new("Enable snapping", canHaveMouseButtons: false) { LCtrl = true };

    public static Hotkeys Mode2DHotkey() => new("Enable 2D mode", canHaveMouseButtons: false) { LShift = true };

    public static Hotkeys VertexSnappingHotkey() =>
        new("Enable vertex snapping", canHaveMouseButtons: false) { Key = Key.V, UseStrictModifierCheck = false };
}
