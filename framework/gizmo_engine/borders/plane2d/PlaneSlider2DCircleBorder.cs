/*
 * Outlines the slider's circle with a second circle on the same handle, whose visibility and hover
 * tolerance the base class refreshes each pre-update, while its placement is copied only on
 * UpdateTransform or SetVisible(true).
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The thin outline of a 2D plane slider's circle.</summary>
public sealed class PlaneSlider2DCircleBorder : PlaneSlider2DBorder
{
    private readonly PlaneSlider2DBorderController[] _controllers;

    public PlaneSlider2DCircleBorder(GizmoPlaneSlider2D slider, GizmoHandle handle, CircleShape2D circle) : base(slider, handle)
    {
        TargetCircle = circle;
        BorderCircleIndex = handle.Add2DShape(BorderCircle);
        _controllers = [new CircleBorder2DThinController(this)];
    }

    public CircleShape2D BorderCircle { get; } = new() { HoverMode = Shape2DHoverMode.OnBorder };

    public int BorderCircleIndex { get; }

    /// <summary>The slider's circle, which the border follows.</summary>
    public CircleShape2D TargetCircle { get; }

    /// <summary>
    /// The border type's number is the array index, so a new type needs its controller at the
    /// matching place.
    /// </summary>
    protected override PlaneSlider2DBorderController ActiveController => _controllers[(int)Slider.GetActiveLookAndFeel().CircleBorderType];

    protected override int ActiveShapeIndex => BorderCircleIndex;
}
