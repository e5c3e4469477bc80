namespace Quorvel.Platform;

/// <summary>A component that decides its object's rect from the parent's, in place of the anchors.</summary>
public abstract class RectFitter : Component
{
    /// <summary>The fitted rect inside the parent's rect.</summary>
    internal abstract Rect Fit(RectTransform rect, Rect parent, float scale);

    /// <summary>True when something outside the rect's inputs changed what the fit gives.</summary>
    internal virtual bool NeedsRefit() => false;

    protected void Refit() => SceneObject?.GetComponent<RectTransform>()?.MarkLayoutDirty();

    protected internal override void OnEnable() => Refit();

    protected internal override void OnDisable() => Refit();
}
