/*
 * Setters mark the object's rect dirty through Refit; while the fitter is enabled, the next layout
 * calls Fit, which keeps one side of the parent and derives the other from the ratio.
 */
namespace Quorvel.Platform;

/// <summary>Sizes its rect to <see cref="AspectRatio"/> (width over height), centred on the parent's rect.</summary>
public sealed class AspectFitter : RectFitter
{
    private AspectMode _mode = AspectMode.FitInParent;
    private float _aspectRatio = 1f;

    public AspectMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Refit();
        }
    }

    /// <summary>Width over height; a value that is not above 0 is logged and ignored.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            // Negated so that NaN, which fails every comparison, is refused too.
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Error($"Aspect fitter '{Name}': aspect ratio {value} is not above 0; it stays {_aspectRatio}");
                return;
            }
            _aspectRatio = value;
            Refit();
        }
    }

    internal override Rect Fit(RectTransform rect, Rect parent, float scale)
    {
        // Avoids dividing by zero; the equal ratios then match the width.
        float parentAspect = parent.Height > 0f ? parent.Width / parent.Height : _aspectRatio;
        // With ratio 1 in a 200 by 100 parent, FitInParent matches the height, giving 100 by 100;
        // EnvelopeParent matches the width, giving 200 by 200.
        bool heightMatches = _mode == AspectMode.EnvelopeParent ? _aspectRatio > parentAspect : _aspectRatio < parentAspect;
        float width = heightMatches ? parent.Height * _aspectRatio : parent.Width;
        float height = heightMatches ? parent.Height : parent.Width / _aspectRatio;
        return new Rect(parent.Center.X - width / 2f, parent.Center.Y - height / 2f, width, height);
    }

    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();
}
