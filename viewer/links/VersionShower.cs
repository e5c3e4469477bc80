using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Shows "Version" in the selected language and the application's version on the label of its object.</summary>
public sealed class VersionShower : Component
{
    public const string PrefixKey = "version.prefix";

    private readonly Action<Language> _onLanguageChanged;

    public VersionShower() => _onLanguageChanged = _ => Show();

    protected override void OnEnable()
    {
        Localization.LanguageChanged += _onLanguageChanged;
        Show();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= _onLanguageChanged;

    private void Show()
    {
        if (GetComponent<Label>() is { } label) label.Text = Localization.GetText(PrefixKey) + Application.Version;
    }
}
