using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A language button's language: the choice in effect while the kit has it selected.</summary>
public sealed class LanguageChoice : Component, ICurrentChoice
{
    public Language? Language { get; set; }

    public bool IsCurrentChoice => Language is not null && Localization.SelectedLanguage == Language;
}
