/*
 * Gives table-driven tests one common shape for looks and settings that live on different gizmo
 * types. A test picks a factory by name and calls it, which builds a new record and returns
 * delegates bound to that one instance. What is written through a view's setters can therefore be
 * read through the same view's lookups, while a second factory call starts from a fresh record.
 * The universal types appear under more than one key because they hold a move group and a scale
 * group side by side.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Records;

/// <summary>One group of axis and plane slider looks with its colour rules, so that a table can run over the move and
/// scale gizmos' looks and the universal gizmo's move and scale groups alike.</summary>
internal sealed record Look3DView(
    Action<int, Color> SetAxisColor,
    Action<Color> SetHoveredColor,
    Action<float> SetPlaneSliderFillAlpha,
    Func<float> PlaneSliderFillAlpha,
    Func<int, AxisSign, GizmoLineSlider3DLookAndFeel> Slider,
    Func<PlaneId, GizmoPlaneSlider3DLookAndFeel> Plane,
    Func<int, bool> IsPositiveSliderVisible,
    Func<int, bool> IsPositiveSliderCapVisible,
    Func<int, bool> IsNegativeSliderVisible,
    Func<int, bool> IsNegativeSliderCapVisible,
    Func<PlaneId, bool> IsPlaneSliderVisible);

/// <summary>
/// The four visibility delegates have the same type, so arguments passed in the wrong order still
/// compile; keep them in step with the constructor calls below.
/// </summary>
internal sealed record Look2DView(
    Func<int, AxisSign, GizmoLineSlider2DLookAndFeel> Slider,
    Func<int, bool> IsPositiveSliderVisible,
    Func<int, bool> IsPositiveSliderCapVisible,
    Func<int, bool> IsNegativeSliderVisible,
    Func<int, bool> IsNegativeSliderCapVisible);

internal static class LookGroups
{
    public static readonly Dictionary<string, Func<Look3DView>> Axis3D = new()
    {
        ["move"] = () => Of(new MoveGizmoLookAndFeel3D()),
        ["scale"] = () => Of(new ScaleGizmoLookAndFeel3D()),
        ["universal move"] = () =>
        {
            var u = new UniversalGizmoLookAndFeel3D();
            // Colour and alpha are properties on the universal type, and a property cannot be
            // passed as a delegate, so lambdas wrap them. The alpha getter runs at each call and
            // gives the current value, not the one from when the view was made.
            return new(u.SetMvAxisColor, c => u.MvHoveredColor = c, a => u.MvDblSliderFillAlpha = a, () => u.MvDblSliderFillAlpha,
                u.GetMvSliderLookAndFeel, u.GetMvPlaneSliderLookAndFeel, u.IsMvPositiveSliderVisible, u.IsMvPositiveSliderCapVisible,
                u.IsMvNegativeSliderVisible, u.IsMvNegativeSliderCapVisible, u.IsMvPlaneSliderVisible);
        },
        ["universal scale"] = () =>
        {
            var u = new UniversalGizmoLookAndFeel3D();
            // The same wiring for the scale group; one Mv member left among these would silently
            // test the move group instead.
            return new(u.SetScAxisColor, c => u.ScHoveredColor = c, a => u.ScDblSliderFillAlpha = a, () => u.ScDblSliderFillAlpha,
                u.GetScSliderLookAndFeel, u.GetScPlaneSliderLookAndFeel, u.IsScPositiveSliderVisible, u.IsScPositiveSliderCapVisible,
                u.IsScNegativeSliderVisible, u.IsScNegativeSliderCapVisible, u.IsScPlaneSliderVisible);
        },
    };

    public static readonly Dictionary<string, Func<Look2DView>> Axis2D = new()
    {
        ["move"] = () =>
        {
            var m = new MoveGizmoLookAndFeel2D();
            return new(m.GetSliderLookAndFeel, m.IsPositiveSliderVisible, m.IsPositiveSliderCapVisible,
                m.IsNegativeSliderVisible, m.IsNegativeSliderCapVisible);
        },
        ["universal"] = () =>
        {
            var u = new UniversalGizmoLookAndFeel2D();
            return new(u.GetMvSliderLookAndFeel, u.IsMvPositiveSliderVisible, u.IsMvPositiveSliderCapVisible,
                u.IsMvNegativeSliderVisible, u.IsMvNegativeSliderCapVisible);
        },
    };

    /// <summary>
    /// Serves both the move and the scale look, since both convert to AxisGizmoLookAndFeel3D. The
    /// universal type names its members per group and so is wired by hand above.
    /// </summary>
    private static Look3DView Of(AxisGizmoLookAndFeel3D look) => new(
        look.SetAxisColor, look.SetHoveredColor, look.SetPlaneSliderFillAlpha, () => look.DblSliderFillAlpha,
        look.GetSliderLookAndFeel, look.GetPlaneSliderLookAndFeel, look.IsPositiveSliderVisible, look.IsPositiveSliderCapVisible,
        look.IsNegativeSliderVisible, look.IsNegativeSliderCapVisible, look.IsPlaneSliderVisible);
}

internal static class SettingsGroups
{
    /// <summary>
    /// The outer delegate builds the record and the inner one stays bound to it. Call the outer one
    /// once per test and keep the result, or each lookup will read a different record.
    /// </summary>
    public static readonly Dictionary<string, Func<Func<PlaneId, GizmoPlaneSlider3DSettings>>> Planes = new()
    {
        ["move"] = () => new MoveGizmoSettings3D().GetPlaneSliderSettings,
        ["scale"] = () => new ScaleGizmoSettings3D().GetPlaneSliderSettings,
        ["universal move"] = () => new UniversalGizmoSettings3D().GetMvPlaneSliderSettings,
        ["universal scale"] = () => new UniversalGizmoSettings3D().GetScPlaneSliderSettings,
    };
}
