/*
 * Outlines the slider's quad with a second quad on the same handle, which the thin controller
 * shows, tunes and lays over the target's centre, rotation and size.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The thin outline of a 2D plane slider's quad.</summary>
public sealed class PlaneSliderQuadBorder2D : PlaneSlider2DBorder
{
    private readonly PlaneSlider2DBorderController[] _controllers;

    public PlaneSliderQuadBorder2D(GizmoPlaneSlider2D slider, GizmoHandle handle, QuadShape2D quad) : base(slider, handle)
    {
        TargetQuad = quad;
        BorderQuadIndex = handle.Add2DShape(BorderQuad);
        // Until this runs ActiveController has no array to index, so the base constructor may only
        // subscribe to the pre-update, not call a controller.
        _controllers = [new QuadBorder2DThinController(this)];
    }

    public QuadShape2D BorderQuad { get; } = new() { HoverMode = Shape2DHoverMode.OnBorder };

    public int BorderQuadIndex { get; }

    /// <summary>The slider's quad, which the border follows.</summary>
    public QuadShape2D TargetQuad { get; }

    protected override PlaneSlider2DBorderController ActiveController => _controllers[(int)Slider.GetActiveLookAndFeel().QuadBorderType];

    protected override int ActiveShapeIndex => BorderQuadIndex;
}
