namespace Quorvel.Platform;

/// <summary>
/// A component that shows its object's widget in the selected language: it refreshes when enabled and
/// on every <see cref="Localization.LanguageChanged"/> while enabled. It listens only while enabled, so
/// a disabled or destroyed one is never called and one in a hidden panel catches up when shown.
/// </summary>
public abstract class LocalizedWidget : Component
{
    private readonly Action<Language> _onLanguageChanged;
    private bool _reportedMissingWidget;

    private protected LocalizedWidget() => _onLanguageChanged = Refresh;

    /// <summary>Shows the selected language now (nothing while not active and enabled).</summary>
    public void Refresh() => Refresh(Localization.SelectedLanguage);

    private void Refresh(Language language)
    {
        if (!IsActiveAndEnabled) return;
        if (!Apply(language) && !_reportedMissingWidget)
        {
            _reportedMissingWidget = true;
            Log.Warning($"{GetType().Name} on '{SceneObject.Name}' has no {WidgetKind} on its object to show its language in");
        }
    }

    /// <summary>Puts the language's value on the widget; false when the object has no such widget.</summary>
    private protected abstract bool Apply(Language language);

    private protected abstract string WidgetKind { get; }

    protected internal override void OnEnable()
    {
        Localization.LanguageChanged += _onLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisable() => Localization.LanguageChanged -= _onLanguageChanged;
}
