namespace Quorvel.Viewer;

/// <summary>
/// Shows the localization kit's text for <see cref="Key"/> on the label of its object, in the
/// selected language, and again whenever the language changes.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private string _key = "";

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language) => Refresh();

    private void Refresh()
    {
        if (_key.Length > 0 && SceneObject?.GetComponent<Label>() is { } label) label.Text = Localization.GetText(_key);
    }

    protected override Component? Clone(TemplateCopy copy) => new LocalizedLabel { _key = _key };
}
