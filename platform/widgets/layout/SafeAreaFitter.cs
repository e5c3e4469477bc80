namespace Quorvel.Platform;

/// <summary>Fits its rect to the part of the parent's rect inside <see cref="Screen.SafeArea"/>.</summary>
public sealed class SafeAreaFitter : RectFitter
{
    private Rect _fittedTo;

    internal override Rect Fit(RectTransform rect, Rect parent, float scale)
    {
        _fittedTo = Screen.SafeArea;
        return Rect.Intersect(parent, _fittedTo);
    }

    internal override bool NeedsRefit() => Screen.SafeArea != _fittedTo;

    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();
}
